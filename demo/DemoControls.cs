/*
 * Ties four demo buttons to their actions and keeps text and colours in step with the result. Set
 * must run before any handler, since it stores the scene objects, creates the two audio sources
 * and adds the listeners. The handlers read the shown or playing state from the shapes and the
 * music source, not from flags of their own, then report through one status label.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Demo;

/// <summary>
/// What the demo's buttons do: play a sound through an audio source, hide and show the shapes
/// (the button's text and colour follow), switch a music loop on and off, and pop the shapes.
/// </summary>
internal sealed class DemoControls : Component
{
    private GameObject? _shapes;
    private TextLabel? _status;
    private DemoButton? _toggle;
    private DemoButton? _music;
    private AudioSource? _effects;
    private AudioSource? _musicSource;

    public bool ShapesShown => _shapes is not null && _shapes.ActiveSelf;

    public bool MusicOn => _musicSource is not null && _musicSource.IsPlaying;

    /// <summary>The audio source the sound buttons play through.</summary>
    public AudioSource? Effects => _effects;

    /// <summary>
    /// Call this once: each call adds two more audio sources and another listener per button, so
    /// one click could toggle twice and cancel itself.
    /// </summary>
    public void Set(GameObject shapes, TextLabel status, DemoButton sound, DemoButton toggle, DemoButton music, DemoButton pop)
    {
        _shapes = shapes;
        _status = status;
        _toggle = toggle;
        _music = music;

        _effects = GameObject.AddComponent<AudioSource>();
        _effects.Clip = Sounds.Get(Sounds.LevelUp);
        _musicSource = new GameObject("Music", Transform).AddComponent<AudioSource>();
        _musicSource.Clip = Sounds.Get(Sounds.Music);
        _musicSource.Loop = true;
        _musicSource.Volume = 0.5f;

        sound.Button.OnClick.AddListener(PlaySound);
        toggle.Button.OnClick.AddListener(ToggleShapes);
        music.Button.OnClick.AddListener(ToggleMusic);
        pop.Button.OnClick.AddListener(PopShapes);
    }

    public void PlaySound()
    {
        _effects!.Play();
        Say($"Playing \"{Sounds.LevelUp}\"");
    }

    public void ToggleShapes()
    {
        Click();
        // Taken before SetActive, which changes ShapesShown: shown shapes give false here, so they
        // are hidden and the button then reads ShowText.
        var show = !ShapesShown;
        _shapes!.SetActive(show);
        _toggle!.Label.Text = show ? DemoScreen.HideText : DemoScreen.ShowText;
        Recolour(_toggle, show ? DemoPalette.ShapesButton : DemoPalette.ShapesHiddenButton);
        Say(show ? "Shapes shown" : "Shapes hidden");
    }

    public void ToggleMusic()
    {
        Click();
        if (MusicOn)
        {
            _musicSource!.Stop();
        }
        else
        {
            _musicSource!.Play();
        }

        // MusicOn is read again after Play or Stop, so text and colour follow what the source
        // reports, not what was asked for.
        _music!.Label.Text = MusicOn ? DemoScreen.MusicOnText : DemoScreen.MusicOffText;
        Recolour(_music, MusicOn ? DemoPalette.MusicOnButton : DemoPalette.MusicOffButton);
        Say(MusicOn ? "Music playing" : "Music stopped");
    }

    public void PopShapes()
    {
        _effects!.PlayOneShot(Sounds.Get(Sounds.Eat));
        // The sound and status come on every press, but a punch starts only on shown shapes with
        // no tween running, so quick presses don't stack scale changes.
        if (ShapesShown && !Tween.IsTweening(_shapes!.Transform))
        {
            _shapes.Transform.PunchScale(new Vector3(0.25f), 0.4f, vibrato: 6, elasticity: 0.6f);
        }

        Say("Pop!");
    }

    private void Click() => _effects!.PlayOneShot(Sounds.Get(Sounds.Button), 0.8f);

    private void Say(string text) => _status!.Text = text;

    private static void Recolour(DemoButton button, Color color)
    {
        button.Image.Color = color;
        button.Image.OutlineColor = DemoPalette.Darker(color);
    }
}
