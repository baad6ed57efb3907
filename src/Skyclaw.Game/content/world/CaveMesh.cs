using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>
/// The home cave: a lumpy rock dome with a dark hollow inside and a mouth facing local +Z, in local space
/// (origin on the floor at the dome's centre). The outer and inner shells are joined around the mouth.
/// </summary>
internal static class CaveMesh
{
    public const float Radius = 11f;
    public const float Height = 8.5f;
    public const float InnerRadius = Radius * 0.78f;
    public const float InnerHeight = 6.1f;

    /// <summary>Segments around; the two either side of +Z are the mouth.</summary>
    public const int Around = 16;
    public const int MouthFirst = 7;
    public const int MouthLast = 8;

    /// <summary>Bands from the floor to the top; the lowest two are open at the mouth.</summary>
    public const int Up = 5;
    public const int MouthBands = 2;

    private static readonly Color Stone = Color.FromHex("#b3a28c");
    private static readonly Color Moss = Color.FromHex("#9aa35e");
    private static readonly Color Hollow = Color.FromHex("#3b3029");
    private static readonly Color Depths = Color.FromHex("#251e1a");
    private static readonly Color Lip = Color.FromHex("#7a6b5e");
    private static readonly Color Floor = Color.FromHex("#3a3129");

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < Up; i++)
        {
            for (int j = 0; j < Around; j++)
            {
                bool mouth = j >= MouthFirst && j <= MouthLast && i < MouthBands;
                if (mouth)
                {
                    continue;
                }

                Cell(b, i, j, inner: false);
                Cell(b, i, j, inner: true);
            }
        }

        Lips(b);
        var floor = new Vector3(0f, 0.04f, 0f);
        for (int s = 0; s < 12; s++)
        {
            float a0 = MathF.Tau * s / 12f;
            float a1 = MathF.Tau * (s + 1) / 12f;
            float r = InnerRadius * 0.92f;
            b.AddFacingTriangle(floor, floor + new Vector3(MathF.Sin(a0) * r, 0f, MathF.Cos(a0) * r), floor + new Vector3(MathF.Sin(a1) * r, 0f, MathF.Cos(a1) * r), Vector3.UnitY, Floor);
        }

        return b.Build("cave");
    }

    /// <summary>A point of a shell: band i (0 at the floor, <see cref="Up"/> at the top), segment j around.</summary>
    public static Vector3 ShellPoint(int i, int j, bool inner)
    {
        j = ((j % Around) + Around) % Around;
        float theta = MathF.PI * 0.5f * i / Up;
        float phi = (MathF.Tau * j / Around) - MathF.PI;
        float r = inner ? InnerRadius : Radius;
        float h = inner ? InnerHeight : Height;
        float lump = i == Up ? 1f : 0.9f + (0.2f * WorldHash.Unit(inner ? 61 : 60, i, j));
        float y = i == 0 ? -0.3f : h * MathF.Sin(theta) * (i == Up ? 1f : lump);
        float ring = r * MathF.Cos(theta) * lump;
        return new Vector3(MathF.Sin(phi) * ring, y, MathF.Cos(phi) * ring);
    }

    private static void Cell(MeshBuilder b, int i, int j, bool inner)
    {
        var p00 = ShellPoint(i, j, inner);
        var p01 = ShellPoint(i, j + 1, inner);
        var p10 = ShellPoint(i + 1, j, inner);
        var p11 = ShellPoint(i + 1, j + 1, inner);
        var mid = (p00 + p01 + p10 + p11) * 0.25f;
        var outward = Vector3.Normalize(mid - new Vector3(0f, inner ? 0f : -2f, 0f));
        var facing = inner ? -outward : outward;
        Color color;
        if (inner)
        {
            // Darker the farther it lies from the mouth.
            float back = 0.5f - (0.5f * Vector3.Normalize(new Vector3(mid.X, 0f, mid.Z) + new Vector3(0f, 0f, 1e-3f)).Z);
            color = Color.Lerp(Hollow, Depths, back);
        }
        else
        {
            float jitter = WorldHash.Unit(62, i, j);
            color = (outward.Y > 0.72f && jitter > 0.3f ? Moss : Stone) * (0.9f + (0.18f * jitter));
        }

        if (i == Up - 1)
        {
            b.AddFacingTriangle(p00, p01, p10, facing, color);
        }
        else
        {
            b.AddFacingQuad(p00, p01, p11, p10, facing, color);
        }
    }

    /// <summary>The rock between the shells around the mouth: its two sides and its top.</summary>
    private static void Lips(MeshBuilder b)
    {
        for (int i = 0; i < MouthBands; i++)
        {
            Side(b, i, MouthFirst, 1f);
            Side(b, i, MouthLast + 1, -1f);
        }

        for (int j = MouthFirst; j <= MouthLast; j++)
        {
            var o0 = ShellPoint(MouthBands, j, false);
            var o1 = ShellPoint(MouthBands, j + 1, false);
            var i0 = ShellPoint(MouthBands, j, true);
            var i1 = ShellPoint(MouthBands, j + 1, true);
            b.AddFacingQuad(o0, o1, i1, i0, -Vector3.UnitY, Lip);
        }
    }

    private static void Side(MeshBuilder b, int i, int j, float towards)
    {
        float phi = (MathF.Tau * j / Around) - MathF.PI;
        var tangent = new Vector3(MathF.Cos(phi), 0f, -MathF.Sin(phi)) * towards;
        var o0 = ShellPoint(i, j, false);
        var o1 = ShellPoint(i + 1, j, false);
        var i0 = ShellPoint(i, j, true);
        var i1 = ShellPoint(i + 1, j, true);
        b.AddFacingQuad(o0, o1, i1, i0, tangent, Lip);
    }
}
