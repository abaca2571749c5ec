using System.Numerics;

namespace DoorDuty.Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. The world uses a right-handed frame
/// with +Y up: an unrotated object faces -Z (<see cref="Forward"/>) and has +X on its right.
/// Angles in this API are degrees.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    /// <summary>The parent, or null at the root of a scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Direct children in order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    // The engine's own walks index the list directly: enumerating the read-only view would box an enumerator per call.
    internal List<Transform> ChildList => _children;

    /// <summary>The topmost ancestor (itself at the root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    /// <summary>Incremented whenever this transform's world pose may have changed; renderers use it to skip unchanged objects.</summary>
    public int Version { get; private set; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Setting the value it already has (bit for bit) changes nothing, so children stay clean.
            if (Same(value, _localPosition))
            {
                return;
            }

            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (Same(rotation, _localRotation))
            {
                return;
            }

            _localRotation = rotation;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (Same(value, _localScale))
            {
                return;
            }

            _localScale = value;
            MarkDirty();

            // Scale shapes a laid-out element's rectangle.
            if (GameObject.UiCache is not null)
            {
                LayoutChanged();
            }
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch about X, yaw about Y, roll about Z; applied roll, pitch, yaw).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>The local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return _world.Translation;
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else
            {
                LocalPosition = Parent.InverseTransformPoint(value);
            }
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            if (Parent is null)
            {
                LocalRotation = value;
            }
            else
            {
                LocalRotation = Quaternion.Inverse(Parent.Rotation) * Quaternion.Normalize(value);
            }
        }
    }

    /// <summary>Approximate world scale (product of local scales up the chain).</summary>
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

    /// <summary>The direction the object faces (-Z rotated into the world).</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(-Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The object's right (+X rotated into the world).</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The object's up (+Y rotated into the world).</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so <see cref="Forward"/> points at a world point.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Turns the object so <see cref="Forward"/> points at a world point, keeping <paramref name="worldUp"/> up.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = MathUtil.LookRotation(dir, worldUp);
    }

    /// <summary>Turns the object so <see cref="Forward"/> points at another transform.</summary>
    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Rotates by Euler angles in degrees, about local axes (default) or world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathUtil.FromEulerDegrees(eulerDegrees);
        if (worldSpace)
        {
            Rotation = q * Rotation;
        }
        else
        {
            LocalRotation = _localRotation * q;
        }
    }

    /// <summary>Rotates about an axis by degrees, in local (default) or world space.</summary>
    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        if (worldSpace)
        {
            Rotation = q * Rotation;
        }
        else
        {
            LocalRotation = _localRotation * q;
        }
    }

    /// <summary>Moves by an offset in world space (default) or along the object's own axes.</summary>
    public void Translate(Vector3 offset, bool selfSpace = false)
    {
        Position += selfSpace ? TransformDirection(offset) : offset;
    }

    /// <summary>Local point to world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    /// <summary>World point to local.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world - Position;

    /// <summary>Local direction to world (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>World direction to local (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>The child at an index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by a slash-separated path of names ("Body/Head/Hat"), or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in current._children)
            {
                if (c.GameObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Finds a descendant at any depth by name, depth first, or null.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name)
            {
                return c;
            }

            var d = c.FindDeep(name);
            if (d is not null)
            {
                return d;
            }
        }

        return null;
    }

    /// <summary>Index among the parent's children.</summary>
    public int SiblingIndex => Parent is null ? 0 : Parent._children.IndexOf(this);

    /// <summary>True when this transform is <paramref name="other"/> or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves this transform under a new parent (null: scene root), keeping its world pose by default.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant '{parent.GameObject.Name}'.");
        }

        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var previousScene = GameObject.Scene;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        LayoutChanged();
        GameObject.OnParentChanged(previousScene);
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                ps.X == 0 ? scale.X : scale.X / ps.X,
                ps.Y == 0 ? scale.Y : scale.Y / ps.Y,
                ps.Z == 0 ? scale.Z : scale.Z / ps.Z);
        }

        MarkDirty();
    }

    internal void DetachChild(Transform child)
    {
        _children.Remove(child);
        LayoutChanged();
    }

    /// <summary>Attaches a freshly created object under a parent without touching its pose.</summary>
    internal void AttachTo(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        LayoutChanged();
        MarkDirty();
    }

    // Bit-exact: -0 and +0 (or two NaNs) differ here, so skipping never hides a change a later calculation could see.
    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool Same(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z) &&
        BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    // A dirty transform's descendants are dirty already, so the walk stops there.
    private void MarkDirty()
    {
        Version++;
        if (_dirty)
        {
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

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _dirty = false;
    }
}
