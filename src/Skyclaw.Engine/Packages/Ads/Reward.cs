namespace Skyclaw.Engine.Packages.Ads;

/// <summary>What a rewarded ad reports as earned. The game decides its own reward and ignores these values.</summary>
public sealed record Reward(string Type, double Amount);
