using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Pops its object in from nothing each time it is enabled, with a punch and an optional pulse; <see cref="DeActivate"/> shrinks it away.</summary>
public sealed class ScaleEntity : Component
{
    public float delayTime;
    public int loopsCount = 8;
    public bool animateOnEnable;

    private Tween? _animateTween;

    // The pop-in, its punch or the shrink, whichever runs: stopped with the pulse so that a shrunk object never pops back.
    private Tween? _showTween;

    /// <summary>Pulses the scale up and back, <see cref="loopsCount"/> passes (-1: until stopped).</summary>
    public void Animate()
    {
        _animateTween?.Kill();

        // Below -1 is not a loop count; read it as endless, as -1 is.
        _animateTween = Transform.Scale(new Vector3(1.5f), 0.35f).SetLoops(Math.Max(loopsCount, -1), LoopType.Yoyo);
    }

    /// <summary>Stops the pop-in and the pulse where they are and shrinks the object to nothing; it stays active.</summary>
    public void DeActivate()
    {
        StopTweens();
        _showTween = Transform.Scale(Vector3.Zero, 0.2f);
    }

    protected override void OnEnable()
    {
        // What still runs from the last time it was shown would fight the new pop-in.
        StopTweens();
        Transform.LocalScale = Vector3.Zero;
        _showTween = Transform.Scale(Vector3.One, 0.2f).SetDelay(delayTime).OnComplete(Punch);
    }

    private void StopTweens()
    {
        _showTween?.Kill();
        _showTween = null;
        _animateTween?.Kill();
        _animateTween = null;
    }

    private void Punch() =>
        _showTween = Transform.PunchScale(new Vector3(0.1f), 0.3f, 10, 1f).OnComplete(AfterPunch);

    private void AfterPunch()
    {
        _showTween = null;
        if (animateOnEnable)
        {
            Animate();
        }
    }
}
