using Skyclaw.Engine.Core;
using Skyclaw.Engine.UI;

namespace Skyclaw.Engine.Packages.Minimap;

/// <summary>Builds a round minimap panel: a dark rim, the map picture, the markers, the target's arrow, a north
/// sign and a light frame. Place the returned map's object with its <see cref="RectTransform"/>.</summary>
public static class MinimapBuilder
{
    public static Minimap Create(Transform parent, float size = 300f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = new GameObject("Minimap", parent);
        RectTransform.Of(root).SizeDelta = new Vector2(size);
        var rim = root.AddComponent<Image>();
        rim.Sprite = SpriteFactory.Circle(256);
        rim.Color = new Color(0.16f, 0.1f, 0.06f, 0.75f);
        rim.RaycastTarget = false;

        var map = Child(root.Transform, "Map", size - 12f);
        // The frame lies under the markers, so a marker held on the rim is never hidden by it.
        var frame = Child(root.Transform, "Frame", size);
        frame.Sprite = SpriteFactory.Ring(256, 0.045f);
        frame.Color = new Color(1f, 0.96f, 0.88f);
        var markers = UiFactory.Group(root.Transform, "Markers");
        var arrow = Child(root.Transform, "TargetArrow", size * 0.13f);
        arrow.Color = Color.FromHex("#ff8a2b");

        var north = new GameObject("North", root.Transform);
        RectTransform.Of(north).Place(AnchorPreset.Center, Vector2.Zero, new Vector2(40f));
        var badge = north.AddComponent<Image>();
        badge.Sprite = SpriteFactory.Circle(64);
        badge.Color = new Color(0.16f, 0.1f, 0.06f, 0.9f);
        badge.RaycastTarget = false;
        var letter = UiFactory.Label(north.Transform, "N", "N", 26f, Color.White, TextAnchor.MiddleCenter, bold: true);
        letter.RectTransform.Stretch();

        var minimap = root.AddComponent<Minimap>();
        minimap.MapImage = map;
        minimap.MarkerLayer = markers;
        minimap.TargetArrow = arrow;
        minimap.NorthIndicator = RectTransform.Of(north);
        return minimap;
    }

    private static Image Child(Transform parent, string name, float size)
    {
        var obj = new GameObject(name, parent);
        RectTransform.Of(obj).Place(AnchorPreset.Center, Vector2.Zero, new Vector2(size));
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
