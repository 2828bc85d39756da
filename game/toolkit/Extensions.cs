namespace ReefRush;

/// <summary>
/// Helpers that read as methods of the value they take: strings, time spans, colours, vectors,
/// transforms, UI rectangles, scene objects and lists. Random draws use the engine's generator.
/// </summary>
public static partial class Extensions
{
}
