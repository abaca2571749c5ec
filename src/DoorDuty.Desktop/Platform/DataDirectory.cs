namespace DoorDuty.Desktop.Platform;

/// <summary>Where the game keeps its settings, log and records by default: the platform's per-user data folder.</summary>
public static class DataDirectory
{
    /// <summary>$XDG_DATA_HOME/door-duty, else ~/.local/share/door-duty on Linux; the local application data folder elsewhere.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, "door-duty");
            }

            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", "door-duty");
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "DoorDuty");
    }
}
