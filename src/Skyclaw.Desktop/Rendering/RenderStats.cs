namespace Skyclaw.Desktop.Rendering;

/// <summary>What the last frame drew: renderers drawn and culled, draw calls, particle quads, meshes on the GPU.</summary>
internal readonly record struct RenderStats(int Drawn, int Culled, int DrawCalls, int ParticleQuads, int UploadedMeshes);
