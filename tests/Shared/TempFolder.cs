namespace ReefRush.Testing;

/// <summary>A fresh folder per test, removed afterwards, so no test sees another's files and no run touches the user's data folder.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "reef-rush-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Every file in the folder whose name starts with the prefix, sorted.</summary>
    public string[] FilesStartingWith(string prefix)
    {
        var files = Directory.GetFiles(Path, prefix + "*");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is no reason to fail a test.
        }
    }
}
