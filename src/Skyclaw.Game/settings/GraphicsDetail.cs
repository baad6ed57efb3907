namespace Skyclaw.Game.Settings;

/// <summary>How much small scenery is drawn and how far trees keep their full shape.</summary>
public enum GraphicsDetail
{
    Low,
    Medium,
    High,
}
