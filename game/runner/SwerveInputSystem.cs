using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// The sideways steering input: how far the finger moved horizontally in this frame, in screen
/// pixels (0 while it is held still or lifted). The player's steering keys (the arrows unless changed), A/D and a pad's D-pad steer too,
/// as a steady drag of <see cref="keyboardPixelsPerSecond"/> pixels per second that adds to the
/// finger's; the left stick drags as fast as it is tilted (the host's dead zone keeps a resting
/// stick still). The player's steering sensitivity scales all of it. Only while the world plays: a finger steers when its press began on the steering
/// surface and no screen covers the world, and nothing steers while game time stands still.
/// </summary>
public sealed class SwerveInputSystem : Component, IUpdatable
{
    /// <summary>How fast a held steering key drags, in screen pixels per second (a scene value).</summary>
    public float keyboardPixelsPerSecond;

    internal float _lastFrameFingerPositionX;
    internal float _moveFactorX;

    // The finger's part of the factor; the keys' part is worked out fresh every frame.
    private float _fingerFactorX;

    /// <summary>Pixels of horizontal movement in this frame; positive to the right.</summary>
    public float MoveFactorX => _moveFactorX;

    // First, so the fish and everything else that steers by the factor sees this frame's finger.
    protected override UpdatePhase UpdatePhase => UpdatePhase.Input;

    void IUpdatable.Update()
    {
        var x = Input.PointerPosition.X;
        if (Input.PointerPressed)
        {
            _lastFrameFingerPositionX = x;
            _fingerFactorX = 0f;
        }
        else if (Input.PointerHeld)
        {
            _fingerFactorX = x - _lastFrameFingerPositionX;
            _lastFrameFingerPositionX = x;
        }
        else if (Input.PointerReleased)
        {
            _fingerFactorX = 0f;
        }

        // The finger is followed all along, so a cover going away does not turn its moves meanwhile into one jump.
        if (!WorldPlays())
        {
            _moveFactorX = 0f;
            return;
        }

        _moveFactorX = ((FingerSteers() ? _fingerFactorX : 0f) + KeyboardFactorX()) * Sensitivity();
    }

    // The player's steering setting, in percent; a bare stage without a save steers as tuned.
    private static float Sensitivity() =>
        SaveLoadSystem.Instance?.LoadedData is { } data ? data.Settings.SteerSensitivity.Value / 100f : 1f;

    private static bool WorldPlays() => Time.DeltaTime > 0f && !WorldCover.IsCovered;

    // Without a steering surface (a bare stage) every press steers.
    private static bool FingerSteers() => InputSystem.Existing is not { } surface || surface.PressedOnSurface;

    // Pixels per second times the frame time, so a held key drags at the same speed at any frame rate.
    private float KeyboardFactorX()
    {
        var direction = 0f;
        if (Input.GetKey(KeyBindings.For(KeyAction.SteerRight)) || Input.GetKey(Key.D) || Input.GetButton(GamepadButton.DPadRight))
        {
            direction += 1f;
        }

        if (Input.GetKey(KeyBindings.For(KeyAction.SteerLeft)) || Input.GetKey(Key.A) || Input.GetButton(GamepadButton.DPadLeft))
        {
            direction -= 1f;
        }

        direction = Math.Clamp(direction + Input.LeftStick.X, -1f, 1f);
        return direction * keyboardPixelsPerSecond * Time.DeltaTime;
    }
}
