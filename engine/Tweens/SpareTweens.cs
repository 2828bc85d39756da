namespace Shoal;

/// <summary>The runner's spares of one kind of tween, as the runner handles them.</summary>
internal interface ISpareTweens
{
    /// <summary>Takes back a recyclable tween that has ended and left the runner's lists.</summary>
    void Return(Tween tween);

    /// <summary>Makes one new spare, in place of one a tween that is not recycled kept, while there are fewer than <paramref name="keep"/>.</summary>
    void Replace(int keep);
}

/// <summary>
/// Ended recyclable tweens of one kind, handed out again by the shortcuts; a new one when there
/// is none. The runner only returns a tween here once it has left its lists.
/// </summary>
internal sealed class SpareTweens<T> : ISpareTweens
    where T : Tween, new()
{
    private readonly Stack<T> _spares = new();

    public int Count => _spares.Count;

    public T Rent() => _spares.Count > 0 ? _spares.Pop() : new T();

    public void Return(Tween tween) => _spares.Push((T)tween);

    public void Replace(int keep)
    {
        if (_spares.Count < keep)
        {
            _spares.Push(new T());
        }
    }

    /// <summary>Makes new spares until there are <paramref name="count"/>.</summary>
    public void Fill(int count)
    {
        while (_spares.Count < count)
        {
            _spares.Push(new T());
        }
    }
}
