using System.Diagnostics;

namespace ReefRush.Testing;

/// <summary>
/// A small memory-backed file system (tmpfs) mounted on a fresh folder, which a test can fill up to
/// the last byte and empty again: a full disk without touching a real one. Mounting needs root on
/// Linux; where it cannot be had, <see cref="TryMount"/> says why.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly TempFolder _folder;

    private SmallDisk(TempFolder folder) => _folder = folder;

    public string Path => _folder.Path;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <returns>The mounted disk, or null with <paramref name="why"/> set.</returns>
    public static SmallDisk? TryMount(int kilobytes, out string why)
    {
        var folder = new TempFolder();
        why = OperatingSystem.IsLinux() ? Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder.Path) : "needs Linux";
        if (why.Length == 0)
        {
            return new SmallDisk(folder);
        }

        folder.Dispose();
        why = $"cannot mount a small memory-backed disk here ({why.Trim()})";
        return null;
    }

    /// <summary>Takes every free byte with one file.</summary>
    public void Fill()
    {
        using var stream = new FileStream(Filler, FileMode.Append, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        _folder.Dispose();
    }

    // Empty when the command succeeded, else what it said.
    private static string Run(string command, params string[] arguments)
    {
        try
        {
            var info = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in arguments)
            {
                info.ArgumentList.Add(argument);
            }

            using var process = Process.Start(info)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? "" : error.Length > 0 ? error : $"{command} exited with {process.ExitCode}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }
}
