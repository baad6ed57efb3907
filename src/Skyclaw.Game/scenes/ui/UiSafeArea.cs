namespace Skyclaw.Game.Scenes.Ui;

/// <summary>
/// What every screen is laid out to fit. The largest UI scale leaves a canvas of only 1280×720 reference units
/// (the 1920×1080 reference at 150 %), so screens anchor their pieces to the edges and corners and size them for
/// that canvas; a larger canvas only spreads them out. A bottom banner ad covers the middle of the bottom edge.
/// </summary>
public static class UiSafeArea
{
    /// <summary>The smallest canvas any window gives at the largest UI scale.</summary>
    public static readonly Vector2 Smallest = new(1280f, 720f);

    /// <summary>Height kept clear at the bottom middle for the banner (100 units tall) and a small gap.</summary>
    public const float BannerBand = 116f;

    /// <summary>Half the width of the banner (640 units) with a small gap: the bottom middle it may cover.</summary>
    public const float BannerHalfWidth = 330f;

    /// <summary>Offset that centres a dialog in the space above the banner band.</summary>
    public static Vector2 DialogCentre => new(0f, -BannerBand * 0.5f);

    /// <summary>The tallest dialog that fits above the banner band on the smallest canvas, with a margin.</summary>
    public const float DialogMaxHeight = 720f - BannerBand - 40f;
}
