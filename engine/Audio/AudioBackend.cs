using System.Diagnostics.CodeAnalysis;

namespace Shoal;

/// <summary>
/// The backend new plays go to. The host installs its device backend here once the device is
/// open and puts back the silent one (set null) before closing it; a voice already playing keeps
/// the backend it started on until it stops.
/// </summary>
public static class AudioBackend
{
    private static IAudioBackend _current = SilentAudioBackend.Instance;

    [AllowNull]
    public static IAudioBackend Current
    {
        get => _current;
        set => _current = value ?? SilentAudioBackend.Instance;
    }

    public static bool IsSilent => ReferenceEquals(_current, SilentAudioBackend.Instance);
}
