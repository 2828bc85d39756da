using System.Numerics;

namespace Shoal;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World values are
/// derived from the parent chain and cached until something in the chain moves.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The top of this object's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // An empty quaternion (a default value) would normalize to NaN and spread to every child.
            _localRotation = value.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(value);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (z, x, y order), read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.LocalToWorldMatrix);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees (z, x, y order), read back in 0..360.</summary>
    public Vector3 EulerAnglesDegrees
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Maps local points to world points (System.Numerics row-vector convention: p × M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorldMatrix;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns by Euler angles in degrees about this object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = _localRotation * EulerAngles.ToQuaternion(degrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp) =>
        Rotation = Rotations.LookRotation(worldTarget - Position, worldUp);

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (or to the root of the parent's scene when
    /// null). With <paramref name="worldPositionStays"/> the object keeps its world pose; otherwise
    /// its local values are kept and its world pose follows the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent))
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Error($"Cannot parent {GameObject.Name} under its own child {parent.GameObject.Name}.", GameObject);
            return;
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (_parent is not null)
        {
            SameReference.Remove(_parent._children, this);
        }

        _parent = parent;
        parent?._children.Add(this);
        MarkWorldDirty();

        if (worldPositionStays)
        {
            Rotation = worldRotation;
            Position = worldPosition;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }

        GameObject.OnParentChanged();
    }

    public int GetSiblingIndex() => _parent is not null ? SameReference.IndexOf(_parent._children, this) : GameObject.SceneRootIndex();

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.SetSceneRootIndex(index);
            return;
        }

        var list = _parent._children;
        SameReference.Remove(list, this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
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

    internal List<Transform> Children => _children;

    internal void CopyLocalPoseFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkWorldDirty();
    }

    /// <summary>Copies of a template start detached; the copy's hierarchy is rebuilt by the engine.</summary>
    internal virtual void CopyTransformStateFrom(Transform other) => CopyLocalPoseFrom(other);

    internal void AttachChildWithoutSideEffects(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkWorldDirty();
    }

    internal void DetachFromParentWithoutSideEffects()
    {
        if (_parent is not null)
        {
            SameReference.Remove(_parent._children, this);
        }

        _parent = null;
        MarkWorldDirty();
    }

    private void MarkWorldDirty()
    {
        // A dirty transform's descendants are dirty too: a child recomputes through its parent.
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkWorldDirty();
        }
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
