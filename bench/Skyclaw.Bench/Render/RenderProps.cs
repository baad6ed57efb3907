/*
 * Builds the render world's meshes from simple solids with MeshBuilder. Repeated returns a fixed
 * set meant for sharing, while Unique makes one piece per call, its kind chosen by the index and
 * its proportions drawn from the caller's Random. The same seed gives the same pieces only while
 * the order and number of draws stay the same.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Bench.Render;

/// <summary>The meshes of the render world: the repeated props and one-of-a-kind pieces, low-poly and coloured per vertex.</summary>
internal static class RenderProps
{
    /// <summary>
    /// These colours are shared between meshes, so changing one recolours several: Plank covers the
    /// crate and the fence post, Stone the rock and the standing stone.
    /// </summary>
    private static readonly Color Bark = Color.FromHex("#7a4a2a");
    private static readonly Color Leaves = Color.FromHex("#4f8a3c");
    private static readonly Color Tips = Color.FromHex("#7bab4a");
    private static readonly Color Stone = Color.FromHex("#b39b82");
    private static readonly Color Plank = Color.FromHex("#c8903f");

    /// <summary>The few meshes that many renderers share: pine, round tree, rock, bush, crate, fence post.</summary>
    public static Mesh[] Repeated() =>
    [
        new MeshBuilder()
            .AddTaperedCylinder(Vector3.Zero, 0.3f, 0.18f, 2.2f, 6, Bark)
            .AddCone(new Vector3(0f, 1.6f, 0f), 1.7f, 2.6f, 7, Leaves)
            .AddCone(new Vector3(0f, 3.0f, 0f), 1.2f, 2.1f, 7, Tips)
            .Build("pine"),
        new MeshBuilder()
            .AddCylinder(Vector3.Zero, 0.25f, 1.8f, 6, Bark)
            .AddSphere(new Vector3(0f, 2.6f, 0f), 1.4f, 8, 6, Leaves)
            .Build("round tree"),
        new MeshBuilder().AddSphere(Vector3.Zero, 1f, 6, 4, Stone, Matrix4x4.CreateScale(1.4f, 0.8f, 1.1f)).Build("rock"),
        new MeshBuilder().AddSphere(new Vector3(0f, 0.5f, 0f), 0.8f, 6, 4, Tips).Build("bush"),
        new MeshBuilder().AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(1.2f), Plank).Build("crate"),
        new MeshBuilder()
            .AddBox(new Vector3(0f, 0.7f, 0f), new Vector3(0.25f, 1.4f, 0.25f), Plank)
            .AddCone(new Vector3(0f, 1.4f, 0f), 0.2f, 0.3f, 4, Bark)
            .Build("fence post"),
    ];

    /// <summary>A piece seen once in the world: a crystal cluster, a standing stone or a mushroom, shaped by <paramref name="random"/>.</summary>
    public static Mesh Unique(Random random, int index)
    {
        var b = new MeshBuilder();
        // Scales a draw from 0 up to 1 into the range: for 0.2 to 0.5, a draw of 0.5 gives 0.35.
        // Each call advances the shared random, so an added or reordered call changes every later
        // piece.
        float Next(float min, float max) => min + ((max - min) * (float)random.NextDouble());
        // The kinds take turns: index 3 gives crystals, 4 a standing stone and 5 a mushroom.
        switch (index % 3)
        {
            case 0:
                // The upper bound is exclusive, so a cluster has 2 to 4 spikes, and each cone
                // below has 4 to 6 sides.
                int spikes = random.Next(2, 5);
                for (int s = 0; s < spikes; s++)
                {
                    // The left matrix applies first: the spike tips by up to 0.4 radians (about 23
                    // degrees) and then turns about the vertical. In the other order, all spikes
                    // would lean in the same plane.
                    var tilt = Matrix4x4.CreateRotationZ(Next(-0.4f, 0.4f)) * Matrix4x4.CreateRotationY(Next(0f, MathF.Tau));
                    b.AddCone(Vector3.Zero, Next(0.2f, 0.5f), Next(0.8f, 2.4f), random.Next(4, 7), Color.FromHex("#9fd3e0"), tilt);
                }

                break;
            case 1:
                var lean = Matrix4x4.CreateRotationX(Next(-0.15f, 0.15f)) * Matrix4x4.CreateRotationY(Next(0f, MathF.Tau));
                b.AddBox(new Vector3(0f, 1.2f, 0f), new Vector3(Next(0.6f, 1.2f), Next(1.6f, 3f), Next(0.4f, 0.8f)), Stone, lean);
                // A flattened sphere at the foot: a radius of 0.8 becomes 1.2 by 0.4 by 0.96. It
                // does not take the lean.
                b.AddSphere(Vector3.Zero, Next(0.5f, 0.9f), 5, 3, Stone, Matrix4x4.CreateScale(1.5f, 0.5f, 1.2f));
                break;
            default:
                // Kept in a local because the same value is the stem's height and the height at
                // which the cap is centred.
                float stem = Next(0.5f, 1.4f);
                b.AddCylinder(Vector3.Zero, Next(0.08f, 0.18f), stem, 5, Color.FromHex("#efe3c8"));
                b.AddSphere(new Vector3(0f, stem, 0f), Next(0.35f, 0.7f), random.Next(6, 9), 3, Color.FromHex("#d9543b"), Matrix4x4.CreateScale(1f, 0.55f, 1f));
                break;
        }

        return b.Build($"unique {index}");
    }
}
