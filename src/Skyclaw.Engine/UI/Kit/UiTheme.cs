using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.UI;

/// <summary>The game's interface colours: warm cream panels, dark brown ink and bright accents.</summary>
public static class UiTheme
{
    public static readonly Color Ink = Color.FromHex("#4a2e1f");
    public static readonly Color InkSoft = Color.FromHex("#8a6a55");
    public static readonly Color Cream = Color.FromHex("#fff6e6");
    public static readonly Color Sand = Color.FromHex("#f3dfbf");
    public static readonly Color Orange = Color.FromHex("#ff8a2b");
    public static readonly Color Ember = Color.FromHex("#e4572e");
    public static readonly Color Gold = Color.FromHex("#ffc53d");
    public static readonly Color Leaf = Color.FromHex("#6cc24a");
    public static readonly Color Sky = Color.FromHex("#3da5d9");
    public static readonly Color Teal = Color.FromHex("#2bb3a8");
    public static readonly Color Plum = Color.FromHex("#8e5bd6");
    public static readonly Color Locked = Color.FromHex("#9a8f86");

    /// <summary>Darkens the scene behind a modal panel.</summary>
    public static readonly Color Dim = new(0.08f, 0.04f, 0.02f, 0.55f);

    /// <summary>The soft shadow under text on coloured buttons.</summary>
    public static readonly Color TextShadow = new(0.2f, 0.08f, 0f, 0.45f);

    public const float TitleSize = 72f;
    public const float HeadingSize = 52f;
    public const float ButtonTextSize = 42f;
    public const float BodySize = 34f;
    public const float SmallSize = 26f;
}
