namespace Shoal.Tests.Core;

/// <summary>A component holding plain records, as a scene stores per-level settings.</summary>
public sealed class SkinTable : Component
{
    public List<SkinEntry> Entries = new();
    public SkinEntry? Favourite;
    public SharedSettings? Settings;
}

/// <summary>A plain record copied by value with its component.</summary>
[Serializable]
public sealed class SkinEntry
{
    public GameObject? Skin;
    public int Level;
}

/// <summary>An object that is not a record: copies share it.</summary>
public sealed class SharedSettings
{
    public int Speed;
}
