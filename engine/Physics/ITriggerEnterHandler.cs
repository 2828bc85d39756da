namespace Shoal;

/// <summary>A component told when a collider of its object starts to overlap another and one of the two is a trigger.</summary>
public interface ITriggerEnterHandler
{
    /// <summary>Called once per contact start, in the physics step; <paramref name="other"/> is the other object's collider.</summary>
    void OnTriggerEnter(Collider other);
}
