using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Minimap;

/// <summary>
/// A round HUD map centred on <see cref="Target"/>. By default it turns with the target, so what lies ahead is up
/// (the follow camera looks the same way); <see cref="RotateWithTarget"/> false keeps north up and turns the
/// target's arrow instead. Markers (<see cref="MinimapMarker"/>) of shown objects within <see cref="Range"/> are
/// drawn at their places. The ground is drawn when the world gives a height sampler (<see cref="SetTerrain"/>).
/// Build it with <see cref="MinimapBuilder"/>.
/// </summary>
public sealed class Minimap : Behaviour
{
    /// <summary>Where markers held on the rim sit, as a share of the radius.</summary>
    private const float RimShare = 0.86f;

    private readonly List<Image> _markerImages = [];
    private MinimapView? _view;

    /// <summary>The object the map is centred on (the player's animal).</summary>
    public GameObject? Target { get; set; }

    /// <summary>Metres from the centre to the rim.</summary>
    public float Range { get; set; } = 70f;

    public bool RotateWithTarget { get; set; } = true;

    /// <summary>What the turning map keeps ahead up: the main camera, so the map turns as the view does (a
    /// marker straight up on the map is straight ahead on the screen); the target itself when not set.</summary>
    public Transform? HeadingSource { get; set; }

    /// <summary>Texels across the map picture.</summary>
    public int ViewResolution { get; set; } = 160;

    /// <summary>The ground picture, or null for a plain parchment map.</summary>
    public MinimapTerrain? Terrain { get; set; }

    /// <summary>The image that shows the map picture.</summary>
    public Image? MapImage { get; set; }

    /// <summary>The parent of the marker images, laid over the map.</summary>
    public RectTransform? MarkerLayer { get; set; }

    /// <summary>The target's arrow at the centre.</summary>
    public Image? TargetArrow { get; set; }

    /// <summary>A "N" that rides the rim at north while the map turns.</summary>
    public RectTransform? NorthIndicator { get; set; }

    /// <summary>The heading at the top of the map at the last update (0 = north).</summary>
    public float ShownHeading { get; private set; }

    internal MinimapView? View => _view;

    /// <summary>Takes the marker of <paramref name="obj"/> off the map at the end of this frame (not at once).</summary>
    public static void RemoveMarker(GameObject? obj)
    {
        if (obj is not null)
        {
            MinimapMarkers.QueueRemoval(obj);
        }
    }

    /// <summary>Draws the ground once from the world's heights (see <see cref="MinimapTerrain.Render"/>).</summary>
    public void SetTerrain(Func<float, float, float> heightAt, Vector2 worldMin, Vector2 worldMax, float waterLevel = float.NegativeInfinity,
        Func<float, float, bool>? isWater = null) =>
        Terrain = MinimapTerrain.Render(heightAt, worldMin, worldMax, waterLevel, isWater);

    /// <summary>Where a world point lies on the map: reference units from the centre (y down), and the share of the
    /// radius (1 on the rim), for the target's place and heading now.</summary>
    public (Vector2 Offset, float Share) Project(Vector3 world)
    {
        var centre = Target is { IsDestroyed: false } t ? t.Transform.Position : Vector3.Zero;
        float radius = Radius;
        float heading = (RotateWithTarget ? ShownHeading : 0f) * MathUtil.Deg2Rad;
        float dx = world.X - centre.X;
        float dz = world.Z - centre.Z;
        float right = (dx * MathF.Cos(heading)) - (dz * MathF.Sin(heading));
        float up = (dx * MathF.Sin(heading)) + (dz * MathF.Cos(heading));
        float range = Math.Max(Range, 1f);
        return (new Vector2(right, -up) / range * radius, MathF.Sqrt((right * right) + (up * up)) / range);
    }

    private float Radius => RectTransform.Of(GameObject).SizeDelta.X * 0.5f;

    protected override void LateUpdate()
    {
        var target = Target is { IsDestroyed: false } t ? t.Transform : null;
        var turn = HeadingSource is { IsDestroyed: false } source ? source : target;
        float heading = turn is null ? 0f : HeadingOf(turn);
        ShownHeading = heading;
        var centre = target?.Position ?? Vector3.Zero;
        if (MapImage is { IsDestroyed: false } map)
        {
            if (_view is null || _view.Resolution != ViewResolution)
            {
                _view = new MinimapView(ViewResolution);
                map.Sprite = _view.Sprite;
            }

            _view.Update(Terrain, new Vector2(centre.X, centre.Z), RotateWithTarget ? heading : 0f, Math.Max(Range, 1f));
        }

        if (TargetArrow is { IsDestroyed: false } arrow)
        {
            // The target's own heading, against the map's up when the map turns with the camera.
            float own = target is null ? heading : HeadingOf(target);
            arrow.Sprite = MinimapSprites.Arrow(RotateWithTarget ? MathUtil.Wrap360(own - heading) : own);
        }

        if (NorthIndicator is { IsDestroyed: false } north)
        {
            north.GameObject.SetActive(RotateWithTarget);
            float a = -heading * MathUtil.Deg2Rad;
            north.AnchoredPosition = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * Radius * 0.84f;
        }

        PlaceMarkers();
    }

    private void PlaceMarkers()
    {
        if (MarkerLayer is not { IsDestroyed: false } layer)
        {
            return;
        }

        int used = 0;
        var all = MinimapMarkers.All;
        for (int m = 0; m < all.Count; m++)
        {
            var marker = all[m];
            if (IsOnTarget(marker.Transform))
            {
                continue;
            }

            var (offset, share) = Project(marker.Transform.Position);
            if (share > RimShare)
            {
                if (!marker.ClampToEdge && share > 1f)
                {
                    continue;
                }

                if (marker.ClampToEdge)
                {
                    offset = offset / share * RimShare;
                }
            }

            var image = ImageAt(layer, used++);
            image.Sprite = marker.Icon ?? MinimapSprites.For(marker.Shape);
            image.Color = marker.Color;
            image.RectTransform.Place(AnchorPreset.Center, offset, new Vector2(marker.Size));
            image.GameObject.SetActive(true);
        }

        for (int i = used; i < _markerImages.Count; i++)
        {
            _markerImages[i].GameObject.SetActive(false);
        }
    }

    /// <summary>The target's own markers are not drawn: its arrow stands for it.</summary>
    private bool IsOnTarget(Transform t)
    {
        var target = Target?.Transform;
        for (var p = t; p is not null && target is not null; p = p.Parent)
        {
            if (p == target)
            {
                return true;
            }
        }

        return false;
    }

    private Image ImageAt(RectTransform layer, int index)
    {
        while (_markerImages.Count <= index)
        {
            var obj = new GameObject($"Marker{_markerImages.Count}", layer.Transform);
            var image = obj.AddComponent<Image>();
            image.RaycastTarget = false;
            image.PreserveAspect = true;
            _markerImages.Add(image);
        }

        return _markerImages[index];
    }

    private static float HeadingOf(Transform t)
    {
        var f = t.Forward;
        return (f.X * f.X) + (f.Z * f.Z) < 1e-6f ? 0f : MathUtil.Wrap360(MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg);
    }
}
