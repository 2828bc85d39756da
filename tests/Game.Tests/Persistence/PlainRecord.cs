namespace ReefRush.Tests.Persistence;

/// <summary>A record of plain fields, as the general JSON helpers take them.</summary>
public sealed class PlainRecord
{
    public string Name = "";
    public int Count;
}
