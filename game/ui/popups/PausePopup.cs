using Shoal;

namespace ReefRush;

/// <summary>The pause during a run: game time stands still once it is shown, until it hides. Resume, settings or a restart of the level.</summary>
public sealed class PausePopup : Popup, IUpdatable
{
    public const string ResumeAction = "resume";
    public const string RestartAction = "restart";

    private bool _holdsTime;

    public void Update()
    {
        // Waits for the show to end, as the show's own animation runs on game time.
        if (state == State.Shown)
        {
            GameTimeHold.Take(ref _holdsTime);
        }
    }

    public void Resume() => HideWithAction(ResumeAction);

    public void OpenSettings() => EngineObject.FindObjectOfType<SettingsUI>()?.OpenSettings();

    public void Restart()
    {
        HideWithAction(RestartAction);
        GameC.Instance?.RestartLevel();
    }

    public override void OnHiding()
    {
        ReleaseTime();
        base.OnHiding();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseTime();
    }

    private void ReleaseTime() => GameTimeHold.Release(ref _holdsTime);
}
