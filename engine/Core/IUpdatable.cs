namespace Shoal;

/// <summary>A component that wants a call every frame, after the first-frame calls.</summary>
public interface IUpdatable
{
    void Update();
}
