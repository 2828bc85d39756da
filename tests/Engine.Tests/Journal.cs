namespace Shoal.Tests;

/// <summary>
/// What the test components were told, in order, each line tagged with its frame. Each engine starts
/// an empty journal; it stays readable after the engine is disposed.
/// </summary>
public static class Journal
{
    // Per thread, as the engine is, so that test classes running side by side keep their own journals.
    [ThreadStatic]
    private static List<(int Frame, string Text)>? t_entries;

    [ThreadStatic]
    private static Engine? t_owner;

    private static List<(int Frame, string Text)> Entries
    {
        get
        {
            var entries = t_entries ??= new();
            if (Engine.IsRunning && !ReferenceEquals(Engine.Current, t_owner))
            {
                t_owner = Engine.Current;
                entries.Clear();
            }

            return entries;
        }
    }

    public static void Record(string text) => Entries.Add((Time.FrameCount, text));

    public static void Clear() => Entries.Clear();

    public static List<string> All()
    {
        var texts = new List<string>();
        foreach (var entry in Entries)
        {
            texts.Add(entry.Text);
        }

        return texts;
    }

    /// <summary>The lines recorded during one frame (0 is before the first frame).</summary>
    public static List<string> At(int frame)
    {
        var texts = new List<string>();
        foreach (var entry in Entries)
        {
            if (entry.Frame == frame)
            {
                texts.Add(entry.Text);
            }
        }

        return texts;
    }

    /// <summary>Frames in which a line was recorded, in order.</summary>
    public static List<int> FramesOf(string text)
    {
        var frames = new List<int>();
        foreach (var entry in Entries)
        {
            if (entry.Text == text)
            {
                frames.Add(entry.Frame);
            }
        }

        return frames;
    }
}
