namespace Skyclaw.Engine.Packages.Ads;

/// <summary>What a video screen promises: a reward for watching, or nothing.</summary>
public enum VideoScreenStyle
{
    Plain,
    Rewarded,
}
