using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Content.Levels;

/// <summary>How the levels' places show on the minimap: one icon and colour per kind of place, so the player
/// tells a destination from a checkpoint, a ring, the mate or the cub at a glance.</summary>
public static class LevelMarkers
{
    public static readonly Color DestinationColor = Color.FromHex("#ff5a36");
    public static readonly Color CheckpointColor = Color.FromHex("#ffd23f");
    public static readonly Color RingColor = Color.FromHex("#b07cff");
    public static readonly Color CompanionColor = Color.FromHex("#ff7fb6");
    public static readonly Color PreyColor = Color.FromHex("#f2dcb6");

    public static Sprite Destination => Icons.Get(Icon.Flag, 64);

    public static Sprite Checkpoint => Icons.Get(Icon.MapPin, 64);

    public static Sprite Ring => Icons.Get(Icon.Ring, 64);

    public static Sprite Mate => Icons.Get(Icon.Heart, 64);

    public static Sprite Cub => Icons.Get(Icon.Paw, 64);

    /// <summary>Puts a marker on <paramref name="obj"/>; places the player must reach stay on the rim when far.</summary>
    public static MinimapMarker Add(GameObject obj, Sprite icon, Color color, float size = 34f, bool clampToEdge = true)
    {
        var marker = obj.AddComponent<MinimapMarker>();
        marker.Icon = icon;
        marker.Color = color;
        marker.Size = size;
        marker.ClampToEdge = clampToEdge;
        return marker;
    }
}
