namespace Skyclaw.Engine.Packages.Ads;

/// <summary>Passed to the primary network's initialisation callback.</summary>
public sealed record InitializationStatus(bool IsReady);
