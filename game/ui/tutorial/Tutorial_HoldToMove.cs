/*
 * Shows a repeating hand hint: Play starts a timer that calls Press once per cycle, and Press
 * chains the shrink, three sways and the growth back so that each begins when the one before it
 * ends.
 */
using System.Numerics;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>A hand that presses, sways to one side and across to the other, and lets go: hold to move.</summary>
public sealed class Tutorial_HoldToMove : TutorialItem
{
    public RectTransform? hand;
    public float moveTime;
    public float pressTime;

    /// <summary>Seconds of rest between two presses.</summary>
    public float interval;

    public override bool AsksToSteer => true;

    public override void Play()
    {
        base.Play();
        if (hand is null)
        {
            Log.Warning("[Tutorial_HoldToMove] The hint has no hand to move.", GameObject);
            return;
        }

        // The period must cover the whole chain in Press, or two presses would drive the same hand
        // at once. With moveTime 1, pressTime 0.2 and interval 0.5 it is 2.9: 2.4 of motion, then
        // 0.5 of rest.
        CoroutineTemplate.RepeatCoroutine(this, interval + (2f * moveTime) + (2f * pressTime), _ => Press(hand));
    }

    private void Press(RectTransform rect)
    {
        var ease = new CoroutineTemplate.Settings(curve: CoroutineTemplate.EaseInOutCurve);
        // Only the pivot's x changes, ending at 0.5 where the next press starts.
        void Sway(float p) => rect.Pivot = new Vector2(p, 0.5f);

        CoroutineTemplate.ScaleTo(this, true, rect, new Vector3(0.8f), pressTime)
            .Then(CoroutineTemplate.LerpCoroutine(this, false, moveTime * 0.5f, 0.5f, 0f, Sway, null, ease))
            .Then(CoroutineTemplate.LerpCoroutine(this, false, moveTime, 0f, 1f, Sway, null, ease))
            .Then(CoroutineTemplate.LerpCoroutine(this, false, moveTime * 0.5f, 1f, 0.5f, Sway, null, ease))
            .Then(CoroutineTemplate.LerpCoroutine(this, false, pressTime, new Vector3(0.8f), Vector3.One, v => rect.LocalScale = v));
    }
}
