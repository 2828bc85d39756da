using Shoal;

namespace UI;

/// <summary>One hint on screen: <see cref="Play"/> shows it and starts its animation, <see cref="Stop"/> hides it.</summary>
public class TutorialItem : Component
{
    /// <summary>The hint is for the run: it waits from its level's load until the level starts (a scene value).</summary>
    public bool showsInRun;

    public virtual void Play() => GameObject.SetActive(true);

    /// <summary>Switching the hint off also ends every routine it runs.</summary>
    public virtual void Stop() => GameObject.SetActive(false);

    /// <summary>Whether a touch of the steering surface (null) or a tap on one of the level's buttons ends the hint.</summary>
    public virtual bool EndsOn(Button? button) => true;

    /// <summary>The hint asks the player to steer: with longer hints it stays until the fish has been steered.</summary>
    public virtual bool AsksToSteer => false;
}
