using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The system's GL library, which the window has already loaded, for the few plain GL calls Raylib does not wrap.
/// Every call looked up here is in the core of every GL version the game runs on; where the library or a call cannot
/// be found, its caller does without it.
/// </summary>
internal static class GlLibrary
{
    private static readonly nint Handle = Open();

    /// <summary>The address of a GL call, or zero when it cannot be found.</summary>
    public static nint Export(string name) =>
        Handle != 0 && NativeLibrary.TryGetExport(Handle, name, out var address) ? address : 0;

    private static nint Open()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                return library;
            }
        }

        return 0;
    }
}
