using Shoal;

namespace ReefRush.Tests.Flow;

/// <summary>Stands in for a level scene's contents: says when the level's objects start and go.</summary>
public sealed class LevelProbe : Component
{
    public FlowJournal? journal;

    protected override void Start() => journal?.Add("start:" + GameObject.Scene?.Name);

    protected override void OnDestroy() => journal?.Add("gone:" + Name);
}
