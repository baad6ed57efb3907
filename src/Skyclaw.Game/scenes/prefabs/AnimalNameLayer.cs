using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// The screen layer the animals' name labels are drawn on: one canvas per world, beneath the HUD, made when
/// the first label is. Once the follow cameras have moved in a frame it puts every live label over its animal,
/// so the labels never trail the view.
/// </summary>
public static class AnimalNameLayer
{
    /// <summary>Under the HUD's canvases, which draw at order 0 and above.</summary>
    public const int SortOrder = -20;

    private static readonly List<AnimalNameTag> Tags = [];
    private static Canvas? _canvas;
    private static EngineLoop? _placingIn;

    /// <summary>The labels being placed this world.</summary>
    public static IReadOnlyList<AnimalNameTag> Live => Tags;

    /// <summary>The layer's canvas in the running world (made now if it has none).</summary>
    public static Canvas Canvas
    {
        get
        {
            if (_canvas is null || _canvas.IsDestroyed)
            {
                var obj = new GameObject("AnimalNames");
                _canvas = obj.AddComponent<Canvas>();
                _canvas.SortOrder = SortOrder;
                _canvas.KeyboardNavigation = false;
                RectTransform.Of(obj).Stretch();
            }

            return _canvas;
        }
    }

    internal static void Add(AnimalNameTag tag)
    {
        StartPlacing();
        if (!Tags.Contains(tag))
        {
            Tags.Add(tag);
        }
    }

    internal static void Remove(AnimalNameTag tag) => Tags.Remove(tag);

    /// <summary>Puts every live label over its animal for the main camera as it is now.</summary>
    public static void PlaceAll()
    {
        var camera = Camera.Main;
        float scale = _canvas is { IsDestroyed: false } c ? c.ScaleFactor : 1f;
        for (int i = Tags.Count - 1; i >= 0; i--)
        {
            if (i < Tags.Count)
            {
                Tags[i].Place(camera, scale);
            }
        }
    }

    /// <summary>Joins the camera pass of the running world once (a new world starts with no labels).</summary>
    private static void StartPlacing()
    {
        var loop = EngineLoop.Current;
        if (loop is null || loop == _placingIn)
        {
            return;
        }

        _placingIn = loop;
        Tags.Clear();
        loop.AddSystem(FramePhase.Cameras, PlaceAll);
    }
}
