/*
 * Holds state names as compile-time constants, which are copied into calling assemblies, so
 * changing one means rebuilding those.
 */
namespace ReefRush;

/// <summary>Animation state names.</summary>
public static class Animations
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Resurrect = "Resurrect";
    public const string Fire = "Fire";
    public const string Clap = "Clap";
    public const string Stretch = "Stretch";
}
