using Shoal;

namespace ReefRush;

/// <summary>One fish on the merge board: its level (0 to 7) and the place it stands on.</summary>
public sealed class MergeFish : Component
{
    /// <summary>The highest board level; fish of it do not merge.</summary>
    public const int TopLevel = 7;

    public int level;
    public Place? place;
}
