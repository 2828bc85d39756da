namespace ReefRush;

/// <summary>The whole saved game: progress and settings, written as one JSON text.</summary>
public sealed class SaveLoadData
{
    public readonly GameData Game = new();
    public readonly SettingsData Settings = new();
}
