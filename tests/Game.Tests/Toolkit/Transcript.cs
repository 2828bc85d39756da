using System.Globalization;
using Shoal;

namespace ReefRush.Tests.Toolkit;

/// <summary>Records what happened in which frame as "frame:what" (frame 0 is inside the start call).</summary>
public sealed class Transcript
{
    private readonly List<string> _entries = new();

    public void Add(string what) => _entries.Add($"{Time.FrameCount}:{what}");

    public void Value(float k) => Add(k.ToString("0.##", CultureInfo.InvariantCulture));

    /// <summary>Adds "done" once, in the first frame the routine is found no longer running.</summary>
    public void DoneWhenEnded(CoroutineItem item, ref bool done)
    {
        if (!done && item.Coroutine is { IsRunning: false })
        {
            done = true;
            Add("done");
        }
    }

    public override string ToString() => string.Join(" ", _entries);
}
