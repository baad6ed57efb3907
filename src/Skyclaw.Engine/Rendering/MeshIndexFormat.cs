namespace Skyclaw.Engine.Rendering;

public enum MeshIndexFormat
{
    /// <summary>Indices up to 65 535: what the desktop backend draws directly.</summary>
    UInt16,

    /// <summary>Larger meshes; the backend splits them into 16-bit chunks on upload.</summary>
    UInt32,
}
