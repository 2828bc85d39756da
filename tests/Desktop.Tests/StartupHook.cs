using System.Reflection;

/// <summary>
/// Runs inside a host process that a test starts with this test assembly named in
/// <c>DOTNET_STARTUP_HOOKS</c>: writes the name of every assembly the process loads, one a line, to
/// the file named by <see cref="ListVariable"/>, so that the test can tell which ones a run needed.
/// The runtime finds it by this name, outside any namespace.
/// </summary>
internal static class StartupHook
{
    public const string HooksVariable = "DOTNET_STARTUP_HOOKS";
    public const string ListVariable = "REEF_RUSH_TEST_LOADED_ASSEMBLIES";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(ListVariable) is not { Length: > 0 } list)
        {
            return;
        }

        AppDomain.CurrentDomain.AssemblyLoad += (_, loaded) => Write(list, loaded.LoadedAssembly);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Write(list, assembly);
        }
    }

    private static void Write(string list, Assembly assembly) =>
        File.AppendAllText(list, assembly.GetName().Name + Environment.NewLine);
}
