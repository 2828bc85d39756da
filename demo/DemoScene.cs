using Shoal;

namespace ReefRush.Demo;

/// <summary>
/// The scene <c>--demo</c> runs instead of the game: a few hundred lit shapes with labels over
/// some, a screen canvas with buttons and a label of every text size, and sounds to play, so every
/// drawing and sound path of the host can be seen working.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static SceneDescription Description { get; } = new(Name, Build);

    private static void Build(Scene scene)
    {
        Sounds.Load();
        var shapes = DemoWorld.Build();
        DemoScreen.Build(shapes);
    }
}
