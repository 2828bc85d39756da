namespace Shoal.Tests.Core;

/// <summary>Holds every kind of reference a template copy has to remap or unshare.</summary>
public sealed class Linker : Component
{
    public GameObject? Self;
    public Transform? Child;
    public Marker? ChildMarker;
    public GameObject? Outside;
    public List<Component> Items = new();
    public Component?[] Slots = Array.Empty<Component?>();
    public Dictionary<string, int> Counts = new();
    public HashSet<int> Seen = new();
    public Queue<int> Pending = new();
    public Action? Callback;
    public int Value;
    public string Label = "";
    private readonly List<int> _history = new();

    public List<int> History => _history;
}
