using System.Runtime.InteropServices;

namespace ReefRush.Desktop;

/// <summary>
/// Sends the process's native error stream to nowhere while it is alive (on Linux). The sound
/// libraries a device search goes through (ALSA, JACK) print pages of errors of their own when no
/// device exists, which would bury the one line we give instead.
/// </summary>
internal sealed partial class QuietNativeErrors : IDisposable
{
    private const int ErrorStream = 2;
    private const int WriteOnly = 1;
    private int _saved = -1;

    public QuietNativeErrors()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            var nowhere = Open("/dev/null", WriteOnly);
            if (nowhere < 0)
            {
                return;
            }

            _saved = Dup(ErrorStream);
            if (_saved >= 0)
            {
                Dup2(nowhere, ErrorStream);
            }

            Close(nowhere);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's calls the messages simply show.
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved < 0)
        {
            return;
        }

        Dup2(_saved, ErrorStream);
        Close(_saved);
        _saved = -1;
    }

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
