namespace ReefRush.Tests.Persistence;

/// <summary>A record of the game's own kind that is not part of the saved tree: stored cells beside a plain field.</summary>
public sealed class CellRecord
{
    public StoredValue<int> Count = new(0);
    public StoredValue<string> Label = new("");
    public string Note = "";
}
