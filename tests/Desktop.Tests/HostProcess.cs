using System.Diagnostics;
using System.Text.Json;

namespace ReefRush.Desktop.Tests;

/// <summary>Runs the built desktop host as its own process, the way a player or CI starts it.</summary>
public static class HostProcess
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Runs the host; <paramref name="environment"/> entries with a null value are removed.
    /// <paramref name="whileRunning"/> is given the started process, while its output is being read.
    /// </summary>
    public static HostRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null, Action<Process>? whileRunning = null)
    {
        var limit = timeout ?? DefaultTimeout;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ReefRush.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // A run must never fall back to the user's own data folder.
        start.Environment.Remove("REEF_RUSH_DATA");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The host did not start.");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host did not end within {limit.TotalSeconds} s.");
        }

        return new HostRun(process.ExitCode, output.Result, error.Result);
    }
}

/// <summary>What one host process printed and how it ended.</summary>
public sealed record HostRun(int ExitCode, string Output, string Error)
{
    public string LastOutputLine => Output.TrimEnd().Split('\n')[^1].TrimEnd('\r');

    /// <summary>The run's summary, which must be the last line on stdout.</summary>
    public JsonElement Summary()
    {
        using var document = JsonDocument.Parse(LastOutputLine);
        return document.RootElement.Clone();
    }

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}
