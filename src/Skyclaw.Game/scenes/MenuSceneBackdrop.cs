/*
 * Composes a static menu landscape from generated meshes and returns the stage that frames the
 * showroom spot. Build sets the global sky and fog, lays the ground, then scatters trees, rocks
 * and tufts from one seeded random stream before adding peaks and plinth. Scenery goes through
 * Place, which adds the ground height, except the peaks, which give PlaceAt an absolute position.
 */
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Scenes;

/// <summary>
/// A small stand-in for the landscape behind the menu: a meadow clearing in warm late-afternoon light,
/// boulders, trees in a ring round it, far snowy peaks in the haze, and a stone plinth for the cats.
/// </summary>
internal static class MenuSceneBackdrop
{
    /// <summary>
    /// A point on the ground plane: its Y holds the world Z. It lies about 27 units from the
    /// origin, inside the ring where trees and rocks are scattered, hence their clearance checks.
    /// </summary>
    private static readonly Vector2 ShowroomGround = new(-16f, 22f);

    /// <summary>The top of the plinth, where the cats stand.</summary>
    public static Vector3 ShowroomSpot => new(ShowroomGround.X, MenuSceneGround.HeightAt(ShowroomGround.X, ShowroomGround.Y) + 0.32f, ShowroomGround.Y);

    public static MenuSceneStage Build()
    {
        Sky();
        Place("Ground", MenuSceneGround.Build(), Vector3.Zero, 0f, 1f);
        // The fixed seed repeats the same layout on each build. The three scatter methods draw
        // from this one instance in turn, so an added, removed or reordered draw in one also moves
        // what follows it, including the later methods' pieces.
        var random = new Random(20240611);
        Trees(random);
        Rocks(random);
        Tufts(random);
        Peaks();
        // The lower cylinder ends at -0.3 + 0.5 = 0.2 and the cap at 0.2 + 0.12 = 0.32, the same
        // 0.32 that ShowroomSpot adds to the ground height. Change them together, or the cats will
        // float or sink.
        var plinth = new MeshBuilder()
            .AddCylinder(new Vector3(0f, -0.3f, 0f), 2.3f, 0.5f, 10, Color.FromHex("#a89a86"))
            .AddCylinder(new Vector3(0f, 0.2f, 0f), 2.05f, 0.12f, 10, Color.FromHex("#8e9a5c"))
            .Build("menu plinth");
        Place("ShowroomPlinth", plinth, new Vector3(ShowroomSpot.X, 0f, ShowroomSpot.Z), 0f, 1f);
        var spot = ShowroomSpot;
        return MenuSceneStage.Around(spot, spot + new Vector3(3.6f, 1.5f, -6.2f), 42f);
    }

    private static void Sky()
    {
        RenderSettings.SkyTop = Color.FromHex("#4f8fdc");
        RenderSettings.SkyHorizon = Color.FromHex("#ffd9a8");
        RenderSettings.SkyBottom = Color.FromHex("#d9c49a");
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = Color.FromHex("#f6d9b6");
        RenderSettings.FogStart = 35f;
        RenderSettings.FogEnd = 260f;
        RenderSettings.AmbientSky = Color.FromHex("#8d97b0");
        RenderSettings.AmbientGround = Color.FromHex("#6a5540");
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromHex("#ffe6c2");
        sun.Intensity = 0.95f;
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(38f, 62f, 0f);
    }

    private static void Trees(Random random)
    {
        Mesh[] kinds = [MenuSceneProps.Pine(0), MenuSceneProps.Pine(1), MenuSceneProps.Broadleaf(0), MenuSceneProps.Broadleaf(1), MenuSceneProps.Broadleaf(2)];
        for (int k = 0; k < 90; k++)
        {
            // A random angle and a radius from 26 to 101 leave the middle of the clearing free of
            // trees.
            float a = (float)(random.NextDouble() * MathF.Tau);
            float r = 26f + (float)(random.NextDouble() * 75f);
            var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            // A tree too near the showroom is dropped, not moved, so there can be fewer than 90
            // and gaps in the numbering. The skip also comes before the draws for kind, yaw and
            // scale, so changing this distance reshuffles the later scenery.
            if (Vector3.Distance(at, ShowroomSpot) < 9f)
            {
                continue;
            }

            var mesh = kinds[random.Next(kinds.Length)];
            Place($"Tree{k}", mesh, at, (float)(random.NextDouble() * 360f), 0.8f + (float)(random.NextDouble() * 0.6f));
        }
    }

    private static void Rocks(Random random)
    {
        Mesh[] kinds = [MenuSceneProps.Boulder(0, new Vector3(1.2f, 0.7f, 1f)), MenuSceneProps.Boulder(2, new Vector3(0.8f, 0.6f, 1.1f)), MenuSceneProps.Boulder(3, new Vector3(1.6f, 1f, 1.3f))];
        for (int k = 0; k < 26; k++)
        {
            float a = (float)(random.NextDouble() * MathF.Tau);
            float r = 8f + (float)(random.NextDouble() * 45f);
            // The negative height sinks each boulder slightly into the ground.
            var at = new Vector3(MathF.Cos(a) * r, -0.15f, MathF.Sin(a) * r);
            if (Vector3.Distance(at, ShowroomSpot) < 5f)
            {
                continue;
            }

            // The shape follows from the index and uses no random draw, unlike the trees' kinds.
            Place($"Rock{k}", kinds[k % kinds.Length], at, (float)(random.NextDouble() * 360f), 0.6f + (float)(random.NextDouble() * 0.9f));
        }
    }

    private static void Tufts(Random random)
    {
        Mesh[] kinds = [MenuSceneProps.Tuft(0), MenuSceneProps.Tuft(1), MenuSceneProps.Tuft(2)];
        for (int k = 0; k < 160; k++)
        {
            float a = (float)(random.NextDouble() * MathF.Tau);
            // Radii are spread evenly from 2 to 32, so tufts grow denser per area towards the
            // centre.
            float r = 2f + (float)(random.NextDouble() * 30f);
            var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            Place($"Tuft{k}", kinds[k % kinds.Length], at, (float)(random.NextDouble() * 360f), 0.8f + (float)(random.NextDouble() * 0.7f));
        }
    }

    private static void Peaks()
    {
        var peaks = new[] { MenuSceneProps.Peak(0), MenuSceneProps.Peak(1) };
        for (int k = 0; k < 9; k++)
        {
            // Nine even steps of 40 degrees, turned by 0.3 radians. Radius cycles through three
            // values and scale through four, so no pairing repeats within nine peaks: k = 4 gives
            // radius 235 and scale 1.3, k = 5 gives 255 and 1.55.
            float a = (k / 9f * MathF.Tau) + 0.3f;
            float r = 215f + (20f * (k % 3));
            PlaceAt($"Peak{k}", peaks[k % 2], new Vector3(MathF.Cos(a) * r, -6f, MathF.Sin(a) * r), k * 40f, 1.3f + (0.25f * (k % 4)));
        }
    }

    /// <summary>A still piece of scenery on the ground at (x, z), raised by <c>at.Y</c>.</summary>
    private static MeshRenderer Place(string name, Mesh mesh, Vector3 at, float yaw, float scale) =>
        PlaceAt(name, mesh, new Vector3(at.X, MenuSceneGround.HeightAt(at.X, at.Z) + at.Y, at.Z), yaw, scale);

    /// <summary>
    /// Takes the position as final, with no ground lookup. Only yaw is applied, so pieces stay
    /// upright even on a slope.
    /// </summary>
    private static MeshRenderer PlaceAt(string name, Mesh mesh, Vector3 position, float yaw, float scale)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = MathUtil.FromEulerDegrees(0f, yaw, 0f);
        obj.Transform.LocalScale = new Vector3(scale);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Static = true;
        return renderer;
    }
}
