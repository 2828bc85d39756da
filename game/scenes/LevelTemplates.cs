using Shoal;

namespace ReefRush;

/// <summary>Templates every level copies from; built once and shared, as templates never run and belong to no scene.</summary>
internal static class LevelTemplates
{
    [ThreadStatic]
    private static GameObject? _blood;

    /// <summary>The hit effect of the shark fight.</summary>
    public static GameObject Blood
    {
        get
        {
            if (_blood == null)
            {
                _blood = BloodBurst.Build();
            }

            return _blood;
        }
    }
}
