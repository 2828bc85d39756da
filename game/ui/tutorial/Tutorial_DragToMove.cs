using System.Collections;
using System.Numerics;
using Shoal;

namespace UI;

/// <summary>A hand that keeps tracing a figure eight: drag to move.</summary>
public sealed class Tutorial_DragToMove : TutorialItem
{
    /// <summary>The hand picture; it moves in its parent's local space.</summary>
    public Transform? hand;

    /// <summary>The lobe centres; only the distance between their local positions is used.</summary>
    public Transform? leftInfinityCenter;
    public Transform? rightInfinityCenter;

    /// <summary>Seconds of one full figure eight.</summary>
    public float moveTime;

    // Where the hand rests: a show that is stopped mid-figure leaves the hand off it, and the next
    // show must trace around the same place, not around wherever the hand was left.
    private Vector3? _rest;

    public override bool AsksToSteer => true;

    public override void Play()
    {
        base.Play();
        StartCoroutine(Move());
    }

    public override void Stop()
    {
        StopAllCoroutines();
        base.Stop();
    }

    private IEnumerator Move()
    {
        if (hand is null || leftInfinityCenter is null || rightInfinityCenter is null)
        {
            Log.Warning("[Tutorial_DragToMove] The hint needs its hand and both lobe centres; it shows without moving.", GameObject);
            yield break;
        }

        _rest ??= hand.LocalPosition;
        hand.LocalPosition = _rest.Value;
        var d = Vector3.Distance(leftInfinityCenter.LocalPosition, rightInfinityCenter.LocalPosition) * 0.5f;
        var points = BernoulliLemniscate.GeneratePoint(_rest.Value, d);
        var step = moveTime / points.Length;

        // The hand is moved here rather than by a tween per point: a new tween ten times a second
        // would be garbage all through the first level. Time past a point carries into the next.
        var carried = 0f;
        while (GameObject.ActiveSelf)
        {
            for (var i = 0; i < points.Length; i++)
            {
                var from = hand.LocalPosition;
                var to = new Vector3(points[i].X, points[i].Y, 0f);
                var t = carried;
                do
                {
                    t += Time.DeltaTime;
                    hand.LocalPosition = step > 0f ? Vector3.Lerp(from, to, Math.Min(1f, t / step)) : to;
                    yield return null;
                }
                while (t + 1e-4f < step);
                carried = Math.Max(0f, t - step);
            }
        }
    }
}
