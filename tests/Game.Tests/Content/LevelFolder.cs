using System.Text.Json.Nodes;

namespace ReefRush.Tests.Content;

/// <summary>A fresh temporary folder of level files, starting as a copy of the shipped ones, deleted afterwards.</summary>
public sealed class LevelFolder : IDisposable
{
    private readonly TempFolder _folder = new();

    public LevelFolder(bool copyShipped = true)
    {
        if (copyShipped)
        {
            foreach (var file in Directory.EnumerateFiles(LevelDataLoader.DefaultFolder, "*.json"))
            {
                File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
            }
        }
    }

    public string Path => _folder.Path;

    public LevelDataLoader Loader => new(Path);

    public string FileOf(string name) => System.IO.Path.Combine(Path, name);

    public void Write(string name, string text) => File.WriteAllText(FileOf(name), text);

    public void Delete(string name) => File.Delete(FileOf(name));

    /// <summary>Rewrites a level file after <paramref name="edit"/> has changed its JSON.</summary>
    public void Edit(int level, Action<JsonObject> edit)
    {
        var name = LevelDataLoader.FileNameFor(level);
        var json = JsonNode.Parse(File.ReadAllText(FileOf(name)))!.AsObject();
        edit(json);
        Write(name, json.ToJsonString());
    }

    public void Dispose() => _folder.Dispose();
}
