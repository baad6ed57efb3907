using System.Numerics;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Bench.Render;

/// <summary>Where the camera was in each frame the engine drew, so the bare loop can draw the same frames.</summary>
internal sealed class CameraTrack(int capacity)
{
    private readonly Vector3[] _positions = new Vector3[capacity];
    private readonly Quaternion[] _rotations = new Quaternion[capacity];

    public int Count { get; private set; }

    public void Record(Camera camera)
    {
        if (Count < _positions.Length)
        {
            _positions[Count] = camera.Transform.Position;
            _rotations[Count] = camera.Transform.Rotation;
            Count++;
        }
    }

    /// <summary>Puts <paramref name="camera"/> where it was in frame <paramref name="frame"/>.</summary>
    public void Restore(Camera camera, int frame)
    {
        camera.Transform.Position = _positions[frame];
        camera.Transform.Rotation = _rotations[frame];
    }
}
