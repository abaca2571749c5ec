using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>Coloured log lines, written the same way by the ad side and the analytics side.</summary>
public static class LogText
{
    /// <summary>Wraps <paramref name="text"/> in a rich-text colour tag, and in bold tags inside it when asked.</summary>
    public static string Colorize(string text, string color, bool bold) =>
        "<color=" + color + ">" + (bold ? "<b>" : string.Empty) + text + (bold ? "</b>" : string.Empty) + "</color>";

    /// <summary>Writes a success line in green.</summary>
    public static void DebugGreen(Log log, string message)
    {
        ArgumentNullException.ThrowIfNull(log);
        log.Info("<color=green>" + message + "</color>");
    }
}
