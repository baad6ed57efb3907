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

    /// <summary>A lifted label clears the one under it by this much, in layer units.</summary>
    public const float RowHeight = 30f;

    /// <summary>At most this many rows are stacked over a crowd; the rest may overlap.</summary>
    private const int MaxLifts = 4;

    private static readonly List<AnimalNameTag> Tags = [];
    private static readonly List<ShownLabel> Shown = new(64);
    private static readonly Comparison<ShownLabel> NearestFirst = (a, b) => a.Depth.CompareTo(b.Depth);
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

    /// <summary>Shows or hides the labels of this world (the photo mode takes them off the picture). A world made
    /// later starts with them shown.</summary>
    public static void SetShown(bool shown)
    {
        if (_canvas is { IsDestroyed: false } canvas && canvas.GameObject.ActiveSelf != shown)
        {
            canvas.GameObject.SetActive(shown);
        }
    }

    /// <summary>Whether this world's labels are drawn (true while none have been made).</summary>
    public static bool LabelsShown => _canvas is not { IsDestroyed: false } canvas || canvas.GameObject.ActiveSelf;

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

        Declutter(scale);
    }

    /// <summary>
    /// Labels of animals close together on screen would print over each other ("ZebraDeer"): the nearer animal's
    /// label keeps its place and a farther one that would touch it rises a row above.
    /// </summary>
    private static void Declutter(float scale)
    {
        // Each label's place and width are read once; the pairs are then compared on these copies.
        Shown.Clear();
        for (int i = 0; i < Tags.Count; i++)
        {
            var tag = Tags[i];
            if (tag.IsShown)
            {
                Shown.Add(new ShownLabel(tag, tag.Depth, tag.Anchor, tag.TextWidth(scale) * 0.5f));
            }
        }

        if (Shown.Count < 2)
        {
            return;
        }

        Shown.Sort(NearestFirst);
        for (int i = 1; i < Shown.Count; i++)
        {
            var label = Shown[i];
            var at = label.At;
            for (int lift = 0; lift < MaxLifts; lift++)
            {
                int clash = FirstClash(i, at, label.HalfWidth);
                if (clash < 0)
                {
                    break;
                }

                at.Y = Shown[clash].At.Y - RowHeight;
            }

            if (at != label.At)
            {
                Shown[i] = label with { At = at };
                label.Tag.Anchor = at;
            }
        }
    }

    /// <summary>The first label placed before <paramref name="count"/> that a label at <paramref name="at"/> would touch, or −1.</summary>
    private static int FirstClash(int count, Vector2 at, float half)
    {
        for (int j = 0; j < count; j++)
        {
            var other = Shown[j];
            if (MathF.Abs(other.At.X - at.X) < half + other.HalfWidth + 4f && MathF.Abs(other.At.Y - at.Y) < RowHeight)
            {
                return j;
            }
        }

        return -1;
    }

    private readonly record struct ShownLabel(AnimalNameTag Tag, float Depth, Vector2 At, float HalfWidth);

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
