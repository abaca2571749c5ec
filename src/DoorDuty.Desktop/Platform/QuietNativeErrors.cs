using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// Silences what native libraries print on the process's standard error for a moment (ALSA's complaints while the
/// sound device is probed), so a machine without sound shows the game's one warning instead. Linux and macOS only.
/// </summary>
internal sealed partial class QuietNativeErrors : IDisposable
{
    private const int StdErr = 2;
    private readonly int _saved = -1;

    public QuietNativeErrors()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            var devNull = Open("/dev/null", 1);
            if (devNull < 0)
            {
                return;
            }

            _saved = Dup(StdErr);
            Dup2(devNull, StdErr);
            Close(devNull);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved >= 0)
        {
            Dup2(_saved, StdErr);
            Close(_saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
