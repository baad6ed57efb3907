namespace Skyclaw.Engine.Packages.Ads;

/// <summary>Where an ad of the primary network is in its life.</summary>
public enum AdLoadState
{
    NotRequested,
    Loading,
    Loaded,
    Failed,

    /// <summary>Shown (or showing); a full-screen ad is used up once shown.</summary>
    Shown,
    Destroyed,
}
