using Shoal;

namespace UI;

/// <summary>One hint on screen: <see cref="Play"/> shows it and starts its animation, <see cref="Stop"/> hides it.</summary>
public class TutorialItem : Component
{
    public virtual void Play() => GameObject.SetActive(true);

    /// <summary>Switching the hint off also ends every routine it runs.</summary>
    public virtual void Stop() => GameObject.SetActive(false);
}
