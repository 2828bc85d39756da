namespace ReefRush;

/// <summary>The player's progress: level, coins, shop prices and the merge board. Fields in saved order.</summary>
public sealed partial class GameData
{
    /// <summary>Places of the merge board that the saved game has room for.</summary>
    public const int FishSlots = 100;

    /// <summary>The saved keys in saved order; a stored value added to the record is listed here too.</summary>
    internal static readonly SaveRecord<GameData> SaveShape = new SaveRecord<GameData>(nameof(SaveLoadData.Game))
        .Cell(nameof(Level), g => g.Level)
        .Cell(nameof(LevelMax), g => g.LevelMax)
        .Cell(nameof(Coins), g => g.Coins)
        .Cell(nameof(SESSION_LEVEL_PREFS_KEY), g => g.SESSION_LEVEL_PREFS_KEY)
        .Cell(nameof(LevelTime), g => g.LevelTime)
        .Cell(nameof(Result), g => g.Result)
        .Cell(nameof(FishCount), g => g.FishCount)
        .Cell(nameof(MaxFishLevel), g => g.MaxFishLevel)
        .Cell(nameof(FishBuyVal), g => g.FishBuyVal)
        .Cell(nameof(AddIncomeLV), g => g.AddIncomeLV)
        .Cell(nameof(IncomePrice), g => g.IncomePrice)
        .Cell(nameof(AddFishLV), g => g.AddFishLV)
        .Cell(nameof(FishPrice), g => g.FishPrice)
        .Records(nameof(fishes), g => g.fishes, (g, read) => g.fishes = read, Fish.SaveShape, FishSlots);

    public readonly StoredValue<int> Level = new(1);
    public readonly StoredValue<int> LevelMax = new(0);
    public readonly StoredValue<int> Coins = new(0);
    public readonly StoredValue<int> SESSION_LEVEL_PREFS_KEY = new(0);
    public readonly StoredValue<int> LevelTime = new(0);
    public readonly StoredValue<float> Result = new(0f);
    public readonly StoredValue<int> FishCount = new(1);
    public readonly StoredValue<int> MaxFishLevel = new(1);
    public readonly StoredValue<int> FishBuyVal = new(20);
    public readonly StoredValue<int> AddIncomeLV = new(1);
    public readonly StoredValue<int> IncomePrice = new(60);
    public readonly StoredValue<int> AddFishLV = new(1);
    public readonly StoredValue<int> FishPrice = new(50);

    /// <summary>Levels of the board's fish, by board index.</summary>
    public Fish[] fishes = NewFishes(FishSlots);

    internal static Fish[] NewFishes(int count)
    {
        var result = new Fish[count];
        for (var i = 0; i < count; i++)
        {
            result[i] = new Fish();
        }

        return result;
    }
}
