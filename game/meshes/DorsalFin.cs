namespace ReefRush;

/// <summary>The fin on a fish's back, one of the silhouette cues of its level.</summary>
public enum DorsalFin
{
    None,
    Nub,
    Triangle,
    Tall,
    Sail,
}
