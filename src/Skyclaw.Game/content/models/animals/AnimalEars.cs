using B = Skyclaw.Engine.Animation.Procedural.QuadrupedBones;

namespace Skyclaw.Game.Content.Models.Animals;

/// <summary>The ears: flat cones on the top of the skull, pale inside, each kind held its own way.</summary>
internal static class AnimalEars
{
    public static void Add(AnimalMeshContext c)
    {
        var shape = c.Shape;
        if (shape.Ears == EarKind.None)
        {
            return;
        }

        float hl = c.P.HeadLength;
        float length = shape.EarSize * hl;
        var (z, angle, direction, width) = Pose(shape.Ears);
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? -1f : 1f;
            var root = AnimalHead.Surface(shape, hl, z, angle, side) * 0.96f;
            var dir = Vector3.Normalize(direction with { X = direction.X * side });
            var mid = root + (dir * length * 0.45f);
            var tip = root + (dir * length);
            float w = width * length;
            float[] radii = [w * 0.8f, w, 0f];
            // Flattened front to back, so the ear's hollow faces forward.
            Sweep.Add(c.Builder(B.Head), [root, mid, tip], radii, Vector3.UnitZ, 5, (ring, outward) => EarColor(shape, outward, ring), 0.3f);
        }
    }

    /// <summary>How far back on the skull the ears sit, how high round it, which way they point and how wide
    /// they are for their length.</summary>
    private static (float Z, float Angle, Vector3 Direction, float Width) Pose(EarKind kind) => kind switch
    {
        EarKind.Pointed => (0.14f, 62f, new Vector3(0.25f, 1f, -0.1f), 0.42f),
        EarKind.Leaf => (0.16f, 40f, new Vector3(1f, 0.35f, -0.35f), 0.36f),
        EarKind.Round => (0.12f, 55f, new Vector3(0.45f, 1f, -0.15f), 0.55f),
        EarKind.Long => (0.1f, 70f, new Vector3(0.15f, 0.85f, -0.7f), 0.3f),
        _ => (0.15f, 60f, Vector3.UnitY, 0.4f),
    };

    private static Color EarColor(AnimalShape shape, Vector3 outward, int ring)
    {
        bool inside = outward.Z > 0.3f * outward.Length();
        if (inside)
        {
            return Color.Lerp(shape.Belly, Color.FromHex("#d9a0a0"), 0.3f);
        }

        return ring == 1 && shape.Ears is EarKind.Pointed or EarKind.Round ? shape.Shade : shape.Coat;
    }
}
