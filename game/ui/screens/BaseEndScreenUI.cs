/*
 * Shows and hides a panel through its canvas group's alpha. Awake fetches the group, Init makes it
 * transparent so that the first Show has something to fade from, and Show activates the content
 * before the fade starts.
 */
using Shoal;

namespace UI;

/// <summary>An end screen that fades its canvas group in when shown and out when hidden.</summary>
public class BaseEndScreenUI : BaseUIBehaviour
{
    public float fadeTime = 0.5f;
    public CanvasGroup? canvasGroup;

    public override void Init()
    {
        base.Init();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }
    }

    public override void Show()
    {
        content?.SetActive(true);
        canvasGroup?.Fade(1f, fadeTime);
    }

    public override void Hide()
    {
        if (canvasGroup is null)
        {
            content?.SetActive(false);
            return;
        }

        // The content goes inactive only when the fade completes; any earlier and it would vanish
        // without fading.
        canvasGroup.Fade(0f, fadeTime).OnComplete(() => content?.SetActive(false));
    }

    public void SetButtonInteractible(Button button, bool enable)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Interactable = enable;
    }

    protected override void Awake()
    {
        base.Awake();
        canvasGroup = GetComponent<CanvasGroup>();
    }
}
