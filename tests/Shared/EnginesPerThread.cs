using System.Runtime.CompilerServices;
using Shoal;

namespace ReefRush.Testing;

/// <summary>Test classes run side by side, each on its own engine, so every test assembly runs engines one per thread.</summary>
internal static class EnginesPerThread
{
    [ModuleInitializer]
    internal static void Choose() => Engine.OnePerThread = true;
}
