/*
 * Keeps one object's components, scene link and two active flags, and leaves the calls on
 * components to Lifecycle. SetActive writes the object's own flag; the hierarchy flag is a cached
 * result that Lifecycle works out from the own flag, the scene and the parent. Creating, adding a
 * component, switching and reparenting therefore change the state first and call Lifecycle last.
 * Without a scene the hierarchy flag works out as false, so a template's components do not wake,
 * though the searches still look through them.
 */
namespace Shoal;

/// <summary>
/// A named object in a scene: a transform, a list of components, a tag and an active flag. An object
/// is active in the hierarchy when it and all its parents are active and it is in a loaded scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> _components = new();
    internal Scene? _scene;
    /// <summary>
    /// Written by Lifecycle, which reads the parent's cached flag to compute it, so a parent has to
    /// be brought up to date before its children.
    /// </summary>
    internal bool _activeInHierarchy;
    internal bool _pendingDestroy;
    private bool _activeSelf = true;

    /// <summary>Creates an object in the scene being built, else the active scene, at its root or under <paramref name="parent"/>.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, new Transform(), Engine.Current.Scenes.SceneForNewObjects)
    {
    }

    /// <summary>
    /// The scene argument counts only without a parent; otherwise the parent's scene is taken, so a
    /// child made under a template is a template too.
    /// </summary>
    internal GameObject(string name, Transform? parent, Transform transform, Scene? scene)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        // Goes straight into the list, without the added-component call; AfterObjectCreated marks
        // the transform as awoken instead.
        _components.Add(transform);
        if (parent is not null)
        {
            _scene = parent.GameObject._scene;
            parent.AttachChildWithoutSideEffects(transform);
        }
        else
        {
            _scene = scene;
            _scene?.AddRoot(this);
        }

        // Has to come last, because the active flag is computed from the scene and parent set
        // above.
        Lifecycle.AfterObjectCreated(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The scene holding this object; null for a template, which never runs.</summary>
    public Scene? Scene => _scene;

    public bool IsTemplate => _scene is null;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Makes a template: an object outside every scene, copied with <see cref="EngineObject.Instantiate(GameObject, Transform?)"/>.</summary>
    public static GameObject CreateTemplate(string name, Transform? parent = null) =>
        new(name, parent, new Transform(), null);

    /// <summary>
    /// Under an inactive parent this changes the own flag alone: the hierarchy flag stays false, so
    /// no component is called until the parent becomes active.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>
    /// Activator needs a public parameterless constructor here and throws if the type has none.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        AddComponent(component);
        return component;
    }

    /// <summary>Every component on this object, in the order they were added; the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Returns the first match in the order of adding; T may be an interface, as the constraint is
    /// only a reference type.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            // Destroying a whole object marks its components but leaves them in this list, so the
            // mark has to be checked.
            if (_components[i] is T match && !_components[i]._destroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// hierarchy into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i]._destroyed)
            {
                results.Add(match);
            }
        }
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>Searches this object, then its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search of its whole branch, even when it is the starting
        // object. Templates are let through because their hierarchy flag is false throughout and
        // they could otherwise not be searched.
        if (!includeInactive && !_activeInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Searches this object, then its parents.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    /// <summary>
    /// The owner must be set before the Lifecycle call, which reads it. On an active object Awake
    /// and OnEnable run before this returns, so values the caller sets afterwards come too late for
    /// them; on an inactive one they wait for activation.
    /// </summary>
    internal void AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Lifecycle.AfterComponentAdded(component);
    }

    /// <summary>
    /// Brings the scene, the root list and the active flags in line with a parent that the
    /// transform already holds.
    /// </summary>
    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        // A detached object stays in its scene and becomes a root there; an attached one takes its
        // new parent's scene.
        var newScene = parent is null ? _scene : parent.GameObject._scene;
        if (parent is null)
        {
            _scene?.AddRoot(this);
        }
        else
        {
            // Uses the old scene, so it must run before SetSceneRecursive overwrites the field.
            _scene?.RemoveRoot(this);
        }

        if (!ReferenceEquals(newScene, _scene))
        {
            SetSceneRecursive(newScene);
            if (parent is null)
            {
                newScene?.AddRoot(this);
            }
        }

        Lifecycle.RefreshActive(this);
    }

    /// <summary>
    /// Changes the scene fields alone; callers look after the root lists and refresh the active
    /// flags.
    /// </summary>
    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>
    /// A template has no root list and reports 0.
    /// </summary>
    internal int SceneRootIndex() => _scene?.RootIndexOf(this) ?? 0;

    internal void SetSceneRootIndex(int index) => _scene?.MoveRoot(this, index);

    /// <summary>
    /// Leaves the hierarchy flag stale, so a caller has to follow up with Lifecycle.RefreshActive,
    /// as destroying and copying do.
    /// </summary>
    internal void SetActiveSelfWithoutCallbacks(bool active) => _activeSelf = active;
}
