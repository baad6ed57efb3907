namespace Skyclaw.Game.Scenes.Ui;

/// <summary>The warm colours of the game's screens: sunset ambers and creams on deep plum, with leafy greens.</summary>
public static class UiPalette
{
    /// <summary>Panel faces.</summary>
    public static readonly Color Cream = Color.FromHex("#fff3dc");

    /// <summary>Insets and wells on a panel.</summary>
    public static readonly Color Sand = Color.FromHex("#f2dcb6");

    public static readonly Color Amber = Color.FromHex("#ffad33");

    public static readonly Color Orange = Color.FromHex("#f07b22");

    public static readonly Color Ember = Color.FromHex("#d9542b");

    public static readonly Color Leaf = Color.FromHex("#5bb548");

    public static readonly Color Sky = Color.FromHex("#3f97d6");

    public static readonly Color Plum = Color.FromHex("#3b2238");

    public static readonly Color Night = Color.FromHex("#1c1224");

    /// <summary>Text on light faces.</summary>
    public static readonly Color Ink = Color.FromHex("#3b2416");

    /// <summary>Quiet text on light faces.</summary>
    public static readonly Color InkSoft = Color.FromHex("#7a5a44");

    /// <summary>Text on dark faces and on buttons.</summary>
    public static readonly Color Paper = Color.FromHex("#fffaf0");

    public static readonly Color Gold = Color.FromHex("#ffd23f");

    /// <summary>The outline of large titles and the shadow of button text.</summary>
    public static readonly Color Outline = Color.FromHex("#3a1e2e");

    /// <summary>The dim laid over the screen behind a dialog.</summary>
    public static readonly Color Shade = new(0.08f, 0.04f, 0.1f, 0.62f);

    /// <summary>Shadows under panels and buttons.</summary>
    public static readonly Color Shadow = new(0.1f, 0.04f, 0.08f, 0.35f);
}
