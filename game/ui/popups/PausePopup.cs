using Shoal;

namespace ReefRush;

/// <summary>The pause during a run: game time stands still once it is shown, until it hides. Resume, settings or a restart of the level.</summary>
public sealed class PausePopup : Popup, IUpdatable
{
    public const string ResumeAction = "resume";
    public const string RestartAction = "restart";

    private bool _holdsTime;
    private float _timeScale = 1f;

    public void Update()
    {
        // Waits for the show to end, as the show's own animation runs on game time.
        if (state == State.Shown && !_holdsTime)
        {
            _holdsTime = true;
            _timeScale = Time.TimeScale;
            Time.TimeScale = 0f;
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

    private void ReleaseTime()
    {
        if (_holdsTime)
        {
            _holdsTime = false;
            Time.TimeScale = _timeScale;
        }
    }
}
