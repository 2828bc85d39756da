namespace Shoal;

/// <summary>
/// The values punches and shakes run on now, one <see cref="OffsetStack"/> each, and spare stacks
/// to open: neither allocates once warm.
/// </summary>
internal sealed class OffsetStacks
{
    private readonly List<OffsetStack> _open = new();
    private readonly Stack<OffsetStack> _spares = new();

    /// <summary>The stack of the punches and shakes on one value, opened at its rest by the first of them.</summary>
    public OffsetStack Join(Transform transform, TransformChannel channel, TransformOffsetTween member)
    {
        OffsetStack? stack = null;
        for (var i = 0; i < _open.Count; i++)
        {
            if (ReferenceEquals(_open[i].Transform, transform) && _open[i].Channel == channel)
            {
                stack = _open[i];
                break;
            }
        }

        if (stack is null)
        {
            stack = _spares.Count > 0 ? _spares.Pop() : new OffsetStack();
            stack.Open(transform, channel);
            _open.Add(stack);
        }

        stack.Join(member);
        return stack;
    }

    /// <summary>Makes spare stacks until <paramref name="count"/> values can run punches and shakes at once without a new one.</summary>
    public void KeepSpares(int count)
    {
        if (_open.Capacity < count)
        {
            _open.Capacity = count;
        }

        while (_spares.Count + _open.Count < count)
        {
            _spares.Push(new OffsetStack());
        }
    }

    public void Leave(OffsetStack stack, TransformOffsetTween member)
    {
        stack.Leave(member);
        if (stack.IsEmpty && SameReference.Remove(_open, stack))
        {
            stack.Close();
            _spares.Push(stack);
        }
    }
}
