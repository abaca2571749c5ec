using System.Reflection;

namespace DoorDuty.Desktop.Platform;

/// <summary>The build's version, as the project file sets it.</summary>
public static class GameVersion
{
    /// <summary>The version text, for example "1.0.0".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
