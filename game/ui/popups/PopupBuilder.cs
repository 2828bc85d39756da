using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Puts the popup manager, the back key and the pause popup on a canvas.</summary>
public static class PopupBuilder
{
    public const string PauseName = "Pause Popup";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    // The pause buttons widen with the text size up to the box's width less a margin on each side.
    private const float WidestButton = 640f;

    public static PopupManager Build(Transform canvas)
    {
        // Made inactive so that the popups are listed before the manager wakes and hides them.
        var holder = new GameObject("PopupManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<PopupManager>();
        manager.popupInfos.Add(new PopupManager.PopupInfo { popupId = PopupIDs.PausePopup, popup = BuildPause(canvas) });
        holder.AddComponent<BackRequest>();
        holder.SetActive(true);
        return manager;
    }

    private static PausePopup BuildPause(Transform canvas)
    {
        var rect = SceneUi.Fill(PauseName, canvas);

        // The dim takes every press, so nothing under the pause is touched.
        SceneUi.Image(rect, SceneUi.Ink.WithAlpha(0.6f)).ShieldsWorld = true;
        var popup = rect.GameObject.AddComponent<PausePopup>();
        popup.animType = Popup.AnimType.Zoom;
        popup.animDuration = 0.3f;
        popup.animCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        var box = SceneUi.Rect("Box", rect, Middle, Vector2.Zero, new Vector2(760f, 820f));
        SceneUi.Image(box, SceneUi.Panel, 48f);
        popup.animContainer = box;
        var title = SceneUi.Rect("Title", box, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(600f, 130f));
        LocalizedText.Bind(SceneUi.Label("Text", title, "Paused", 90f), TextKeys.PauseTitle);

        var resume = SceneUi.Button("Resume Button", box, Middle, new Vector2(0f, 90f), new Vector2(480f, 130f), "Resume").Localized(TextKeys.PauseResume);
        resume.OnClick.AddListener(popup.Resume);
        resume.FocusFirst = true;
        var settings = SceneUi.Button("Pause Settings Button", box, Middle, new Vector2(0f, -70f), new Vector2(480f, 130f), "Settings").Localized(TextKeys.PauseSettings);
        settings.OnClick.AddListener(popup.OpenSettings);
        var restart = SceneUi.Button("Restart Button", box, Middle, new Vector2(0f, -230f), new Vector2(480f, 130f), "Restart").Localized(TextKeys.PauseRestart);
        restart.OnClick.AddListener(popup.Restart);
        WidensWithTextSize.AddTo(WidestButton, resume, settings, restart);
        return popup;
    }
}
