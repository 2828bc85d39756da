namespace ReefRush;

/// <summary>The whole saved game: progress and settings, written as one JSON text.</summary>
public sealed class SaveLoadData
{
    /// <summary>The saved keys in saved order.</summary>
    internal static readonly SaveRecord<SaveLoadData> SaveShape = new SaveRecord<SaveLoadData>("the saved game")
        .Record(nameof(Game), d => d.Game, GameData.SaveShape)
        .Record(nameof(Settings), d => d.Settings, SettingsData.SaveShape);

    public readonly GameData Game = new();
    public readonly SettingsData Settings = new();
}
