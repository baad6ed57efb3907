using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.World;

/// <summary>Rocks about 1 m across at scale 1 (boulders are the same shapes scaled up), sunk a little into the ground.</summary>
internal static class RockMeshes
{
    public static readonly Color[] Tones = [Color.FromHex("#a1958a"), Color.FromHex("#ad9f8b"), Color.FromHex("#918679")];

    public static Mesh Rock(int variant)
    {
        var b = new MeshBuilder();
        var tone = Tones[variant % Tones.Length];
        var top = tone * 1.1f;
        var foot = tone * 0.75f;
        Color Shade(Vector3 outward) => Color.Lerp(foot, top, (outward.Y * 0.5f) + 0.5f);
        var stretch = new Vector3(0.6f + (0.12f * variant), 0.42f, 0.5f);
        LowPolyBlob.Add(b, new Vector3(0f, 0.22f, 0f), stretch, true, 0.28f, 40 + variant, tone, Shade);
        return b.Build($"rock {variant}");
    }

    /// <summary>A flat stone for a ford, about 1 m across.</summary>
    public static Mesh SteppingStone()
    {
        var b = new MeshBuilder();
        LowPolyBlob.Add(b, Vector3.Zero, new Vector3(0.55f, 0.2f, 0.5f), false, 0.12f, 77, Tones[0]);
        return b.Build("stepping stone");
    }
}
