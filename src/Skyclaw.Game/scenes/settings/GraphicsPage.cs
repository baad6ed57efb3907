using System.Globalization;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Ui;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Scenes.Settings;

/// <summary>
/// The graphics page in two columns: how the world is drawn on the left, the window on the right. Every row
/// applies at once except multisampling; the rows show the settings again every frame, so a preset, the quick
/// check or F11 changing a value shows at once.
/// </summary>
internal sealed class GraphicsPage : Behaviour
{
    public const float Step = 66f;
    public const float LeftColumn = 50f;
    public const float RightColumn = 650f;
    public const float RowTop = 20f;

    public static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    private static readonly string[] Presets = ["LOW", "MEDIUM", "HIGH", "CUSTOM"];
    private static readonly string[] Details = ["LOW", "MEDIUM", "HIGH"];
    private static readonly float[] Caps = [0f, 30f, 60f, 120f, 144f];

    private readonly List<Action> _shows = [];

    private static GraphicsSettings G => GameSettings.Current.Graphics;

    public static GraphicsPage Build(Transform page, Action changed)
    {
        var self = page.GameObject.AddComponent<GraphicsPage>();
        var left = new Vector2(LeftColumn, RowTop);
        var right = new Vector2(RightColumn, RowTop);
        var down = new Vector2(0f, Step);

        self.Choice(page, "Preset", left, Presets, () => (int)G.Preset, i =>
        {
            // Custom is what changes by hand make; pressing through it goes back to low.
            G.Apply((GraphicsPreset)(i % 3 == i ? i : 0));
            G.PresetChosen = true;
            changed();
        });
        var view = GraphicsRows.Slider(page, "View distance", left + down, GraphicsSettings.MinViewDistance, GraphicsSettings.MaxViewDistance, G.ViewDistance,
            v => { G.ChangeByHand(s => s.ViewDistance = v); changed(); }, v => string.Create(CultureInfo.InvariantCulture, $"{v:0} m"));
        self._shows.Add(() => view(G.ViewDistance));
        self.Choice(page, "Detail", left + (down * 2f), Details, () => (int)G.Detail, i => { G.ChangeByHand(s => s.Detail = (GraphicsDetail)i); changed(); });
        self.Choice(page, "MSAA", left + (down * 3f), ["OFF", "4X"], () => G.Msaa ? 1 : 0, i => { G.ChangeByHand(s => s.Msaa = i == 1); changed(); });
        var scale = GraphicsRows.Slider(page, "UI scale", left + (down * 4f), GraphicsSettings.MinUiScale, GraphicsSettings.MaxUiScale, G.UiScale,
            v => { G.UiScale = MathF.Round(v * 20f) / 20f; changed(); }, v => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(v * 20f) * 5f:0} %"), setOnRelease: true);
        self._shows.Add(() => scale(G.UiScale));

        self.Choice(page, "Vsync", right, ["OFF", "ON"], () => G.VSync ? 1 : 0, i => { G.VSync = i == 1; changed(); });
        self.Choice(page, "Frame cap", right + down, ["NONE", "30", "60", "120", "144"], () => Math.Max(0, Array.IndexOf(Caps, G.FpsCap)), i => { G.FpsCap = Caps[i]; changed(); });
        self.Choice(page, "Full screen", right + (down * 2f), ["OFF", "ON"], () => G.Fullscreen ? 1 : 0, i => { G.Fullscreen = i == 1; changed(); });
        var sizes = SizesWith(G.WindowWidth, G.WindowHeight);
        var sizeNames = sizes.Select(SizeText).ToList();
        int CurrentSize()
        {
            // A size the player dragged the window to while the page is open joins the choices, so the row
            // always names the window's real size.
            var now = (G.WindowWidth, G.WindowHeight);
            if (!sizes.Contains(now))
            {
                sizes.Add(now);
                sizeNames.Add(SizeText(now));
            }

            return sizes.IndexOf(now);
        }

        self.Choice(page, "Window size", right + (down * 3f), sizeNames, CurrentSize, i =>
        {
            (G.WindowWidth, G.WindowHeight) = sizes[i];
            changed();
        });

        var note = UiBuild.Text(page, "Note", "MSAA takes effect at the next start; everything else applies at once.", 24f, UiPalette.Ink.WithAlpha(0.75f),
            AnchorPreset.TopLeft, new Vector2(LeftColumn, RowTop + (Step * 5f)), new Vector2(1140f, 60f), TextAnchor.MiddleLeft);
        note.Wrap = true;
        return self;
    }

    /// <summary>The common sizes, with the one in the settings file added when it is none of them.</summary>
    public static List<(int Width, int Height)> SizesWith(int width, int height)
    {
        var sizes = WindowSizes.ToList();
        if (!sizes.Contains((width, height)))
        {
            sizes.Add((width, height));
        }

        return sizes;
    }

    public static string SizeText((int Width, int Height) size) => string.Create(CultureInfo.InvariantCulture, $"{size.Width} × {size.Height}");

    protected override void Update()
    {
        foreach (var show in _shows)
        {
            show();
        }
    }

    private void Choice(Transform page, string caption, Vector2 at, IReadOnlyList<string> options, Func<int> current, Action<int> choose)
    {
        var label = GraphicsRows.Choice(page, caption, at, options, current, choose);
        _shows.Add(() => label.Text = options[Math.Clamp(current(), 0, options.Count - 1)]);
    }
}
