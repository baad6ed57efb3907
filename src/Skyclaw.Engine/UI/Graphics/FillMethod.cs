namespace Skyclaw.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, like a clock hand (cooldown overlays).</summary>
    Radial360,
}
