/*
 * Holds five fixed looks as data, which the shop catalogue pairs with prices and stats. Each is
 * built once, when the class is first initialised, and the same immutable instance is handed out
 * on every read. Whatever a look leaves out keeps its CatLook default, such as a plain coat, no
 * mane and a factor of 1, and Size, Bulk, TailLength and WingSpan take effect through
 * CatLook.Proportions.
 */
namespace Skyclaw.Game.Content.Animals;

/// <summary>The look of each playable cat.</summary>
public static class CatLooks
{
    /// <summary>
    /// Sets no Pattern, so the coat stays Plain, and it is the only look to turn HasMane on.
    /// </summary>
    public static CatLook Lion { get; } = new()
    {
        Coat = Color.FromHex("#d9a24f"),
        CoatShade = Color.FromHex("#b7803a"),
        Belly = Color.FromHex("#f1d7a2"),
        HasMane = true,
        Mane = Color.FromHex("#8c4a1c"),
        TailTuft = Color.FromHex("#6a3514"),
        Wings = WingShape.Feathered,
        WingColor = Color.FromHex("#f6e7c8"),
        WingTipColor = Color.FromHex("#d0924a"),
        EyeColor = Color.FromHex("#f0b020"),
        Nose = Color.FromHex("#7a3f2f"),
        Size = 1f,
        Bulk = 1.05f,
    };

    /// <summary>
    /// Size and Bulk multiply: the torso is 0.46 × 1.06 × 1.08, about 0.53 m deep.
    /// </summary>
    public static CatLook Tiger { get; } = new()
    {
        Coat = Color.FromHex("#e27a26"),
        CoatShade = Color.FromHex("#c25f18"),
        Belly = Color.FromHex("#f7ecdc"),
        Pattern = CoatPattern.Stripes,
        PatternColor = Color.FromHex("#231611"),
        TailTuft = Color.FromHex("#231611"),
        Wings = WingShape.Dragon,
        WingColor = Color.FromHex("#b8321e"),
        WingTipColor = Color.FromHex("#f0a33a"),
        EyeColor = Color.FromHex("#c6e04a"),
        Nose = Color.FromHex("#c9716a"),
        Size = 1.06f,
        Bulk = 1.08f,
    };

    /// <summary>
    /// The tail is 0.92 × 1.35, about 1.24 times the rig's length, so it outgrows the lion's on a
    /// smaller body.
    /// </summary>
    public static CatLook SnowLeopard { get; } = new()
    {
        Coat = Color.FromHex("#cdc6b6"),
        CoatShade = Color.FromHex("#a9a293"),
        Belly = Color.FromHex("#f3f1ea"),
        Pattern = CoatPattern.Rosettes,
        PatternColor = Color.FromHex("#4a4b50"),
        TailTuft = Color.FromHex("#3d3e43"),
        Wings = WingShape.Feathered,
        WingColor = Color.FromHex("#f4f7fb"),
        WingTipColor = Color.FromHex("#7fa6d6"),
        EyeColor = Color.FromHex("#8fd3f0"),
        Nose = Color.FromHex("#b57d80"),
        Size = 0.92f,
        Bulk = 0.96f,
        TailLength = 1.35f,
    };

    /// <summary>
    /// Pattern is left at Plain, so PatternColor is not set either.
    /// </summary>
    public static CatLook Panther { get; } = new()
    {
        Coat = Color.FromHex("#26242d"),
        CoatShade = Color.FromHex("#1a1920"),
        Belly = Color.FromHex("#34313c"),
        TailTuft = Color.FromHex("#17161c"),
        Wings = WingShape.Bat,
        WingColor = Color.FromHex("#3a2b4f"),
        WingTipColor = Color.FromHex("#6c3f8f"),
        EyeColor = Color.FromHex("#9df25a"),
        Nose = Color.FromHex("#15141a"),
        Size = 0.98f,
        Bulk = 0.98f,
        TailLength = 1.15f,
    };

    /// <summary>
    /// Bulk narrows the torso to 0.42 × 0.9 × 0.82, about 0.31 m, against the lion's 0.44 m.
    /// WingSpan offsets the small Size: 0.9 × 1.1 gives 0.99 of the rig's wing length.
    /// </summary>
    public static CatLook Cheetah { get; } = new()
    {
        Coat = Color.FromHex("#e2b667"),
        CoatShade = Color.FromHex("#c99a4b"),
        Belly = Color.FromHex("#f8ead0"),
        Pattern = CoatPattern.Spots,
        PatternColor = Color.FromHex("#2a1c12"),
        TailTuft = Color.FromHex("#f4ead8"),
        Wings = WingShape.Feathered,
        WingColor = Color.FromHex("#e9eef3"),
        WingTipColor = Color.FromHex("#3f6f9e"),
        EyeColor = Color.FromHex("#f2a23a"),
        Nose = Color.FromHex("#3b2a24"),
        Size = 0.9f,
        Bulk = 0.82f,
        TailLength = 1.2f,
        WingSpan = 1.1f,
    };
}
