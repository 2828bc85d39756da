namespace ReefRush.Tests.Pools;

/// <summary>A pooled object that counts how often it was handed out.</summary>
public sealed class Bubble : PoolObject
{
    public int reuses;

    public override void OnObjectReuse()
    {
        base.OnObjectReuse();
        reuses++;
    }
}
