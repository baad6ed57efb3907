using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes.Prefabs;

/// <summary>
/// A soft dark disc on the ground or the rock under an animal, so its height in a jump or in flight reads at a
/// glance: small and dark under the feet, wider and fainter as the animal rises, gone from <see cref="FadeHeight"/>
/// up. One shared disc mesh and material; each frame is a ray down and a pose, nothing allocated. It lies a few
/// centimetres above the surface along its slope and is drawn with the depth test, so it neither flickers in
/// the ground nor shows through a rock in front of it.
/// </summary>
public sealed class DropShadow : Behaviour
{
    /// <summary>Metres above the surface where the shadow has faded away.</summary>
    public const float FadeHeight = 28f;

    public const float Darkness = 0.5f;

    private const float Lift = 0.06f;
    private const float RayStart = 0.6f;
    private const int Segments = 14;

    private static Mesh? _disc;
    private AnimalDetail? _detail;
    private static Material? _material;

    /// <summary>The disc's radius under the feet, in metres.</summary>
    public float Radius = 0.6f;

    /// <summary>The disc, its own object beside the animal's model.</summary>
    public MeshRenderer? Disc { get; private set; }

    /// <summary>Metres from the animal down to the surface at the last update; infinity when nothing is under it.</summary>
    public float Height { get; private set; } = float.PositiveInfinity;

    public static DropShadow Add(GameObject animal, float radius)
    {
        ArgumentNullException.ThrowIfNull(animal);
        var shadow = animal.AddComponent<DropShadow>();
        shadow.Radius = radius;
        var disc = new GameObject("Shadow", animal.Transform).AddComponent<MeshRenderer>();
        disc.Mesh = _disc ??= DiscMesh();
        disc.Material = _material ??= new Material("drop shadow", new Color(0.05f, 0.04f, 0.03f, 1f)) { Transparent = true, Unlit = true };
        disc.CastShadows = false;
        disc.Enabled = false;
        shadow.Disc = disc;
        return shadow;
    }

    protected override void LateUpdate()
    {
        if (Disc is not { IsDestroyed: false } disc)
        {
            return;
        }

        var feet = Transform.Position;
        // A far animal is one still mesh; its shadow would be too small to read there.
        _detail ??= GetComponent<AnimalDetail>();
        if (_detail is { IsFar: true } || !Ground(feet, out var hit))
        {
            Height = float.PositiveInfinity;
            disc.Enabled = false;
            return;
        }

        Height = Math.Max(0f, feet.Y - hit.Point.Y);
        float share = Math.Clamp(Height / FadeHeight, 0f, 1f);
        disc.Enabled = share < 1f;
        if (!disc.Enabled)
        {
            return;
        }

        var normal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : Vector3.UnitY;
        var t = disc.Transform;
        t.SetPositionAndRotation(hit.Point + (normal * Lift), FromUp(normal));
        float scale = Radius * (1f + (share * 1.6f));
        var parentScale = Transform.LossyScale;
        t.LocalScale = new Vector3(scale / Math.Max(1e-3f, parentScale.X), 1f, scale / Math.Max(1e-3f, parentScale.Z));
        // Fading in a straight line keeps it readable at the usual flying heights (ten, fifteen metres), where a
        // squared fade had left a faint smudge that was lost on the grass.
        disc.Fade = Darkness * (1f - share);
    }

    /// <summary>The first still surface under <paramref name="feet"/>: the terrain or scenery, never a body
    /// (this animal's own or another's).</summary>
    private static bool Ground(Vector3 feet, out RaycastHit hit)
    {
        var from = feet + new Vector3(0f, RayStart, 0f);
        float left = FadeHeight + RayStart;
        for (int tries = 0; tries < 4; tries++)
        {
            if (!Physics.Raycast(from, -Vector3.UnitY, left, out hit))
            {
                return false;
            }

            if (hit.Rigidbody is null)
            {
                return true;
            }

            float step = hit.Distance + 0.05f;
            from -= new Vector3(0f, step, 0f);
            left -= step;
        }

        hit = default;
        return false;
    }

    private static Quaternion FromUp(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        float sin = axis.Length();
        if (sin < 1e-5f)
        {
            return Quaternion.Identity;
        }

        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, Vector3.Dot(Vector3.UnitY, normal)));
    }

    /// <summary>A flat disc of radius 1 facing up.</summary>
    private static Mesh DiscMesh()
    {
        var b = new MeshBuilder();
        var rim = new Vector3[Segments];
        for (int i = 0; i < Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            rim[i] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        }

        for (int i = 0; i < Segments; i++)
        {
            b.AddFacingTriangle(Vector3.Zero, rim[i], rim[(i + 1) % Segments], Vector3.UnitY, Color.White);
        }

        return b.Build("drop shadow");
    }
}
