using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// Gives the C heap's free pages back to the system. The renderer frees a scene's meshes when the next scene comes,
/// but glibc keeps freed memory for itself, so the resident size crept up with every scene change. Linux with glibc
/// only; elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Caps the C heap at two arenas. glibc gives busy threads arenas of their own, and the software GL driver's
    /// rasteriser threads, the sound device and the font and scenery workers each kept one with its own free pages;
    /// two held the main menu a megabyte or two lower at no cost to a level's loading. Call first thing in the process.
    /// </summary>
    public static void LimitArenas()
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            _ = MallOpt(ArenaMax, 2);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    public static void Trim()
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without malloc_trim (musl): nothing to hand back this way.
            _unavailable = true;
        }
    }

    // glibc's M_ARENA_MAX.
    private const int ArenaMax = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
