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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
