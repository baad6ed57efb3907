using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Accessibility;
using Skyclaw.Game.Scenes.Ui;

namespace Skyclaw.Game.Scenes.Hud;

/// <summary>
/// The current objective's target on the screen: its minimap sign with its distance in metres ("120 m"), drawn
/// over the target while it is in view, else held at the screen's edge with an arrow towards it (also when it
/// lies behind the camera). It keeps off the HUD's bars, buttons and map, and hides while a panel, the world map or the photo mode is up. The
/// frame's work allocates nothing once each distance has been written once.
/// </summary>
public sealed class TargetMarker : Behaviour
{
    public const int SortOrder = 6;

    /// <summary>Reference units between the screen's edge and a held marker's middle.</summary>
    public const float EdgeMargin = 80f;

    /// <summary>Reference units the marker sits above the target's point, so it never hides what it marks.</summary>
    public const float Lift = 46f;

    private const float Size = 96f;
    private const int LongestCachedDistance = 4000;

    private static readonly string?[] DistanceTexts = new string?[LongestCachedDistance + 1];

    private readonly HudClearance _clearance = new(SortOrder);
    private int _shownMetres = -1;

    public Canvas? Canvas { get; set; }

    public HudWidgets? Widgets { get; set; }

    /// <summary>The marker's whole: sign, arrow and distance; its centre is where the marker is.</summary>
    public RectTransform? Root { get; set; }

    public Image? Icon { get; set; }

    public Image? Arrow { get; set; }

    public Label? Distance { get; set; }

    /// <summary>What it marked at the last update, or null while hidden.</summary>
    public GameObject? Target { get; private set; }

    /// <summary>True while the target is off the screen and the marker is held at its edge.</summary>
    public bool Pinned { get; private set; }

    /// <summary>The marker's centre in window pixels at the last update.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>The marker's half size in window pixels.</summary>
    public Vector2 ScreenHalfSize => new(Size * 0.5f * (Canvas?.ScaleFactor ?? 1f));

    /// <summary>"120 m": whole metres.</summary>
    public static string DistanceText(float metres)
    {
        int m = (int)MathF.Round(Math.Max(0f, metres));
        if (m > LongestCachedDistance)
        {
            return $"{m} m";
        }

        return DistanceTexts[m] ??= $"{m} m";
    }

    /// <summary>Makes every cached distance text now: walking towards a target would otherwise make one each metre.</summary>
    public static void PrepareDistanceTexts()
    {
        for (int m = 0; m <= LongestCachedDistance; m++)
        {
            DistanceTexts[m] ??= $"{m} m";
        }
    }

    public static TargetMarker Build(HudWidgets widgets)
    {
        PrepareDistanceTexts();
        var canvas = UiBuild.Canvas("Target marker", SortOrder);
        canvas.KeyboardNavigation = false;
        var marker = canvas.GameObject.AddComponent<TargetMarker>();
        marker.Canvas = canvas;
        marker.Widgets = widgets;
        var root = UiBuild.Node(canvas.Transform, "Marker", AnchorPreset.TopLeft, Vector2.Zero, new Vector2(Size), active: false);
        root.Pivot = new Vector2(0.5f);
        marker.Root = root;
        marker.Arrow = UiBuild.Image(root.Transform, "Arrow", ArrowSprites.At(0), Color.White, AnchorPreset.Center, Vector2.Zero, new Vector2(Size * 0.55f));
        var disc = UiBuild.Image(root.Transform, "Disc", SpriteFactory.Circle(128), UiPalette.Night.WithAlpha(0.7f), AnchorPreset.Center, new Vector2(0f, -10f), new Vector2(60f));
        marker.Icon = UiBuild.Image(disc.RectTransform.Transform, "Icon", null, Color.White, AnchorPreset.Center, Vector2.Zero, new Vector2(42f));
        var text = UiBuild.Text(root.Transform, "Distance", string.Empty, 26f, UiPalette.Paper, AnchorPreset.BottomCenter, new Vector2(0f, 0f), new Vector2(Size * 1.4f, 32f), TextAnchor.MiddleCenter, bold: true);
        text.Effect = TextEffect.Outline;
        marker.Distance = text;
        return marker;
    }

    protected override void LateUpdate()
    {
        if (!Find(out var target, out var camera, out var player))
        {
            Hide();
            return;
        }

        var canvas = Canvas!;
        float scale = canvas.ScaleFactor;
        var screen = new Vector2(Screen.Width, Screen.Height);
        var point = ObjectiveTarget.PointOf(target);
        var projected = camera.WorldToScreenPoint(point);
        var half = ScreenHalfSize;
        float margin = EdgeMargin * scale;
        Vector2 at;
        Vector2 direction;
        if (ThreatPointer.Place(projected, screen, margin) is { } edge)
        {
            (at, direction) = edge;
            Pinned = true;
        }
        else
        {
            at = new Vector2(projected.X, projected.Y - (Lift * scale));
            at = Vector2.Clamp(at, half, Vector2.Max(half, screen - half));
            direction = Vector2.UnitY;
            Pinned = false;
        }

        _clearance.Refresh(canvas);
        at = _clearance.KeepClear(at, half, screen * 0.5f);
        Show(target, at, direction, Vector3.Distance(player, target.Transform.Position), scale);
    }

    private bool Find(out GameObject target, out Camera camera, out Vector3 player)
    {
        target = null!;
        camera = null!;
        player = default;
        if (Canvas is null || Root is null || Widgets is not { } w || !w.Canvas.GameObject.ActiveInHierarchy || PanelUp(w)
            || Camera.Main is not { } main || BlendTreeController.Instance is not { IsDestroyed: false } animal
            || !animal.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        camera = main;
        player = animal.Transform.Position;
        if (ObjectiveTarget.Find(player) is not { } found)
        {
            return false;
        }

        target = found;
        return true;
    }

    private static bool PanelUp(HudWidgets w) =>
        w.PausePanel.ActiveSelf || w.StartObjectivePanel.ActiveSelf || w.FreeModeObjectivePanel.ActiveSelf
        || w.LevelComplete.Root.ActiveSelf || w.LevelFailed.Root.ActiveSelf || w.FreeModeComplete.Root.ActiveSelf
        || w.LoadingScreen.ActiveInHierarchy || w.WorldMap.IsOpen || w.Photo.IsOn;

    private void Show(GameObject target, Vector2 at, Vector2 direction, float metres, float scale)
    {
        if (target != Target)
        {
            Target = target;
            var (icon, color) = ObjectiveTarget.LookOf(target);
            Icon!.Sprite = icon;
            Icon.Color = color;
            Arrow!.Color = color;
        }

        ScreenPosition = at;
        Root!.AnchoredPosition = at / scale;
        var arrowRect = Arrow!.RectTransform;
        if (Arrow.GameObject.ActiveSelf != Pinned)
        {
            Arrow.GameObject.SetActive(Pinned);
        }

        if (Pinned)
        {
            Arrow.Sprite = ArrowSprites.For(direction);
            arrowRect.AnchoredPosition = direction * (Size * 0.5f);
        }

        int m = (int)MathF.Round(metres);
        if (m != _shownMetres)
        {
            _shownMetres = m;
            Distance!.Text = DistanceText(metres);
        }

        if (!Root.GameObject.ActiveSelf)
        {
            Root.GameObject.SetActive(true);
        }
    }

    private void Hide()
    {
        Target = null;
        if (Root is { } root && root.GameObject.ActiveSelf)
        {
            root.GameObject.SetActive(false);
        }
    }
}
