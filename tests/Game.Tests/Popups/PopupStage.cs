/*
 * Builds the smallest scene in which popups can be shown, for tests to drive through Manager and
 * World. The constructor makes the world, then the canvas and both popups, and last the manager
 * that registers them under their ids. Disposing the stage disposes the world.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Popups;

/// <summary>A popup manager over a zooming DefeatPopup and a fading StageCompletePopup that the back request may not close.</summary>
public sealed class PopupStage : IDisposable
{
    /// <summary>
    /// Length of the show and hide animations; tests work out their waits from it.
    /// </summary>
    public const float AnimSeconds = 0.5f;

    public PopupStage()
    {
        World = new TestWorld();
        var canvas = TestWorld.ScreenCanvas();
        Defeat = Make(canvas, "Defeat", Popup.AnimType.Zoom, canClose: true);
        Complete = Make(canvas, "Complete", Popup.AnimType.Fade, canClose: false);
        var holder = new GameObject("Popups");
        // Inactive until both popups are registered, so that the manager does not start up with an
        // empty list.
        holder.SetActive(false);
        Manager = holder.AddComponent<PopupManager>();
        Manager.popupInfos.Add(new PopupManager.PopupInfo { popupId = PopupIDs.DefeatPopup, popup = Defeat });
        Manager.popupInfos.Add(new PopupManager.PopupInfo { popupId = PopupIDs.StageCompletePopup, popup = Complete });
        holder.SetActive(true);
    }

    public TestWorld World { get; }

    public PopupManager Manager { get; }

    public Popup Defeat { get; }

    public Popup Complete { get; }

    public void Dispose() => World.Dispose();

    private static Popup Make(Canvas canvas, string name, Popup.AnimType animType, bool canClose)
    {
        var rect = UIBlocks.Box(name, canvas.Transform, 0f, 0f, 400f, 400f);
        var popup = rect.GameObject.AddComponent<Popup>();
        popup.animType = animType;
        popup.animDuration = AnimSeconds;
        // A linear curve makes progress proportional to time, so half of AnimSeconds means about
        // half the zoom.
        popup.animCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        popup.animContainer = UIBlocks.Box("Container", rect, 0f, 0f, 300f, 300f);
        popup.animContainer.LocalScale = Vector3.One;
        popup.canAndroidBackClosePopup = canClose;
        return popup;
    }
}
