namespace ReefRush;

/// <summary>The SDK's operations for one kind of ad: load, ready check, show and its listeners.</summary>
public interface IAdKind<in TListener>
{
    void Load(string placementId, IReadOnlyDictionary<string, string> extra);

    bool HasAdReady(string placementId);

    void Show(string placementId);

    void Subscribe(TListener listener);

    void Unsubscribe(TListener listener);
}
