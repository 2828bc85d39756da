using Shoal;

namespace ReefRush;

/// <summary>Plays its sound on every click of the button on its object.</summary>
public sealed class ButtonSound : Component
{
    public string soundId = Sounds.Button;

    /// <summary>Gives <paramref name="button"/> the click sound; the one call a screen makes for each of its buttons.</summary>
    public static ButtonSound AddTo(Button button, string soundId = Sounds.Button)
    {
        var sound = button.GameObject.AddComponent<ButtonSound>();
        sound.soundId = soundId;
        return sound;
    }

    public void PlaySound()
    {
        if (SoundManager.Exists())
        {
            SoundManager.Instance!.Play(soundId, false, 0f);
        }
    }

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button is null)
        {
            Log.Warning($"[ButtonSound] {Name} has no button to sound for.", GameObject);
            return;
        }

        button.OnClick.AddListener(PlaySound);
    }
}
