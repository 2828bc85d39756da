/*
 * Runs a panel's show and hide as a state machine. Show works only from Hidden, Hide only from
 * Shown or Showing; each sets the passing state at once, and an animation's finish handler sets
 * the resting one. Initialize has to run first, as state begins at its zero value, Shown, which
 * Show refuses.
 */
using Shoal;

namespace ReefRush;

/// <summary>
/// A panel with a four-state life: hidden, showing (fading or zooming in), shown, hiding (fading
/// out). Concrete popups derive from it and fill themselves in <see cref="OnShowing"/>.
/// </summary>
public partial class Popup : UIComponent
{
    public bool canAndroidBackClosePopup = true;
    public float animDuration = 0.25f;
    public AnimType animType;
    public AnimationCurve? animCurve;
    public RectTransform? animContainer;
    public bool isInitialized;

    protected State state;
    protected PopupClosed? callback;

    public delegate void PopupClosed(bool cancelled, object?[]? outData);

    public bool CanAndroidBackClosePopup => canAndroidBackClosePopup;

    public State CurrentState => state;

    public virtual void Initialize()
    {
        GameObject.SetActive(false);
        CG.Alpha = 0f;
        state = State.Hidden;
    }

    public void Show() => Show(null, null);

    public bool Show(object?[]? inData, PopupClosed? popupClosed)
    {
        // The false result keeps PopupManager from stacking the same popup twice; the new data and
        // callback are dropped.
        if (state != State.Hidden)
        {
            return false;
        }

        callback = popupClosed;
        state = State.Showing;
        GameObject.SetActive(true);
        if (animType == AnimType.Fade || animContainer is null)
        {
            var fade = UIAnimation.Alpha(CG, 0f, 1f, animDuration);
            fade.startOnFirstFrame = true;
            fade.OnAnimationFinished = _ => state = State.Shown;
            fade.Play();
        }
        else
        {
            var fade = UIAnimation.Alpha(CG, 0f, 1f, animDuration);
            fade.style = UIAnimation.Style.EaseOut;
            fade.startOnFirstFrame = true;
            fade.Play();
            Zoom(UIAnimation.ScaleX(animContainer, 0f, 1f, animDuration)).Play();
            // Fade and both zooms share animDuration, so one finish handler, on the Y zoom, is
            // enough to mark the popup shown.
            var zoomY = Zoom(UIAnimation.ScaleY(animContainer, 0f, 1f, animDuration));
            zoomY.OnAnimationFinished = _ => state = State.Shown;
            zoomY.Play();
        }

        OnShowing(inData);
        return true;
    }

    public void Hide(bool cancelled) => Hide(cancelled, null);

    public void Hide(bool cancelled, object?[]? outData)
    {
        if (state is State.Hidden or State.Hidding)
        {
            return;
        }

        if (state == State.Showing)
        {
            // The show stops where it is, and its finish never marks the popup shown.
            UIAnimation.DestroyAllAnimations(GameObject);
            // The zoom was made on the container, so it is destroyed there, apart from the fade.
            if (animContainer is not null)
            {
                UIAnimation.DestroyAllAnimations(animContainer.GameObject);
            }
        }

        // Set before the callback, so a Hide called from inside it returns at once instead of
        // running a second time.
        state = State.Hidding;
        callback?.Invoke(cancelled, outData);
        var fade = UIAnimation.Alpha(CG, 1f, 0f, animDuration);
        fade.style = UIAnimation.Style.EaseOut;
        fade.startOnFirstFrame = true;
        fade.OnAnimationFinished = _ =>
        {
            state = State.Hidden;
            GameObject.SetActive(false);
        };
        fade.Play();
        // Comes as the fade begins, not after it: PausePopup gives game time its scale back here,
        // and a fade on game time could not advance without that.
        OnHiding();
    }

    public void HideWithAction(string action) => Hide(false, [action]);

    public virtual void OnShowing(object?[]? inData)
    {
    }

    /// <summary>
    /// An override has to call this base, or the popup stays in the manager's stack and goes on
    /// taking the back request.
    /// </summary>
    public virtual void OnHiding()
    {
        if (PopupManager.Exists())
        {
            PopupManager.Instance!.OnPopupHiding(this);
        }
    }

    private UIAnimation Zoom(UIAnimation animation)
    {
        animation.style = UIAnimation.Style.Custom;
        animation.animationCurve = animCurve;
        animation.startOnFirstFrame = true;
        return animation;
    }
}
