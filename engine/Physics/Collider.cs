using System.Numerics;

namespace Shoal;

/// <summary>
/// A shape on a scene object for trigger contacts and ray casts. It takes part while it is enabled
/// on an active object. Contacts are reported for pairs of colliders on different objects of which
/// at least one is a trigger; there is no collision response.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    // Registration with the physics world; checked by identity because template copies carry these over.
    internal PhysicsWorld? _world;
    internal int _slot = -1;
    internal int _id;

    // World shape, refreshed from the transform before each use.
    internal Vector3 _worldCenter;
    internal float _worldRadius;
    internal OrientedBox _worldBox;
    internal Bounds _worldBounds;
    internal Vector3 _worldMin;
    internal Vector3 _worldMax;

    /// <summary>A trigger reports contacts; two colliders that are both solid report nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                throw new ArgumentException($"A collider's centre must be finite; got {value}.", nameof(value));
            }

            _center = value;
        }
    }

    /// <summary>The world-space box around the shape, as the transform stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshWorldShape();
            return _worldBounds;
        }
    }

    internal abstract ColliderShape Shape { get; }

    /// <summary>Recomputes the world shape and bounds from the transform's cached matrix.</summary>
    internal abstract void RefreshWorldShape();

    protected internal sealed override void OnEnable() => Engine.Current.Physics.Add(this);

    protected internal sealed override void OnDisable() => _world?.Remove(this);

    protected internal sealed override void OnDestroy() => _world?.Remove(this);

    /// <summary>The length of each local axis in the world: the object's scale as the matrix sees it.</summary>
    internal static Vector3 AxisLengths(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    internal void SetWorldBounds(Bounds bounds)
    {
        _worldBounds = bounds;
        _worldMin = bounds.Min;
        _worldMax = bounds.Max;
    }

    internal static void ValidateNonNegative(float value, string what)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"A collider's {what} must be a finite number of at least 0.");
        }
    }
}
