namespace Shoal.Tests;

/// <summary>What the test components were told, in order, each line tagged with its frame.</summary>
public static class Journal
{
    private static readonly List<(int Frame, string Text)> Entries = new();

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
