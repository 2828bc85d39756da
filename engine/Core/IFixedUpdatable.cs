namespace Shoal;

/// <summary>A component that wants a call on every fixed physics step.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}
