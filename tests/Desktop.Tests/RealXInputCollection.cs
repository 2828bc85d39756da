namespace ReefRush.Desktop.Tests;

/// <summary>
/// Tests that send real input through the X server run alone: with other game windows open on the
/// same display, the click or key could land in one of them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealXInputCollection
{
    public const string Name = "Real X input";
}
