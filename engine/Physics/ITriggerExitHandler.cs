namespace Shoal;

/// <summary>A component told when a trigger contact of its object ends because the two colliders moved apart.</summary>
public interface ITriggerExitHandler
{
    /// <summary>Not called when the contact ends because a collider was disabled, deactivated or destroyed.</summary>
    void OnTriggerExit(Collider other);
}
