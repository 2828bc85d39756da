using Shoal;

namespace ReefRush;

/// <summary>Creates the pools listed in <see cref="pools"/> before its first frame.</summary>
public sealed partial class PoolGenerator : Component
{
    public List<PoolData> pools = new();

    /// <summary>Keeps every entry's label equal to its template's name (editor tooling calls this after a change).</summary>
    public void OnValidate()
    {
        foreach (var pool in pools)
        {
            pool.name = pool.template == null ? "" : pool.template.Name;
        }
    }

    protected override void Start()
    {
        var manager = PoolManager.Instance;
        if (manager == null)
        {
            return;
        }

        foreach (var pool in pools)
        {
            if (pool.template == null)
            {
                Log.Warning($"[PoolGenerator] The pool \"{pool.name}\" has no template and is skipped; give it a template object.", GameObject);
                continue;
            }

            manager.CreatePool(pool.template.GameObject, pool.count);
        }
    }
}
