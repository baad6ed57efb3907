/*
 * Builds two meshes in the paddock's local space from boxes and cylinders: the fence with its
 * props, and the gate leaf. Runs is the shared outline: Fence sets posts and rails along it, and
 * PaddockSite walks the same runs for its solid boxes and navigation obstacles, so a change there
 * moves them together. The gate constants also size the leaf, its hinge offset and its trigger,
 * which keeps them fitted to the opening.
 */
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>The paddock's fence (open for the gate in the middle of its west side) and the gate leaf, in local space.</summary>
internal static class PaddockMeshes
{
    public const float PostSpacing = 3f;
    public const float GateHalfWidth = 2f;
    public const float GateWidth = GateHalfWidth * 2f;

    private static readonly Color Wood = Color.FromHex("#8b6544");
    private static readonly Color DarkWood = Color.FromHex("#6e4f35");
    private static readonly Color Hay = Color.FromHex("#d8b45c");

    /// <summary>
    /// Y holds the half extent along local Z, not a height.
    /// </summary>
    public static Vector2 Half => WorldLayout.PaddockSize * 0.5f;

    /// <summary>The fence's straight runs as (from, to) in local X and Z; the west side is split at the gate.</summary>
    public static IEnumerable<(Vector2 From, Vector2 To)> Runs()
    {
        // The runs go round corner by corner. The last two stop at Z = 2 and resume at Z = -2,
        // which leaves the 4 m gate opening.
        var h = Half;
        yield return (new(-h.X, -h.Y), new(h.X, -h.Y));
        yield return (new(h.X, -h.Y), new(h.X, h.Y));
        yield return (new(h.X, h.Y), new(-h.X, h.Y));
        yield return (new(-h.X, h.Y), new(-h.X, GateHalfWidth));
        yield return (new(-h.X, -GateHalfWidth), new(-h.X, -h.Y));
    }

    public static Mesh Fence()
    {
        var b = new MeshBuilder();
        foreach (var (from, to) in Runs())
        {
            float length = Vector2.Distance(from, to);
            // Rounding up keeps posts at most PostSpacing apart: a 10 m run gets 4 gaps of 2.5 m
            // and 5 posts. The minimum of 1 keeps the division by gaps valid.
            int gaps = Math.Max(1, (int)MathF.Ceiling(length / PostSpacing));
            for (int g = 0; g <= gaps; g++)
            {
                var p = Vector2.Lerp(from, to, (float)g / gaps);
                b.AddBox(new Vector3(p.X, 0.55f, p.Y), new Vector3(0.22f, 1.5f, 0.22f), DarkWood);
            }

            var dir = Vector2.Normalize(to - from);
            // Rails are long in Z, so yaw is measured from +Z: a run towards +X gives Atan2(1, 0),
            // or 90°.
            float yaw = MathF.Atan2(dir.X, dir.Y) * (180f / MathF.PI);
            var mid = (from + to) * 0.5f;
            foreach (float y in new[] { 0.5f, 1.0f })
            {
                // Turn first, then move; the other order would swing the rail round the paddock's
                // origin.
                var m = Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(mid.X, y, mid.Y);
                b.AddBox(Vector3.Zero, new Vector3(0.08f, 0.13f, length), Wood, m);
            }
        }

        foreach (float z in new[] { -GateHalfWidth - 0.15f, GateHalfWidth + 0.15f })
        {
            b.AddBox(new Vector3(-Half.X, 0.7f, z), new Vector3(0.32f, 1.8f, 0.32f), DarkWood);
        }

        // These props have fixed positions that do not follow Half if the paddock is resized.
        b.AddCylinder(new Vector3(9f, 0f, 6f), 0.75f, 1.1f, 8, Hay);
        b.AddCylinder(new Vector3(10.6f, 0f, 4.8f), 0.75f, 1.1f, 8, Hay * 0.92f);
        b.AddBox(new Vector3(11f, 0.35f, -7f), new Vector3(2.4f, 0.7f, 0.8f), DarkWood);
        return b.Build("paddock fence");
    }

    /// <summary>The gate leaf, hinged at its origin and spanning local +X.</summary>
    public static Mesh GateLeaf()
    {
        var b = new MeshBuilder();
        // With a 4 m gate the bars are 3.8 m long and centred at X = 2, so 0.1 m stays free at
        // each end.
        float w = GateWidth - 0.2f;
        b.AddBox(new Vector3(w * 0.5f + 0.1f, 0.35f, 0f), new Vector3(w, 0.14f, 0.09f), Wood);
        b.AddBox(new Vector3(w * 0.5f + 0.1f, 1.25f, 0f), new Vector3(w, 0.14f, 0.09f), Wood);
        for (int s = 0; s < 4; s++)
        {
            float x = 0.2f + (s * (w - 0.2f) / 3f);
            b.AddBox(new Vector3(x, 0.8f, 0.05f), new Vector3(0.12f, 1.2f, 0.06f), DarkWood);
        }

        // The slope follows the 0.9 m between the two bars: Atan2(0.9, 3.5) is about 14°, rising
        // away from the hinge.
        float brace = MathF.Atan2(0.9f, w - 0.3f);
        var m = Matrix4x4.CreateRotationZ(brace) * Matrix4x4.CreateTranslation((w * 0.5f) + 0.1f, 0.8f, -0.06f);
        b.AddBox(Vector3.Zero, new Vector3(w * 1.05f, 0.11f, 0.06f), Wood, m);
        return b.Build("paddock gate");
    }
}
