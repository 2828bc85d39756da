using System.Diagnostics.CodeAnalysis;

namespace Shoal;

/// <summary>
/// The backend new plays go to. Each engine starts on the silent one; the host installs its device
/// backend here once the engine and the device are open and puts back the silent one (set null)
/// before closing the device; a voice already playing keeps the backend it started on until it stops.
/// </summary>
public static class AudioBackend
{
    [AllowNull]
    public static IAudioBackend Current
    {
        get => FacadeState.Active.AudioBackend;
        set => FacadeState.Active.AudioBackend = value ?? SilentAudioBackend.Instance;
    }

    public static bool IsSilent => ReferenceEquals(FacadeState.Active.AudioBackend, SilentAudioBackend.Instance);
}
