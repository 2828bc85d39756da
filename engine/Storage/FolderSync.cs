using System.Runtime.InteropServices;

namespace Shoal;

/// <summary>
/// Flushes a folder's own entries to the disk, so that a file renamed into it is still there after a
/// power loss. Unix needs this after a rename; on Windows the rename is durable by itself and this does
/// nothing. A folder that cannot be flushed is logged once per instance, never thrown: the file is in place.
/// </summary>
internal class FolderSync
{
    /// <summary>The one the storage classes use, so that a refusing disk is reported once per run.</summary>
    public static readonly FolderSync Shared = new();

    private const int ReadOnly = 0;

    private int _warned;

    public void Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            Flush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            if (Interlocked.Exchange(ref _warned, 1) == 0)
            {
                Log.Warning($"[Storage] The folder {folder} could not be flushed to the disk ({e.Message}). The files are written, but a power loss right after a save may undo the last one. Further failures are not logged.");
            }
        }
    }

    /// <summary>Opens the folder and asks the system to write its entries out; throws <see cref="IOException"/> on failure.</summary>
    internal virtual void Flush(string folder)
    {
        // .NET refuses to open a folder as a file handle on Unix, so this goes to the C library itself.
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
        {
            throw Failure("open", Marshal.GetLastPInvokeError());
        }

        try
        {
            if (FSync(descriptor) != 0)
            {
                throw Failure("fsync", Marshal.GetLastPInvokeError());
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    private static IOException Failure(string call, int errno) =>
        new($"{call} failed with {Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})");

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
