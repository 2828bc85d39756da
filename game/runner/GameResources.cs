namespace ReefRush;

/// <summary>A holder for shared game resources; it holds none yet.</summary>
public static class GameResources
{
}
