namespace ReefRush.Tests.Ads;

/// <summary>Keeps the test ad that is up until the test ends it.</summary>
internal sealed class HeldAdPresenter : ITestAdPresenter
{
    public TestAdShow? Current { get; private set; }

    public int Presented { get; private set; }

    public void Present(TestAdShow show)
    {
        Current = show;
        Presented++;
    }

    public void End(bool watched)
    {
        var show = Current;
        Current = null;
        show?.Ended(watched);
    }
}
