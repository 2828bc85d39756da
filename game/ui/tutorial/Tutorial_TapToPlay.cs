using System.Numerics;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>A hand that presses down with a flash of the circle under its fingertip: tap to play.</summary>
public sealed class Tutorial_TapToPlay : TutorialItem
{
    public RectTransform? hand;
    public Image? circle;
    public float moveTime;

    /// <summary>Seconds of rest between two taps.</summary>
    public float interval;

    public override void Play()
    {
        base.Play();
        if (hand is null || circle is null)
        {
            Log.Warning("[Tutorial_TapToPlay] The hint needs its hand and its circle.", GameObject);
            return;
        }

        circle.Color = new Color(1f, 1f, 1f, 0f);
        CoroutineTemplate.RepeatCoroutine(this, (2f * moveTime) + interval, _ => Tap(hand, circle));
    }

    private void Tap(RectTransform rect, Image flash)
    {
        CoroutineTemplate.ScaleTo(this, rect, new Vector3(0.9f), moveTime, settings: new CoroutineTemplate.Settings(pingPong: true, curve: CoroutineTemplate.EaseInOutCurve));
        CoroutineTemplate.ChangeAlpha(this, moveTime * 0.35f, flash, 1f, settings: new CoroutineTemplate.Settings(delay: moveTime * 0.65f, pingPong: true, curve: CoroutineTemplate.EaseInOutCurve));
    }
}
