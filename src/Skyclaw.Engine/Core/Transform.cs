/*
 * Places objects in a tree, storing only local values as the truth and deriving the world matrix
 * and world rotation from them on demand. Changes to local values end in MarkDirty, which flags
 * this node and its descendants; world reads of position, rotation and matrix pass through
 * Refresh, which brings the parents up to date first. World setters convert their value into the
 * parent's space and hand it to the local setters, so invalidation has one path. Parent and the
 * parent's child list describe the same link from both ends and must change together.
 */
namespace Skyclaw.Engine.Core;

public enum Space
{
    Self,
    World,
}

/// <summary>
/// Position, rotation and scale relative to the parent. The world is left-handed with +X right, +Y up and
/// +Z forward; positive angles about Y turn forward towards +X (to the right). World values are cached and
/// recomputed only after a change above them.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read builds the matrix from the local values.
    /// </summary>
    private bool _dirty = true;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Bumped on every change of this transform's world pose (renderers use it to skip work).</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalised on every write, so rounding errors from repeated Rotate calls cannot
            // build up into a quaternion that is no longer unit length.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        // Worked out from the quaternion, so a value may read back in another form: setting Y to
        // -90 reads as about 270.
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else
            {
                // The world matrix is local times parent, so the parent's inverse turns a world
                // point into the local one. The own scale and rotation play no part.
                Matrix4x4.Invert(Parent.LocalToWorldMatrix, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            var q = Quaternion.Normalize(value);
            // World rotation is parent times local, so local is the parent's inverse times the
            // target: a parent yawed 30 degrees and a target yaw of 90 give a local yaw of 60.
            LocalRotation = Parent is null ? q : Quaternion.Inverse(Parent.Rotation) * q;
        }
    }

    /// <summary>
    /// Multiplies scales component by component up the chain and ignores rotation, so it is only
    /// approximate when a rotated child sits under a non-uniform scale. It is not cached; each read
    /// walks to the root.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                s *= p._localScale;
            }

            return s;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // A vector of almost no length gives the identity rotation here, whereas LookAt leaves the
        // rotation as it was.
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Rotates by Euler angles in degrees about the own axes (or the world's).</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = MathUtil.FromEulerDegrees(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            // The right-hand factor applies first, so delta turns about the own axes; the other
            // branch puts delta on the left to turn about the world's axes.
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Rotate(float xDegrees, float yDegrees, float zDegrees, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(xDegrees, yDegrees, zDegrees), relativeTo);

    /// <summary>Rotates about <paramref name="axis"/> (own axes by default) by degrees.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathUtil.Deg2Rad * degrees);
        if (relativeTo == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    /// <summary>Moves along the own axes (or the world's).</summary>
    public void Translate(Vector3 offset, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? Vector3.Transform(offset, Rotation) : offset;

    /// <summary>Turns so that forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = MathUtil.LookRotation(dir, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Rotates about an axis through a point in world space (position and orientation both turn).</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathUtil.Deg2Rad * degrees);
        // Turns the offset from the point, then adds the point back: about the origin, 90 degrees
        // around +Y takes (0, 0, 1) to (1, 0, 0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>
    /// Applies rotation only; unlike TransformPoint, it ignores position and scale, so the length
    /// is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves under a new parent; by default the world pose is kept, otherwise the local values stay as they are.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Walks up from the new parent before anything changes. A loop in the tree would make
        // Refresh and the walks up the parents run without end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Name} cannot be parented under its own descendant.");
            }
        }

        // Read the world values while the old parent is still linked, because all three are
        // computed through Parent.
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            // Chosen so that the product of scales stays the same: a world scale of 6 under a
            // parent scale of 3 becomes 2. The setters below then solve position and rotation
            // against the new parent.
            _localScale = SafeDivide(scale, parentScale);
            Position = pos;
            Rotation = rot;
        }

        // Needed when the local values stay as they are, since no setter has run but the world
        // pose now depends on another parent.
        MarkDirty();
        // The whole subtree follows the new parent's scene; moving to no parent keeps the current
        // scene.
        if (parent is not null && GameObject.Scene != parent.GameObject.Scene)
        {
            GameObject.SetSceneRecursive(parent.GameObject.Scene);
        }

        GameObject.RefreshHierarchyActive();
    }

    /// <summary>
    /// Looks at direct children only, and returns the first with exactly this name, or null.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var c in _children)
        {
            if (c.Name == childName)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// Cuts both ends of the link and nothing more: unlike SetParent, it does not touch the local
    /// values, the dirty flag or the scene.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        Version++;
        if (_dirty)
        {
            // Already dirty: the children were marked when it became so, unless they were refreshed since.
            foreach (var c in _children)
            {
                // A dirty child can be skipped, because refreshing any descendant would have
                // refreshed that child first; everything below it is therefore dirty too.
                if (!c._dirty)
                {
                    c.MarkDirty();
                }
            }

            return;
        }

        _dirty = true;
        foreach (var c in _children)
        {
            c.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // Matrices apply left to right, so scale comes first, then rotation, then translation.
        // Quaternion products apply right to left, which is why the parent stands on the other
        // side below.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's property refreshes it first, so a clean transform has only
            // clean ancestors. MarkDirty relies on this.
            _localToWorld = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _dirty = false;
    }

    /// <summary>
    /// A zero component in the divisor keeps the dividend, so 6 over 0 gives 6 rather than
    /// infinity.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? a.X : a.X / b.X,
        b.Y == 0 ? a.Y : a.Y / b.Y,
        b.Z == 0 ? a.Z : a.Z / b.Z);
}
