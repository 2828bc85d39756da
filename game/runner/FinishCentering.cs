using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Once the fish's finish run has begun, slides its body back to the middle of the lane and turns it
/// straight during the rise to the finish, so it lands on its pad rather than beside it.
/// </summary>
public sealed class FinishCentering : Component, IUpdatable
{
    public Fish? fish;

    /// <summary>How long the slide takes; the rise to the finish object takes one second.</summary>
    public float seconds = 1f;

    private bool _done;

    public void Update()
    {
        if (_done || fish is null || !fish._finishing)
        {
            return;
        }

        _done = true;
        fish.playerTransform?.LocalMoveX(0f, seconds);
        fish.rotationTransform?.LocalRotate(Vector3.Zero, seconds);
    }
}
