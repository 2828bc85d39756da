namespace ReefRush.Tests.Ads;

/// <summary>A simulated network on a clock the test moves, one frame per step, without an engine; unpaced unless <c>pacing</c> is given.</summary>
internal sealed class NetworkClock
{
    private double _now;
    private int _frame;

    public NetworkClock(AdsMode mode, int seed, InterstitialPacing? pacing = null)
    {
        Network = new SimulatedAdNetwork(mode, pacing ?? InterstitialPacing.None, seed, () => _now, () => _frame) { Presenter = Presenter };
    }

    public SimulatedAdNetwork Network { get; }

    public HeldAdPresenter Presenter { get; } = new();

    public double Now => _now;

    /// <summary>One frame <paramref name="seconds"/> long, delivering what is due.</summary>
    public void Advance(double seconds)
    {
        _frame++;
        _now += seconds;
        Network.Tick();
    }
}
