namespace Shoal;

/// <summary>A component that wants a call every frame, after the first-frame calls, in its component's update phase.</summary>
public interface IUpdatable
{
    void Update();
}
