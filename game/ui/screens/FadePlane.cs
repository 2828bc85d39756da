using System.Collections;
using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// A full-screen plane that clears when the level's scene starts and covers the screen again before
/// play, where it switches the scene to the gameplay layout.
/// </summary>
public sealed class FadePlane : Component
{
    public CanvasGroup? canvasGroup;
    public List<GameObject> objectsToActivate = new();
    public List<GameObject> objectsToDeactivate = new();

    /// <summary>True fades the plane out (clear), false fades it in (opaque) and then sets the gameplay layout.</summary>
    public IEnumerator FadeCor(bool fade)
    {
        var start = fade ? 1 : 0;
        var end = 1 - start;
        var t = 0f;
        while (true)
        {
            SetAlpha(start + ((end - start) * Math.Clamp(t, 0f, 1f)));
            yield return null;
            t += Time.DeltaTime * 2f;
            if (t >= 1f)
            {
                break;
            }
        }

        SetAlpha(end);
        if (!fade)
        {
            SetGameplay();
        }
    }

    public void FadeOut() => StartCoroutine(FadeCor(true));

    public void FadeIn() => StartCoroutine(FadeCor(false));

    public void SetGameplay()
    {
        MenuUI.Instance?.startPanel?.SetActive(true);
        LevelUI.Instance?.ActivateText();
        for (var i = 0; i < objectsToActivate.Count; i++)
        {
            objectsToActivate[i].SetActive(true);
        }

        for (var i = 0; i < objectsToDeactivate.Count; i++)
        {
            objectsToDeactivate[i].SetActive(false);
        }
    }

    protected override void Start()
    {
        MenuUI.Instance?.startPanel?.SetActive(false);
        SetAlpha(1f);
        StartCoroutine(FadeCor(true));
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = alpha;
        }
    }
}
