namespace Shoal;

/// <summary>A loaded scene: the root objects built from one scene description.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, string path, int buildIndex)
    {
        Name = name;
        Path = path;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public string Path { get; }

    /// <summary>Position in the build list; −1 for scenes made at run time.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>False while the scene is being built: its objects wake together once it is complete.</summary>
    internal bool IsActivated { get; set; }

    internal List<GameObject> Roots => _roots;

    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(_roots);

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    public override string ToString() => Name;

    internal void AddRoot(GameObject gameObject)
    {
        if (!SameReference.Contains(_roots, gameObject))
        {
            _roots.Add(gameObject);
        }
    }

    internal void RemoveRoot(GameObject gameObject) => SameReference.Remove(_roots, gameObject);

    internal int RootIndexOf(GameObject gameObject) => SameReference.IndexOf(_roots, gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (SameReference.Remove(_roots, gameObject))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
        }
    }
}
