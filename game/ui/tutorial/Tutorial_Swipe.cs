/*
 * Play shows the hint and repeats Swipe every moveTime seconds, which its two halves fill without
 * a rest; the inherited Stop ends this by hiding the hint.
 */
using System.Numerics;
using ReefRush;
using Shoal;

namespace UI;

/// <summary>A hand that slides to one side fading out, then to the other: swipe.</summary>
public sealed class Tutorial_Swipe : TutorialItem
{
    public Image? hand;
    public float moveTime;

    public override void Play()
    {
        base.Play();
        if (hand?.RectTransform is not RectTransform rect)
        {
            Log.Warning("[Tutorial_Swipe] The hint has no hand picture to move.", GameObject);
            return;
        }

        CoroutineTemplate.RepeatCoroutine(this, moveTime, _ => Swipe(hand, rect));
    }

    private void Swipe(Image image, RectTransform rect)
    {
        var ease = new CoroutineTemplate.Settings(curve: CoroutineTemplate.EaseInOutCurve);
        CoroutineTemplate.LerpCoroutine(this, true, moveTime * 0.5f, 1f, 0f, p =>
        {
            // One p drives both values: as it falls from 1 to 0, the pivot goes from 0.5 to 0
            // while the hand fades out.
            rect.Pivot = new Vector2(p * 0.5f, 0.5f);
            image.Color = image.Color with { A = p };
        }, null, ease)
            .Then(CoroutineTemplate.LerpCoroutine(this, false, moveTime * 0.5f, 0f, 1f, p =>
            {
                // Here p rises, so the alpha is inverted to fade out again. The pivot's jump from
                // 0 back to 0.5 comes while the hand is fully transparent.
                rect.Pivot = new Vector2(0.5f + (p * 0.5f), 0.5f);
                image.Color = image.Color with { A = 1f - p };
            }, null, ease));
    }
}
