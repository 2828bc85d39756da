using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>After <see cref="delayTime"/> seconds fades its canvas group out along <see cref="fadeCurve"/> over <see cref="fadeTime"/> seconds, then hides the object.</summary>
public sealed class Deactivate : Component
{
    public float delayTime = 2f;
    public float fadeTime = 0.5f;

    /// <summary>Fade progress (0 to 1) to how much is faded (0 opaque, 1 transparent).</summary>
    public AnimationCurve fadeCurve = CoroutineTemplate.LinearCurve;
    public CanvasGroup? canvasGroup;

    protected override void Start()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        if (canvasGroup is null)
        {
            Log.Warning($"[Deactivate] {Name} has no CanvasGroup to fade; it is hidden after the delay without a fade. Add a CanvasGroup to fade it.", GameObject);
        }

        StartCoroutine(FadeOut());
    }

    private IEnumerator FadeOut()
    {
        yield return new WaitForSeconds(delayTime);
        var t = 0f;
        SetAlpha(t);
        yield return null;
        t += Step();
        while (t < 1f)
        {
            SetAlpha(t);
            yield return null;
            t += Step();
        }

        GameObject.SetActive(false);
    }

    // A fade time of zero or less ends the fade at once instead of never reaching its end.
    private float Step() => fadeTime > 0f ? Time.DeltaTime / fadeTime : 1f;

    private void SetAlpha(float t)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1f - Math.Clamp(fadeCurve.Evaluate(t), 0f, 1f);
        }
    }
}
