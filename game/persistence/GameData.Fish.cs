namespace ReefRush;

public sealed partial class GameData
{
    /// <summary>One saved board fish: its level, counted from 0.</summary>
    public sealed class Fish
    {
        public readonly StoredValue<int> FishLv = new(0);
    }
}
