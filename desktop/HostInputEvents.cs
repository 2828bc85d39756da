using System.Numerics;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Turns what the host sees of the pointer's button and the keys in one frame into presses and
/// releases, in order, for the engine's <see cref="InputFeed"/>. Raylib's per-frame state folds a
/// press and a release within one event poll into nothing, so it is joined with what does survive:
/// Raylib's queue of key presses, and the window system's own button events where a watcher reads
/// them. Every source may report the same press; a press is passed on only while the button is up
/// and a release only while it is down, so nothing counts twice.
/// </summary>
internal sealed class HostInputEvents
{
    private const int MaxEdges = 64;

    private readonly InputEdge[] _edges = new InputEdge[MaxEdges];
    private readonly bool[] _keysHeld = new bool[InputFeed.KeyCount];
    private int _count;
    private bool _pointerHeld;

    /// <summary>The presses and releases of this frame, oldest first.</summary>
    public ReadOnlySpan<InputEdge> Edges => _edges.AsSpan(0, _count);

    public void BeginFrame() => _count = 0;

    /// <summary>Raylib's per-frame edges of the button; call before <see cref="PointerWatched"/>, whose events come later.</summary>
    public void PointerEdges(bool pressed, bool released)
    {
        if (pressed)
        {
            SetPointer(true);
        }
        else if (released)
        {
            SetPointer(false);
        }
    }

    /// <summary>
    /// One button event from the window system's watcher, in the order they came. Only a press over
    /// the window is the game's; a release always is, as the window keeps a button pressed on it.
    /// </summary>
    public void PointerWatched(bool down, bool cursorInWindow)
    {
        if (!down || cursorInWindow)
        {
            SetPointer(down);
        }
    }

    /// <summary>
    /// A key from Raylib's queue of presses, which keeps presses its per-frame state folded away.
    /// Pressed while already held means it was released first; no longer down means it was
    /// released again within the frame.
    /// </summary>
    public void KeyQueued(Key key, bool downNow)
    {
        if (_keysHeld[(int)key])
        {
            SetKey(key, false);
        }

        SetKey(key, true);
        if (!downNow)
        {
            SetKey(key, false);
        }
    }

    /// <summary>Raylib's per-frame edges of a key; call after <see cref="KeyQueued"/> for the frame's queue.</summary>
    public void KeyEdges(Key key, bool pressed, bool released)
    {
        if (pressed)
        {
            SetKey(key, true);
        }
        else if (released)
        {
            SetKey(key, false);
        }
    }

    /// <summary>The key went down this frame, however briefly.</summary>
    public bool KeyWentDown(Key key)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_edges[i].Key == key && _edges[i].Down)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reports this frame's edges; the pointer's at <paramref name="pointer"/>, or only its move there when it has none.</summary>
    public void FeedTo(InputFeed feed, Vector2 pointer, bool includePointer)
    {
        var pointerChanged = false;
        for (var i = 0; i < _count; i++)
        {
            var edge = _edges[i];
            if (edge.Key != Key.None)
            {
                if (edge.Down)
                {
                    feed.KeyDown(edge.Key);
                }
                else
                {
                    feed.KeyUp(edge.Key);
                }
            }
            else if (includePointer)
            {
                pointerChanged = true;
                if (edge.Down)
                {
                    feed.PointerDown(pointer);
                }
                else
                {
                    feed.PointerUp(pointer);
                }
            }
        }

        if (includePointer && !pointerChanged)
        {
            feed.PointerMoved(pointer);
        }
    }

    private void SetPointer(bool down)
    {
        if (_pointerHeld != down && TryAdd(new InputEdge(Key.None, down)))
        {
            _pointerHeld = down;
        }
    }

    private void SetKey(Key key, bool down)
    {
        if (_keysHeld[(int)key] != down && TryAdd(new InputEdge(key, down)))
        {
            _keysHeld[(int)key] = down;
        }
    }

    // No frame holds this many changes in practice; past it the rest are dropped, and what is held
    // stays as the engine was told, so the next frame's edges still make sense.
    private bool TryAdd(InputEdge edge)
    {
        if (_count == MaxEdges)
        {
            return false;
        }

        _edges[_count++] = edge;
        return true;
    }
}
