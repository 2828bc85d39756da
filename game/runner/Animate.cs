using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Pulses its object's scale back and forth, forever.</summary>
public sealed class Animate : Component
{
    protected override void Start() =>
        Transform.Scale(new Vector3(1.5f), 0.5f).SetLoops(-1, LoopType.Yoyo);
}
