using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>One place of the merge board: whether a fish stands on it, and its highlight.</summary>
public sealed class Place : Component
{
    /// <summary>Where a fish stands, in the place's own space.</summary>
    public static readonly Vector3 FishSpot = new(0f, 4.5f, 0f);

    public GameObject? spriteObject;
    public bool empty = true;
    public int id;

    public void Spawn(MergeFish character)
    {
        ArgumentNullException.ThrowIfNull(character);
        character.place = this;
        character.Transform.LocalPosition = FishSpot;
        empty = false;
    }

    public void ActivateBubble() => spriteObject?.SetActive(true);
}
