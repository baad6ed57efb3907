namespace Skyclaw.Game.Content.Models.Cats;

/// <summary>One cross-section of a <see cref="Loft"/>: an ellipse around <see cref="Center"/>, <see cref="Rx"/>
/// across (along the loft's right) and <see cref="Ry"/> high (along its up).</summary>
internal readonly record struct LoftRing(Vector3 Center, float Rx, float Ry)
{
    public static LoftRing Lerp(LoftRing a, LoftRing b, float t) =>
        new(Vector3.Lerp(a.Center, b.Center, t), a.Rx + ((b.Rx - a.Rx) * t), a.Ry + ((b.Ry - a.Ry) * t));
}
