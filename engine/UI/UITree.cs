namespace Shoal;

/// <summary>Lookups along a UI object's parents: its root canvas and its canvas groups.</summary>
internal static class UITree
{
    /// <summary>The topmost canvas on the object or its parents.</summary>
    public static Canvas? RootCanvasOf(Transform transform)
    {
        Canvas? found = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                found = canvas;
            }
        }

        return found;
    }

    /// <summary>The alpha that the canvas groups on the object and its parents multiply together.</summary>
    public static float GroupAlpha(Transform transform)
    {
        var alpha = 1f;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }

    /// <summary>False when a canvas group on the object or a parent turns interaction off.</summary>
    public static bool GroupsAllowInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }
}
