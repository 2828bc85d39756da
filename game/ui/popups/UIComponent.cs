/*
 * Plays attention effects as coroutines that start one UIAnimation step, wait out its length and
 * start the next. Shake, Pulse and Twist each keep their coroutine in a field, stop the old one
 * before starting another, and the coroutine clears the field as it ends. Shake and Pulse take the
 * resting value from the caller, so a restart in mid-effect still returns to it rather than to a
 * displaced one.
 */
using System.Collections;
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Base of UI elements that can draw attention to themselves: a shake, a pulse or a twist, one of each kind at a time.</summary>
public class UIComponent : Component
{
    protected Coroutine? shakeRoutine;
    protected Coroutine? pulseRoutine;
    protected Coroutine? twistRoutine;

    private CanvasGroup? canvasGroup;

    /// <summary>
    /// Null when the object has a plain Transform; the effects use it unchecked, so they need a
    /// RectTransform.
    /// </summary>
    public RectTransform? RectT => Transform as RectTransform;

    /// <summary>
    /// The first read finds the canvas group or adds one, then keeps it, so reading this can change
    /// the object.
    /// </summary>
    public CanvasGroup CG => canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public void Shake(float origX, int shakeAmount, float shakeForce, float shakeAnimDuration)
    {
        StopRoutine(shakeRoutine);
        shakeRoutine = StartCoroutine(StartShake(origX, shakeAmount, shakeForce, shakeAnimDuration));
    }

    public void Pulse(Vector2 origScale, int pulseAmount, float pulseForce, float pulseAnimDuration)
    {
        StopRoutine(pulseRoutine);
        pulseRoutine = StartCoroutine(StartPulse(origScale, pulseAmount, pulseForce, pulseAnimDuration));
    }

    public void Twist(int twistAmount, float twistForce, float twistAnimDuration)
    {
        StopRoutine(twistRoutine);
        twistRoutine = StartCoroutine(StartTwist(twistAmount, twistForce, twistAnimDuration));
    }

    public void ShakeLeft(float origX, float animDuration, float shakeForce) => UIAnimation.PositionX(RectT!, origX - shakeForce, animDuration).Play();

    public void ShakeRight(float origX, float animDuration, float shakeForce) => UIAnimation.PositionX(RectT!, origX + shakeForce, animDuration).Play();

    public void StopRoutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            StopCoroutine(routine);
        }
    }

    private IEnumerator StartShake(float origX, int shakeAmount, float shakeForce, float shakeAnimDuration)
    {
        // Targets are measured from origX, not from the last position: origX 100, force 10 and
        // amount 3 give 90, 110, 90, and the move after the loop goes back to 100.
        for (var i = 0; i < shakeAmount; i++)
        {
            if (i % 2 == 0)
            {
                ShakeLeft(origX, shakeAnimDuration, shakeForce);
            }
            else
            {
                ShakeRight(origX, shakeAnimDuration, shakeForce);
            }

            yield return new WaitForSeconds(shakeAnimDuration);
        }

        UIAnimation.PositionX(RectT!, origX, shakeAnimDuration).Play();
        shakeRoutine = null;
    }

    private IEnumerator StartPulse(Vector2 origScale, int pulseAmount, float pulseForce, float pulseAnimDuration)
    {
        // One pulse lasts pulseAnimDuration in all, half out and half back: 0.4 gives two waits of
        // 0.2.
        var half = pulseAnimDuration * 0.5f;
        for (var i = 0; i < pulseAmount; i++)
        {
            UIAnimation.ScaleX(RectT!, origScale.X * pulseForce, half).Play();
            UIAnimation.ScaleY(RectT!, origScale.Y * pulseForce, half).Play();
            yield return new WaitForSeconds(half);
            UIAnimation.ScaleX(RectT!, origScale.X, half).Play();
            UIAnimation.ScaleY(RectT!, origScale.Y, half).Play();
            yield return new WaitForSeconds(half);
        }

        pulseRoutine = null;
    }

    private IEnumerator StartTwist(int twistAmount, float twistForce, float twistAnimDuration)
    {
        UIAnimation.RotationZ(RectT!, 0f, -twistForce, twistAnimDuration).Play();
        yield return new WaitForSeconds(twistAnimDuration);
        // Carries the angle reached into the closing turn, and is right even if the loop runs zero
        // times. Force 10 and amount 2 turn 0 to -10, -10 to 10, 10 to -10, then -10 to 0.
        var last = -twistForce;
        for (var i = 0; i < twistAmount; i++)
        {
            var from = i % 2 == 0 ? -twistForce : twistForce;
            last = -from;
            UIAnimation.RotationZ(RectT!, from, last, twistAnimDuration).Play();
            yield return new WaitForSeconds(twistAnimDuration);
        }

        UIAnimation.RotationZ(RectT!, last, 0f, twistAnimDuration).Play();
        twistRoutine = null;
    }
}
