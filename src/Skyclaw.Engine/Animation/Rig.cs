using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Animation;

/// <summary>
/// The bones an animator poses: named transforms (usually children of the animated body) with the rest pose
/// each had when it was added. A bone's index is its order of addition; clips address bones by index.
/// </summary>
public sealed class Rig
{
    private readonly List<Transform> _bones = [];
    private readonly List<string> _names = [];
    private readonly List<Vector3> _restPositions = [];
    private readonly List<Quaternion> _restRotations = [];
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);

    /// <param name="size">Metres per unit of pose offsets (a quadruped's shoulder height), so clips scale with the body.</param>
    public Rig(float size = 1f)
    {
        if (!(size > 0f) || float.IsInfinity(size))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "A rig's size is a positive number of metres.");
        }

        Size = size;
    }

    public float Size { get; }

    public int Count => _bones.Count;

    public Transform this[int index] => _bones[index];

    public string NameOf(int index) => _names[index];

    public Vector3 RestPosition(int index) => _restPositions[index];

    public Quaternion RestRotation(int index) => _restRotations[index];

    /// <summary>Adds a bone with its current local pose as its rest pose; returns its index.</summary>
    public int Add(string name, Transform bone)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(bone);
        if (!_indexByName.TryAdd(name, _bones.Count))
        {
            throw new ArgumentException($"The rig already has a bone named \"{name}\".", nameof(name));
        }

        _bones.Add(bone);
        _names.Add(name);
        _restPositions.Add(bone.LocalPosition);
        _restRotations.Add(bone.LocalRotation);
        return _bones.Count - 1;
    }

    /// <summary>The index of the named bone, or -1.</summary>
    public int IndexOf(string name) => _indexByName.TryGetValue(name, out int i) ? i : -1;

    public Transform? Find(string name) => _indexByName.TryGetValue(name, out int i) ? _bones[i] : null;

    /// <summary>Takes each bone's current local pose as its rest pose.</summary>
    public void CaptureRestPose()
    {
        for (int i = 0; i < _bones.Count; i++)
        {
            _restPositions[i] = _bones[i].LocalPosition;
            _restRotations[i] = _bones[i].LocalRotation;
        }
    }

    /// <summary>Puts every bone in <paramref name="pose"/> (relative to the rest pose).</summary>
    public void Apply(Pose pose)
    {
        int n = Math.Min(_bones.Count, pose.BoneCount);
        for (int i = 0; i < n; i++)
        {
            var bone = _bones[i];
            if (bone.IsDestroyed)
            {
                continue;
            }

            var rotation = Quaternion.Normalize(_restRotations[i] * pose.RotationOf(i));
            var position = _restPositions[i] + (pose.OffsetOf(i) * Size);
            // Only real changes, so a still pose does not make the renderer redo its work.
            if (bone.LocalRotation != rotation)
            {
                bone.LocalRotation = rotation;
            }

            if (bone.LocalPosition != position)
            {
                bone.LocalPosition = position;
            }
        }
    }
}
