/*
 * Gathers the particle systems that have live particles, sorts them by distance from the eye, and
 * writes each particle as a textured quad into raylib's batch. The batch is drawn with whatever GL
 * state holds when it is flushed, so Paint flushes both before changing depth, culling and
 * blending and before restoring them. Paint expects the 3D matrices to be set already and runs
 * after the meshes, whose depth hides particles behind them.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// Draws live particles as quads facing the camera, in raylib's batch: farthest system first, each in its own
/// blend mode (alpha or additive), testing depth without writing it.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private readonly List<ParticleSystem> _order = [];
    private readonly Comparison<ParticleSystem> _farthestFirst;
    /// <summary>
    /// Soft white disc for systems without a texture; its alpha fades to zero at the rim, and the
    /// particle colour tints it.
    /// </summary>
    private readonly Raylib_cs.Texture2D _dot;

    /// <summary>
    /// Read by the cached comparison, so it must be set before each sort.
    /// </summary>
    private Vector3 _eye;

    public ParticlePainter()
    {
        // Made once: sorting a span with a cached comparison allocates nothing.
        _farthestFirst = (x, y) => Vector3.DistanceSquared(_eye, y.Transform.Position).CompareTo(Vector3.DistanceSquared(_eye, x.Transform.Position));
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    public int Quads { get; private set; }

    public void Paint(in FrameView view, GpuTextureCache textures, int frame)
    {
        // Reset before the early return, so a frame without particles reports zero.
        Quads = 0;
        _order.Clear();
        var systems = RenderScene.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i].ParticleCount > 0)
            {
                _order.Add(systems[i]);
            }
        }

        if (_order.Count == 0)
        {
            return;
        }

        _eye = view.Eye;
        CollectionsMarshal.AsSpan(_order).Sort(_farthestFirst);
        // Draws what was batched earlier under the old state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var system in _order)
        {
            Rlgl.SetBlendMode(system.Additive ? BlendMode.Additive : BlendMode.Alpha);
            var texture = system.Texture is null ? _dot : textures.Get(system.Texture, frame);
            PaintSystem(system, texture.Id, view.Right, view.Up);
        }

        // Without this flush the last system's quads would be drawn after the state below is
        // restored, with alpha blending and depth writes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);

    /// <summary>
    /// Particles within a system keep their stored order; only whole systems are sorted.
    /// </summary>
    private void PaintSystem(ParticleSystem system, uint textureId, Vector3 right, Vector3 up)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in system.Particles)
        {
            float t = p.NormalizedAge;
            var c = system.ColorAt(t);
            // The corners lie half a size from the centre, so a size of 2 spans -1 to +1 along
            // right and up.
            float half = system.SizeAt(t) * 0.5f;
            var r = right * half;
            var u = up * half;
            // Flushes if four more vertices would not fit, so a quad is never split between
            // batches.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
            Vertex(p.Position - r + u, 0f, 0f);
            Vertex(p.Position - r - u, 0f, 1f);
            Vertex(p.Position + r - u, 1f, 1f);
            Vertex(p.Position + r + u, 1f, 0f);
            Quads++;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The coordinate comes first because rlgl attaches the current one to a vertex as it is
        // added.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
