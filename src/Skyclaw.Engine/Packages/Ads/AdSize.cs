namespace Skyclaw.Engine.Packages.Ads;

/// <summary>A banner's size in density-independent points (drawn at twice that in the 1920×1080 UI space).</summary>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>The standard banner.</summary>
    public static readonly AdSize Banner = new(320, 50);

    public static readonly AdSize LargeBanner = new(320, 100);
}
