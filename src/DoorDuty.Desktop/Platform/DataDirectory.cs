namespace DoorDuty.Desktop.Platform;

/// <summary>Where the game keeps its settings, log and records by default: the platform's per-user data folder.</summary>
public static class DataDirectory
{
    /// <summary>
    /// $XDG_DATA_HOME/door-duty, else ~/.local/share/door-duty on Linux; ~/Library/Application Support/Door Duty on
    /// macOS; %LOCALAPPDATA%\DoorDuty on Windows.
    /// Null, with the reason in <paramref name="problem"/>, when no such folder can be named: a relative path would
    /// follow whatever folder the game was started from and split the progress between them.
    /// </summary>
    public static string? Default(out string? problem)
    {
        if (OperatingSystem.IsLinux())
        {
            return ForLinux(
                Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
                Environment.GetEnvironmentVariable("HOME"),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
                out problem);
        }

        if (OperatingSystem.IsMacOS())
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            {
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            }

            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            {
                problem = "no data folder can be found (HOME is not set), so this run keeps settings and progress in memory only; give one with --data-dir DIR";
                return null;
            }

            problem = null;
            return Path.Combine(home, "Library", "Application Support", "Door Duty");
        }

        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(local) || !Path.IsPathRooted(local))
        {
            problem = "no data folder can be found (the system names no local application data folder, %LOCALAPPDATA%), so this run keeps settings and progress in memory only; give one with --data-dir DIR";
            return null;
        }

        problem = null;
        return Path.Combine(local, "DoorDuty");
    }

    /// <summary>The default folder as a person would write it on the system the game runs on, for the help text.</summary>
    public static string Described() =>
        Describe(OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux");

    /// <summary>The default folder as written for a system ("Windows", "OSX", anything else: Linux's rule).</summary>
    public static string Describe(string system) => system switch
    {
        "Windows" => @"%LOCALAPPDATA%\DoorDuty",
        "OSX" => "~/Library/Application Support/Door Duty",
        _ => "$XDG_DATA_HOME/door-duty or ~/.local/share/door-duty",
    };

    /// <summary>
    /// The Linux rule: a rooted XDG_DATA_HOME; else a rooted HOME that exists; else the account's home, when it is
    /// rooted and exists. A relative XDG_DATA_HOME is ignored, as the XDG rules say.
    /// </summary>
    public static string? ForLinux(string? xdgDataHome, string? home, string? accountHome, out string? problem)
    {
        problem = null;
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, "door-duty");
        }

        var usable = Usable(home) ?? Usable(accountHome);
        if (usable is not null)
        {
            return Path.Combine(usable, ".local", "share", "door-duty");
        }

        var why = string.IsNullOrEmpty(home) ? "HOME is not set" : $"HOME ({home}) is not a folder that exists";
        var account = string.IsNullOrEmpty(accountHome) || accountHome == home ? string.Empty : $" and the account's home ({accountHome}) does not exist";
        problem = $"no data folder can be found ({why}{account}), so this run keeps settings and progress in memory only; give one with --data-dir DIR, or set XDG_DATA_HOME or HOME";
        return null;
    }

    private static string? Usable(string? folder) =>
        !string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder) && Directory.Exists(folder) ? folder : null;
}
