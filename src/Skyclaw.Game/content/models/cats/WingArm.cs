using Skyclaw.Engine.Rendering;

namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>The bone along a wing's leading edge: a tapering rod from the joint to the next one.</summary>
internal static class WingArm
{
    public static void Add(MeshBuilder b, Vector3 end, float rootRadius, float endRadius, Color color)
    {
        var axis = Vector3.Normalize(end);
        var loft = new Loft(axis, Vector3.UnitY,
            new LoftRing(-axis * rootRadius * 0.5f, rootRadius, rootRadius * 0.8f),
            new LoftRing(end * 0.5f, (rootRadius + endRadius) * 0.5f, (rootRadius + endRadius) * 0.4f),
            new LoftRing(end + (axis * endRadius * 0.5f), endRadius, endRadius * 0.8f))
        {
            Sides = 6,
            StartCap = rootRadius * 0.5f,
            EndCap = endRadius * 0.5f,
        };
        loft.AddTo(b, (_, _) => color);
    }
}
