namespace ReefRush;

/// <summary>
/// The simulated network's events waiting to be delivered: each is due after a delay of the network's
/// clock and never in the frame that scheduled it, so no event arrives inside the call that caused it.
/// </summary>
internal sealed class AdDeliveries
{
    private readonly List<Delivery> _items = new();
    private readonly Func<double> _clock;
    private readonly Func<int> _frame;

    public AdDeliveries(Func<double> clock, Func<int> frame)
    {
        _clock = clock;
        _frame = frame;
    }

    public double Now => _clock();

    public int Count => _items.Count;

    public void After(double seconds, Action action) => _items.Add(new Delivery(_clock() + seconds, _frame(), action));

    /// <summary>Delivers, in the order they were scheduled, the events that are due; those they schedule wait for a later frame.</summary>
    public void Deliver()
    {
        var now = _clock();
        var frame = _frame();
        var i = 0;
        while (i < _items.Count)
        {
            var item = _items[i];
            if (item.Due <= now && item.Frame < frame)
            {
                _items.RemoveAt(i);
                item.Action();
            }
            else
            {
                i++;
            }
        }
    }

    private readonly record struct Delivery(double Due, int Frame, Action Action);
}
