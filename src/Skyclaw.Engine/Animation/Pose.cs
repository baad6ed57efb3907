using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Animation;

/// <summary>
/// What a clip does to each bone of a rig at one moment: a rotation applied in the bone's own rest frame and
/// an offset from its rest position (in units of the rig's size). A fresh pose is the rest pose; indices of
/// bones the rig does not have are ignored, so one clip serves rigs with and without optional parts.
/// </summary>
public sealed class Pose
{
    private readonly Quaternion[] _rotations;
    private readonly Vector3[] _offsets;

    public Pose(int boneCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(boneCount);
        _rotations = new Quaternion[boneCount];
        _offsets = new Vector3[boneCount];
        Reset();
    }

    public int BoneCount => _rotations.Length;

    public Quaternion RotationOf(int bone) => (uint)bone < (uint)_rotations.Length ? _rotations[bone] : Quaternion.Identity;

    public Vector3 OffsetOf(int bone) => (uint)bone < (uint)_offsets.Length ? _offsets[bone] : Vector3.Zero;

    /// <summary>Turns a bone further by <paramref name="rotation"/>, about its own axes.</summary>
    public void Rotate(int bone, Quaternion rotation)
    {
        if ((uint)bone < (uint)_rotations.Length)
        {
            _rotations[bone] *= rotation;
        }
    }

    /// <summary>Turns a bone by Euler angles in degrees: X pitches (positive tips its forward end down),
    /// Y yaws (positive towards its right), Z rolls (positive lifts its right side).</summary>
    public void Rotate(int bone, float xDegrees, float yDegrees, float zDegrees)
    {
        if ((uint)bone < (uint)_rotations.Length)
        {
            _rotations[bone] *= MathUtil.FromEulerDegrees(xDegrees, yDegrees, zDegrees);
        }
    }

    /// <summary>Moves a bone from its rest position, in units of the rig's size.</summary>
    public void Offset(int bone, Vector3 offset)
    {
        if ((uint)bone < (uint)_offsets.Length)
        {
            _offsets[bone] += offset;
        }
    }

    public void Offset(int bone, float x, float y, float z) => Offset(bone, new Vector3(x, y, z));

    public void Reset()
    {
        Array.Fill(_rotations, Quaternion.Identity);
        Array.Clear(_offsets);
    }

    internal void CopyFrom(Pose other)
    {
        Array.Copy(other._rotations, _rotations, Math.Min(_rotations.Length, other._rotations.Length));
        Array.Copy(other._offsets, _offsets, Math.Min(_offsets.Length, other._offsets.Length));
    }

    internal void Clear()
    {
        Array.Clear(_rotations);
        Array.Clear(_offsets);
    }

    /// <summary>Adds <paramref name="weight"/> of another pose to this running sum (see <see cref="Normalize"/>).</summary>
    internal void Accumulate(Pose other, float weight)
    {
        int n = Math.Min(_rotations.Length, other._rotations.Length);
        for (int i = 0; i < n; i++)
        {
            var q = other._rotations[i];
            // Keep every rotation on the identity's side of the sphere so the weighted sum does not cancel out.
            float w = q.W < 0f ? -weight : weight;
            _rotations[i] += q * w;
            _offsets[i] += other._offsets[i] * weight;
        }
    }

    /// <summary>Turns a weighted sum (weights adding up to one) back into rotations.</summary>
    internal void Normalize()
    {
        for (int i = 0; i < _rotations.Length; i++)
        {
            var q = _rotations[i];
            float len = q.Length();
            _rotations[i] = len > 1e-6f ? q * (1f / len) : Quaternion.Identity;
        }
    }
}
