namespace ReefRush;

public sealed partial class GameData
{
    /// <summary>One saved board fish: its level, counted from 0.</summary>
    public sealed class Fish
    {
        /// <summary>The saved keys in saved order.</summary>
        internal static readonly SaveRecord<Fish> SaveShape = new SaveRecord<Fish>("a board fish")
            .Cell(nameof(FishLv), f => f.FishLv);

        public readonly StoredValue<int> FishLv = new(0);
    }
}
