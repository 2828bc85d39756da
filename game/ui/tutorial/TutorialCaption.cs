using Shoal;

namespace UI;

/// <summary>Types its caption each time the hint it belongs to shows, so a hint and its words play as one.</summary>
public sealed class TutorialCaption : Component
{
    public Tutorial_TypeText? typing;

    protected override void OnEnable() => typing?.Play();
}
