using System.Diagnostics;

namespace ReefRush.Reliability;

/// <summary>
/// The built desktop game, started as a player would start it: <c>dotnet ReefRush.Desktop.dll</c> with
/// a command line. Found beside this tool's own build (same configuration) unless a path is given.
/// </summary>
internal sealed class GameExecutable
{
    public const string FileName = "ReefRush.Desktop.dll";

    private GameExecutable(string path) => Path = path;

    public string Path { get; }

    /// <summary>The game at <paramref name="given"/>, else the desktop build of the checkout this tool was built in.</summary>
    public static GameExecutable Locate(string? given)
    {
        if (given is not null)
        {
            var full = System.IO.Path.GetFullPath(given);
            if (Directory.Exists(full))
            {
                full = System.IO.Path.Combine(full, FileName);
            }

            return File.Exists(full)
                ? new GameExecutable(full)
                : throw new SuiteException($"There is no game at {full}: give the desktop build's {FileName} (or its folder) with --game PATH.");
        }

        // The tool runs from <root>/reliability/bin/<configuration>/<framework>/.
        var own = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(System.IO.Path.DirectorySeparatorChar));
        var framework = own.Name;
        var configuration = own.Parent?.Name ?? "Release";
        var root = own.Parent?.Parent?.Parent?.Parent;
        var candidate = root is null ? null : System.IO.Path.Combine(root.FullName, "desktop", "bin", configuration, framework, FileName);
        return candidate is not null && File.Exists(candidate)
            ? new GameExecutable(candidate)
            : throw new SuiteException($"The built game was not found at {candidate ?? "(no checkout around " + own.FullName + ")"}: build the desktop project, or give its {FileName} with --game PATH.");
    }

    /// <summary>Starts the game with its output read by the caller; the process is the caller's to end.</summary>
    public Process Start(params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path);
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        info.Environment["DOTNET_NOLOGO"] = "1";
        return Process.Start(info) ?? throw new SuiteException($"dotnet did not start {Path}.");
    }

    /// <summary>Runs the game to its end; the exit code and its output.</summary>
    public GameExit Run(TimeSpan timeout, params string[] arguments)
    {
        using var process = Start(arguments);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new GameExit(-1, output.Result, error.Result + $"\n(killed after {timeout.TotalSeconds:0} s without ending)");
        }

        process.WaitForExit();
        return new GameExit(process.ExitCode, output.Result, error.Result);
    }
}
