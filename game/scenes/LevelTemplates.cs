using Shoal;

namespace ReefRush;

/// <summary>Templates every level copies from; built once per engine and shared, as templates never run and belong to no scene.</summary>
internal static class LevelTemplates
{
    /// <summary>The hit effect of the shark fight.</summary>
    public static GameObject Blood
    {
        get
        {
            var made = EngineServices.Current.GetOrAdd<Templates>();
            if (made.Blood == null)
            {
                made.Blood = BloodBurst.Build();
            }

            return made.Blood;
        }
    }

    private sealed class Templates
    {
        public GameObject? Blood;
    }
}
