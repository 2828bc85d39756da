namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>
/// Window tests that make and free their own images and shaders between frames run alone: run beside
/// tests whose window work spans several turns on the test window (a window made in one turn, drawn in
/// the next), they made some of those tests' frames come out black where sprites should show.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneOnTheWindowCollection
{
    public const string Name = "Alone on the window";
}
