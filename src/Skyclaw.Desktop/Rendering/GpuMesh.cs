namespace Skyclaw.Desktop.Rendering;

/// <summary>One engine mesh on the GPU: one raylib mesh per 16-bit chunk, and when it was last needed.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(Raylib_cs.Mesh[] parts, int version)
    {
        Parts = parts;
        Version = version;
    }

    public Raylib_cs.Mesh[] Parts { get; }

    public int Version { get; }

    public int LastUsedFrame { get; set; }

    /// <summary>True when the upload failed; nothing is drawn and the upload is not retried until the mesh changes.</summary>
    public bool Failed => Parts.Length == 0;
}
