namespace Shoal;

/// <summary>
/// Settings for a whole branch of a UI tree: its alpha multiplies down the tree, and it can make
/// the buttons below non-interactable or let the pointer pass through its elements. With
/// <see cref="IgnoreParentGroups"/> the groups above it have no say below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons and input fields below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the elements below do not take the pointer, which reaches whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
