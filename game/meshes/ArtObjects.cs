using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Makes the scene objects of the art: under a template they are template parts, under a scene object they join its scene.</summary>
public static class ArtObjects
{
    /// <summary>An empty object under <paramref name="parent"/>, or at the root of the scene being built when parent is null.</summary>
    public static GameObject Create(string name, Transform? parent)
    {
        if (parent is not null && parent.GameObject.IsTemplate)
        {
            return GameObject.CreateTemplate(name, parent);
        }

        return new GameObject(name, parent);
    }

    /// <summary>An object drawing <paramref name="mesh"/>, placed in its parent's space.</summary>
    public static GameObject CreateMesh(string name, Transform? parent, Mesh mesh, Material material, Vector3 localPosition = default, Quaternion? localRotation = null, Vector3? localScale = null)
    {
        var gameObject = Create(name, parent);
        var transform = gameObject.Transform;
        transform.LocalPosition = localPosition;
        transform.LocalRotation = localRotation ?? Quaternion.Identity;
        transform.LocalScale = localScale ?? Vector3.One;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return gameObject;
    }
}
