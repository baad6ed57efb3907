using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Packages.Cameras;

/// <summary>
/// Foliage the camera may look through (a canopy, a bush): while the line from the camera to what it looks at
/// passes through its ball, its renderer fades to <see cref="FadedOpacity"/>, and back when the line is clear.
/// The line widens towards the far end by <see cref="BodyMargin"/>, so foliage that hides only the chest or the
/// head still fades, and starts fading a moment before it hides the shoulders. The camera is never pulled in
/// for it: foliage is not solid.
/// </summary>
public sealed class SightFade : Behaviour
{
    /// <summary>How opaque faded foliage is drawn.</summary>
    public const float FadedOpacity = 0.3f;

    /// <summary>Seconds a full fade takes either way.</summary>
    public const float FadeSeconds = 0.2f;

    /// <summary>About half an animal's length: the metres round the focus the camera should see clear of foliage.</summary>
    public const float BodyMargin = 0.8f;

    private static readonly WorldList<SightFade> ShownList = new();
    private static readonly WorldList<SightFade> FadingList = new();
    private bool _eyeInside;

    /// <summary>What is faded; the renderer on this object when not set.</summary>
    public MeshRenderer? Renderer { get; set; }

    /// <summary>The ball's centre in the object's own space (the canopy's middle, not the trunk's foot).</summary>
    public Vector3 Center { get; set; }

    /// <summary>The ball's radius at scale 1 (it grows with the object's scale).</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>True while the last camera pass found it between the camera and its focus.</summary>
    public bool InTheWay { get; private set; }

    public static IReadOnlyList<SightFade> All => Shown;

    private static List<SightFade> Shown => ShownList.Items;

    private static List<SightFade> Fading => FadingList.Items;

    /// <summary>True when the segment from <paramref name="eye"/> to <paramref name="focus"/> passes through the ball;
    /// with a <paramref name="margin"/>, through the cone from the eye to a disc of that radius round the focus.</summary>
    public bool Blocks(Vector3 eye, Vector3 focus, float margin = 0f)
    {
        var centre = Transform.TransformPoint(Center);
        float radius = Radius * Transform.LossyScale.X;
        var seg = focus - eye;
        float lengthSq = seg.LengthSquared();
        float t = lengthSq < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(centre - eye, seg) / lengthSq, 0f, 1f);
        float reach = radius + (Math.Max(0f, margin) * t);
        return Vector3.DistanceSquared(eye + (seg * t), centre) < reach * reach;
    }

    /// <summary>True when <paramref name="point"/> is inside the ball.</summary>
    public bool Contains(Vector3 point)
    {
        float radius = Radius * Transform.LossyScale.X;
        return Vector3.DistanceSquared(point, Transform.TransformPoint(Center)) < radius * radius;
    }

    /// <summary>Marks what stands between <paramref name="eye"/> and <paramref name="focus"/> and moves every
    /// renderer's fade a step of <paramref name="dt"/> seconds towards where it should be.</summary>
    public static void Apply(Vector3 eye, Vector3 focus, float dt)
    {
        float reach = Vector3.Distance(eye, focus);
        foreach (var f in Shown)
        {
            // Most foliage is far away: a cheap distance test first.
            var p = f.Transform.Position;
            float r = (f.Radius * f.Transform.LossyScale.X) + f.Center.Length() + reach + BodyMargin;
            bool inWay = Vector3.DistanceSquared(p, focus) < r * r && f.Blocks(eye, focus, BodyMargin);
            if (inWay != f.InTheWay || inWay)
            {
                f.InTheWay = inWay;
                f._eyeInside = inWay && f.Contains(eye);
                if (!Fading.Contains(f))
                {
                    Fading.Add(f);
                }
            }
        }

        float step = dt <= 0f ? 1f : dt / FadeSeconds * (1f - FadedOpacity);
        for (int i = Fading.Count - 1; i >= 0; i--)
        {
            var f = Fading[i];
            var renderer = f.Target;
            if (renderer is null || f.IsDestroyed)
            {
                Fading.RemoveAt(i);
                continue;
            }

            float goal = f.InTheWay ? FadedOpacity : 1f;
            // A camera that finds itself among the leaves (the arm swung up over a trunk) sees nothing else: no fade-in time.
            renderer.Fade = f._eyeInside ? goal : MoveTowards(renderer.Fade, goal, step);
            if (renderer.Fade == 1f && !f.InTheWay)
            {
                Fading.RemoveAt(i);
            }
        }
    }

    /// <summary>Puts every faded renderer back to opaque at once (a camera cut, the camera switched off).</summary>
    public static void ClearAll()
    {
        foreach (var f in Fading)
        {
            f.InTheWay = false;
            f._eyeInside = false;
            if (f.Target is { } r)
            {
                r.Fade = 1f;
            }
        }

        Fading.Clear();
    }

    private MeshRenderer? Target => Renderer ?? GetComponent<MeshRenderer>();

    private static float MoveTowards(float value, float goal, float step) =>
        value < goal ? Math.Min(goal, value + step) : Math.Max(goal, value - step);

    // Enable and disable come only on a real change, so the list never holds one twice.
    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable()
    {
        Shown.Remove(this);
        if (Target is { } r)
        {
            r.Fade = 1f;
        }

        InTheWay = false;
        _eyeInside = false;
        Fading.Remove(this);
    }
}
