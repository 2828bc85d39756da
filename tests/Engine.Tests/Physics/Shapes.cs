/*
 * Builds the objects for the physics tests: a new GameObject is placed, given one collider and
 * handed back as that collider, through which callers reach the object and its transform. A
 * TestWorld has to be open first. Colliders are triggers unless the caller passes false.
 */
using System.Numerics;

namespace Shoal.Tests.Physics;

/// <summary>Objects with one collider, placed in the running engine's active scene.</summary>
public static class Shapes
{
    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var collider = go.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = trigger;
        return collider;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion rotation, bool trigger = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>
    /// One number serves as the edge length on x, y and z, without rotation.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, float size = 1f, bool trigger = true) =>
        Box(name, position, new Vector3(size), Quaternion.Identity, trigger);
}
