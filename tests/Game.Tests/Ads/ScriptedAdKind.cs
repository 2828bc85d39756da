namespace ReefRush.Tests.Ads;

/// <summary>One kind of ad of <see cref="ScriptedAdSdk"/>: ready when the test says so, counting loads, shows and subscriptions.</summary>
internal sealed class ScriptedAdKind<TListener> : IAdKind<TListener>
    where TListener : class
{
    public List<TListener> Listeners { get; } = new();

    public int Subscriptions { get; private set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public bool Ready { get; set; }

    /// <summary>The one subscribed listener, to raise the SDK's events on.</summary>
    public TListener Listener => Assert.Single(Listeners);

    public void Load(string placementId, IReadOnlyDictionary<string, string> extra) => Loads++;

    public bool HasAdReady(string placementId) => Ready;

    public void Show(string placementId)
    {
        Shows++;
        Ready = false;
    }

    public void Subscribe(TListener listener)
    {
        Subscriptions++;
        Listeners.Add(listener);
    }

    public void Unsubscribe(TListener listener) => Listeners.Remove(listener);
}
