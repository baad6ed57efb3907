using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Settings;

/// <summary>A one-time note over the main menu, at the bottom of the screen, that holds a few seconds and fades.</summary>
public sealed class GraphicsToast : Behaviour
{
    public const float HoldSeconds = 5f;
    public const float FadeSeconds = 1.5f;

    /// <summary>After this long the player's first click or key press sends the note away, so it does not sit
    /// over the screen they move on to (the shop's price and buy button lie under it).</summary>
    public const float ReadSeconds = 1f;
    private const float Opacity = 0.85f;

    private Image? _back;
    private Label? _text;
    private float _age;

    public string Message => _text?.Text ?? string.Empty;

    public static string MessageFor(GraphicsPreset preset) =>
        $"Graphics set to {preset.ToString().ToUpperInvariant()} from a quick check of this machine. Change it in Settings.";

    /// <summary>Shows <paramref name="message"/> on a canvas of its own, above the menu's screens; it leaves with the scene.</summary>
    public static GraphicsToast Show(string message, float width = 1120f)
    {
        var canvas = UiBuild.Canvas("GraphicsToastCanvas", sortOrder: 90);
        var toast = canvas.GameObject.AddComponent<GraphicsToast>();
        // Narrow enough for the smallest canvas (the largest UI scale), where the message takes two lines, and
        // just above the banner's band, below the menu's dialogs.
        var pill = UiBuild.Node(canvas.Transform, "GraphicsToast", AnchorPreset.BottomCenter, new Vector2(0f, -(UiSafeArea.BannerBand + 6f)), new Vector2(width, 96f));
        toast._back = UiBuild.Image(pill, SpriteFactory.RoundedRect(40), UiPalette.Night.WithAlpha(Opacity));
        toast._text = UiBuild.Text(pill.Transform, "Text", message, 32f, UiPalette.Paper, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter);
        toast._text.Wrap = true;
        // A long word (a file name) shrinks to fit rather than run out of the pill.
        toast._text.BestFit = true;
        toast._text.RectTransform.SetInsets(30f, 6f, 30f, 6f);
        return toast;
    }

    protected override void Update()
    {
        // Real time: the menu never pauses, but the toast should not depend on it.
        _age += Time.UnscaledDeltaTime;
        if (_age is > ReadSeconds and < HoldSeconds && PlayerActed())
        {
            _age = HoldSeconds;
        }

        float fade = MathUtil.Clamp01((_age - HoldSeconds) / FadeSeconds);
        if (fade >= 1f)
        {
            Destroy(GameObject);
            return;
        }

        _back!.Color = _back.Color.WithAlpha(Opacity * (1f - fade));
        _text!.Color = _text.Color.WithAlpha(1f - fade);
    }

    private static bool PlayerActed() =>
        Input.GetMouseButtonDown(MouseButton.Left) || Input.GetMouseButtonDown(MouseButton.Right) || Input.AnyKeyDown;
}
