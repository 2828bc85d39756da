using Shoal;

namespace ReefRush.Tests.Flow;

/// <summary>What happened in which frame, in the order it happened (frame 0 is inside the engine's start).</summary>
public sealed class FlowJournal
{
    private readonly List<(int Frame, string What)> _entries = new();

    public int Count => _entries.Count;

    public void Add(string what) => _entries.Add((Time.FrameCount, what));

    /// <summary>The entries from <paramref name="start"/> on, without their frames.</summary>
    public string[] WhatSince(int start = 0) => _entries.Skip(start).Select(e => e.What).ToArray();

    /// <summary>The entries from <paramref name="start"/> on as "frame:what".</summary>
    public string[] Since(int start = 0) => _entries.Skip(start).Select(e => $"{e.Frame}:{e.What}").ToArray();

    public int Occurrences(string what) => _entries.Count(e => e.What == what);

    /// <summary>The frame of the last entry that reads <paramref name="what"/>.</summary>
    public int FrameOf(string what)
    {
        var index = _entries.FindLastIndex(e => e.What == what);
        Assert.True(index >= 0, $"\"{what}\" never happened: {this}");
        return _entries[index].Frame;
    }

    public override string ToString() => string.Join(" | ", Since());
}
