using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// The language the system speaks to its user, as a locale name ("de_DE.UTF-8", "pt-BR"), or null. The game is built
/// without the system's culture data, so it is read where the system keeps it: the locale variables on Linux and
/// macOS, the user's locale name on Windows.
/// </summary>
internal static partial class SystemLanguage
{
    public static string? Locale()
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                var buffer = new char[85];
                var length = GetUserDefaultLocaleName(buffer, buffer.Length);
                if (length > 1)
                {
                    return new string(buffer, 0, length - 1);
                }
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                // No answer: the game starts in English.
            }

            return null;
        }

        return FromVariables(Environment.GetEnvironmentVariable);
    }

    /// <summary>The first locale variable set, in the order the C library reads them for messages.</summary>
    public static string? FromVariables(Func<string, string?> read)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            if (read(name) is { Length: > 0 } value)
            {
                return value;
            }
        }

        return null;
    }

    [LibraryImport("kernel32.dll", EntryPoint = "GetUserDefaultLocaleName", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int GetUserDefaultLocaleName([Out] char[] name, int length);
}
