namespace DoorDuty.Game.Shared;

/// <summary>
/// What the line under the crosshair calls a thing the guard aims at. The things keep their own English names
/// (the log and the bot read them); the player reads them in the language chosen.
/// </summary>
public static class AimWords
{
    private static readonly Dictionary<string, string> Keys = Build();

    /// <summary>The thing's name in the language chosen; a name the game does not know as it stands.</summary>
    public static string Show(string name) => Keys.TryGetValue(name, out var key) ? Texts.Get(key) : name;

    private static Dictionary<string, string> Build()
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["Visitor (woman)"] = "aim.visitorWoman",
            ["Visitor (man)"] = "aim.visitorMan",
            ["Lost Property"] = "aim.lostProperty",
            ["Hat"] = "aim.hat",
            ["Briefcase"] = "aim.briefcase",
        };
        foreach (var row in ToolCatalog.Rows)
        {
            keys.TryAdd(row.Name, row.TitleKey);
        }

        return keys;
    }
}
