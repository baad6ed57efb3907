using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.WorldMap;

/// <summary>
/// The full-screen map of the world: the ground picture north up, the player's animal with its heading, and the
/// minimap's markers in their shapes and colours (the colour-safe palette included). Places (home, destinations,
/// the task's target) show at any distance, held on the border when beyond the view; animals and coins only within
/// <see cref="SightRange"/> of the player. The wheel zooms about the pointer and a drag moves the picture. A story
/// level waits while the map is open; the free mode goes on.
/// </summary>
public sealed class WorldMapScreen : Behaviour
{
    /// <summary>Metres from the player within which animals show on the map.</summary>
    public const float SightRange = 80f;

    /// <summary>The map picture's texels a side, finer than the minimap's so zooming in stays clear.</summary>
    public const int PictureResolution = 512;

    private const float MarkerScale = 1.3f;
    private const float WheelStep = 1.25f;

    private readonly List<Image> _images = [];
    private Func<MinimapTerrain>? _render;
    private MinimapTerrain? _terrain;
    private (float, float, float, float) _shownRegion;
    private readonly PanelTakeover _takeover = new();

    public WorldMapView View { get; private set; } = null!;

    public Image Picture { get; private set; } = null!;

    public RectTransform Square { get; private set; } = null!;

    public RectTransform Markers { get; private set; } = null!;

    public Image PlayerArrow { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public HudWidgets? Widgets { get; set; }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The marker images placed at the last update, for tests and the smoke run.</summary>
    public IReadOnlyList<Image> MarkerImages => _images;

    internal void Init(WorldMapView view, Image picture, RectTransform square, RectTransform markers, Image arrow, Button close)
    {
        (View, Picture, Square, Markers, PlayerArrow, CloseButton) = (view, picture, square, markers, arrow, close);
        close.OnClick.AddListener(Close);
    }

    /// <summary>The ground is drawn the first time the map opens, from the world's heights and water.</summary>
    public void SetTerrain(Func<float, float, float> heightAt, Vector2 worldMin, Vector2 worldMax, float waterLevel, Func<float, float, bool> isWater)
    {
        View = new WorldMapView(worldMin, worldMax, View.Side);
        _render = () => MinimapTerrain.Render(heightAt, worldMin, worldMax, waterLevel, isWater, PictureResolution);
        _terrain = null;
    }

    /// <summary>Opens the map centred on the player; from the pause panel it goes back there when closed.</summary>
    public void Open(bool fromPause = false)
    {
        if (IsOpen)
        {
            return;
        }

        // A story level stops while the map is open; free mode runs on.
        _takeover.Take(Widgets?.PausePanel, fromPause, stopTime: PlayerPrefs.GetInt("ModeToPlay") == 0);

        if (BlendTreeController.Instance is { IsDestroyed: false } player)
        {
            var p = player.Transform.Position;
            View.CentreOn(new Vector2(p.X, p.Z));
        }

        GameObject.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        GameObject.SetActive(false);
        _takeover.GiveBack();
    }

    /// <summary>The map's keys, asked by the HUD before its own: the map key opens it when no panel is up, and
    /// the map key or Esc closes it. True while the map has the keys (the HUD then does nothing else).</summary>
    public bool HandleKeys(bool panelUp)
    {
        if (IsOpen)
        {
            if (ActionInput.Down(GameAction.Map) || ActionInput.Down(GameAction.Pause) || Input.GetKeyDown(Key.Escape))
            {
                Close();
            }

            return true;
        }

        if (!panelUp && ActionInput.Down(GameAction.Map))
        {
            Open();
            return true;
        }

        return false;
    }

    protected override void Update()
    {
        if (Widgets is { } w && (w.LevelComplete.Root.ActiveSelf || w.LevelFailed.Root.ActiveSelf || w.FreeModeComplete.Root.ActiveSelf))
        {
            // The run ended under the map (the free mode's time ran out): its result comes first.
            Close();
            return;
        }

        Pointer();
        Refresh();
    }

    /// <summary>Lays the square out, shows the part of the picture in view and places the markers.</summary>
    public void Refresh()
    {
        var area = RectTransform.Of(Square.Transform.Parent!.GameObject).Size;
        float side = MathF.Max(100f, MathF.Min(area.X, area.Y));
        if (side != View.Side)
        {
            View.Side = side;
            Square.SizeDelta = new Vector2(side);
        }

        ShowPicture();
        PlaceMarkers();
    }

    private void Pointer()
    {
        var rect = Square.GetScreenRect();
        float unit = Square.UnitScale;
        var p = Input.PointerPosition;
        bool over = p.X >= rect.X && p.X <= rect.XMax && p.Y >= rect.Y && p.Y <= rect.YMax && unit > 0f;
        if (!over)
        {
            return;
        }

        var at = (p - rect.Center) / unit;
        if (Input.WheelDelta != 0f)
        {
            View.ZoomAt(at, MathF.Pow(WheelStep, Input.WheelDelta));
        }

        if (Input.GetMouseButton(MouseButton.Left) && !Input.GetMouseButtonDown(MouseButton.Left) && Input.PointerDelta != Vector2.Zero)
        {
            View.PanBy(Input.PointerDelta / unit);
        }
    }

    private void ShowPicture()
    {
        if (_terrain is null && _render is not null)
        {
            _terrain = _render();
            _shownRegion = default;
        }

        if (_terrain is null)
        {
            return;
        }

        var region = View.Region(_terrain.Texture.Width, _terrain.Texture.Height);
        if (region != _shownRegion && region.Item3 > 0f && region.Item4 > 0f)
        {
            _shownRegion = region;
            Picture.Sprite = new Sprite(_terrain.Texture, new UiRect(region.Item1, region.Item2, region.Item3, region.Item4), name: "world-map");
        }
    }

    private void PlaceMarkers()
    {
        var player = BlendTreeController.Instance is { IsDestroyed: false } p ? p.Transform : null;
        int used = 0;
        var all = MinimapMarker.Shown;
        for (int i = 0; i < all.Count; i++)
        {
            var marker = all[i];
            if (player is not null && IsUnder(marker.Transform, player))
            {
                continue;
            }

            var offset = View.ToMap(marker.Transform.Position);
            if (!marker.ClampToEdge)
            {
                bool seen = player is null || Vector3.Distance(player.Position, marker.Transform.Position) <= SightRange;
                if (!seen || !View.Shows(offset))
                {
                    continue;
                }
            }
            else
            {
                offset = View.OnBorder(offset, marker.Size * MarkerScale * 0.5f);
            }

            var image = ImageAt(used++);
            image.Sprite = marker.Icon ?? MinimapSprites.For(marker.Shape);
            image.Color = marker.Color;
            image.RectTransform.Place(AnchorPreset.Center, offset, new Vector2(marker.Size * MarkerScale));
            image.GameObject.SetActive(true);
        }

        for (int i = used; i < _images.Count; i++)
        {
            _images[i].GameObject.SetActive(false);
        }

        PlayerArrow.GameObject.SetActive(player is not null);
        if (player is not null)
        {
            PlayerArrow.Sprite = MinimapSprites.Arrow(HeadingOf(player));
            PlayerArrow.RectTransform.AnchoredPosition = View.OnBorder(View.ToMap(player.Position), 20f);
        }
    }

    private Image ImageAt(int index)
    {
        while (_images.Count <= index)
        {
            var obj = new GameObject($"Marker{_images.Count}", Markers.Transform);
            var image = obj.AddComponent<Image>();
            image.RaycastTarget = false;
            image.PreserveAspect = true;
            _images.Add(image);
        }

        return _images[index];
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    private static float HeadingOf(Transform t)
    {
        var f = t.Forward;
        return (f.X * f.X) + (f.Z * f.Z) < 1e-6f ? 0f : MathUtil.Wrap360(MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg);
    }
}
