using Shoal;

namespace ReefRush.Tests.Runner;

/// <summary>Adds a component to an object that is still inactive, so that its scene values are set before it wakes.</summary>
public static class SceneObjects
{
    public static T Placed<T>(string name, Action<T> configure, Transform? parent = null)
        where T : Component, new()
    {
        var gameObject = new GameObject(name, parent);
        gameObject.SetActive(false);
        var component = gameObject.AddComponent<T>();
        configure(component);
        gameObject.SetActive(true);
        return component;
    }
}
