using System.Diagnostics;
using System.Text;

namespace Shoal.Tests.Storage;

/// <summary>An unreadable preferences file that cannot be moved aside, as an immutable file cannot.</summary>
public sealed class ImmovableFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public ImmovableFileTests()
    {
        _path = _folder.File("prefs.json");
    }

    public void Dispose()
    {
        SetImmutable(_path, false);
        _folder.Dispose();
    }

    [SkippableFact]
    public void FlushingOverAnImmovableFileLeavesNoCopiesBehind()
    {
        File.WriteAllBytes(_path, Encoding.UTF8.GetBytes("not json at all"));

        // Only a privileged user on a file system that has the flag can make a file immutable;
        // elsewhere there is nothing this test can set up.
        Skip.IfNot(SetImmutable(_path, true), "The file cannot be made immutable here (needs root, chattr and a file system with the flag).");

        using var log = Log.Capture();
        var store = new PreferenceStore(_path);
        for (var frame = 0; frame < 30; frame++)
        {
            store.SetInt("AH_GA_Level", frame);
            store.Flush();
        }

        Assert.Equal([_path], Directory.GetFiles(_folder.Path));
        Assert.Equal("not json at all", File.ReadAllText(_path));
        // Once for the file that could not be moved, once for the saves that then fail.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
    }

    private static bool SetImmutable(string path, bool on)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
        {
            return false;
        }

        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", path])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (chattr is null)
            {
                return false;
            }

            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
