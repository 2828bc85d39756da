namespace ReefRush.Tests.Runner;

/// <summary>Writes the saved level and best fish level on creation, after the save system has read the game and before the fish wakes.</summary>
public sealed class ProgressSeed : Shoal.Component
{
    public int level = 1;
    public int maxFishLevel = 1;

    protected override void Awake()
    {
        SLS.Data.Game.Level.Value = level;
        SLS.Data.Game.MaxFishLevel.Value = maxFishLevel;
    }
}
