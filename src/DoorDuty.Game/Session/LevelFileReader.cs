using System.Globalization;
using System.Text.Json;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// Reads and checks one level file. Every problem is reported as one message naming the file and the field, so a
/// designer sees at once what to fix; a file with any problem yields no level.
/// </summary>
public static class LevelFileReader
{
    // What a level can hold. Judged visitors stay in the scene, hidden, until the level ends, so the line is bounded
    // (50 is five times the longest level); a timed level must leave time to walk one visitor up and judge them; the
    // reward is paid once per win and may be doubled by the reward offer without nearing the coin ceiling.

    /// <summary>Most coins a level pays.</summary>
    public const int MaxLevelReward = 100_000;

    /// <summary>Most visitors a level asks to be judged.</summary>
    public const int MaxPeopleToCheck = 50;

    /// <summary>Fewest seconds a timed level gives.</summary>
    public const float MinTimedLevelTime = 10f;

    /// <summary>Most seconds a level's time limit holds: an hour.</summary>
    public const float MaxLevelTime = 3600f;

    private static readonly string[] ObjectRuleNames = Enum.GetNames<ObjectRule>();
    private static readonly string[] GenderRuleNames = Enum.GetNames<GenderRule>();
    private static readonly string[] TempratureRuleNames = Enum.GetNames<TempratureRule>();

    /// <summary>Parses <paramref name="json"/>; on success <paramref name="error"/> is null, else it says what is wrong.</summary>
    public static LevelFile? Parse(string json, string fileName, out string? error)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            // The parser counts lines and columns from 0 and says so at the end of its message; a person counts from 1.
            var where = ex.LineNumber is { } line ? $" at line {line + 1}" + (ex.BytePositionInLine is { } column ? $", column {column + 1}" : string.Empty) : string.Empty;
            error = $"Level file '{fileName}' is not valid JSON{where}: {WithoutPosition(ex.Message)}";
            return null;
        }

        using (doc)
        {
            return Read(doc.RootElement, fileName, out error);
        }
    }

    private static LevelFile? Read(JsonElement root, string file, out string? error)
    {
        error = null;
        if (root.ValueKind != JsonValueKind.Object)
        {
            error = $"Level file '{file}': the file must hold one object with the level's fields.";
            return null;
        }

        var level = new LevelFile();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in root.EnumerateObject())
        {
            if (!seen.Add(p.Name))
            {
                error = $"Level file '{file}': field '{p.Name}' appears twice.";
                return null;
            }

            var v = p.Value;
            switch (p.Name)
            {
                case "levelReward":
                    if (!TryInt(v, out var reward) || reward is < 0 or > MaxLevelReward)
                    {
                        error = $"Level file '{file}': field 'levelReward' must be a whole number of coins from 0 to {MaxLevelReward} (found {v.GetRawText()}).";
                        return null;
                    }

                    level = level with { levelReward = reward };
                    break;
                case "peopleToCheck":
                    if (!TryInt(v, out var people) || people is < 1 or > MaxPeopleToCheck)
                    {
                        error = $"Level file '{file}': field 'peopleToCheck' must be a whole number of visitors from 1 to {MaxPeopleToCheck} (found {v.GetRawText()}).";
                        return null;
                    }

                    level = level with { peopleToCheck = people };
                    break;
                case "timerLevel":
                    if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    {
                        error = $"Level file '{file}': field 'timerLevel' must be true or false (found {v.GetRawText()}).";
                        return null;
                    }

                    level = level with { timerLevel = v.GetBoolean() };
                    break;
                case "levelTime":
                    if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var seconds) || !float.IsFinite(seconds) || seconds is < 0f or > MaxLevelTime)
                    {
                        error = $"Level file '{file}': field 'levelTime' must be a number of seconds from 0 to {MaxLevelTime} (found {v.GetRawText()}).";
                        return null;
                    }

                    level = level with { levelTime = seconds };
                    break;
                case "playerPosition":
                    if (v.ValueKind != JsonValueKind.String)
                    {
                        error = $"Level file '{file}': field 'playerPosition' must be the name of a marker (found {v.GetRawText()}).";
                        return null;
                    }

                    level = level with { playerPosition = v.GetString() ?? string.Empty };
                    break;
                case "weaponRule":
                case "beardRule":
                case "glassesRule":
                case "hatRule":
                case "headphonesRule":
                case "tieRule":
                case "briefcaseRule":
                    if (!TryRule<ObjectRule>(v, out var rule))
                    {
                        error = UnknownRule(file, p.Name, v, ObjectRuleNames);
                        return null;
                    }

                    level = WithObjectRule(level, p.Name, rule);
                    break;
                case "genderRule":
                    if (!TryRule<GenderRule>(v, out var gender))
                    {
                        error = UnknownRule(file, p.Name, v, GenderRuleNames);
                        return null;
                    }

                    level = level with { genderRule = gender };
                    break;
                case "tempratureRule":
                    if (!TryRule<TempratureRule>(v, out var temp))
                    {
                        error = UnknownRule(file, p.Name, v, TempratureRuleNames);
                        return null;
                    }

                    level = level with { tempratureRule = temp };
                    break;
                default:
                    error = $"Level file '{file}': unknown field '{p.Name}'.";
                    return null;
            }
        }

        if (!seen.Contains("peopleToCheck"))
        {
            error = $"Level file '{file}': field 'peopleToCheck' is missing.";
            return null;
        }

        if (!seen.Contains("levelReward"))
        {
            error = $"Level file '{file}': field 'levelReward' is missing.";
            return null;
        }

        if (level.timerLevel && level.levelTime < MinTimedLevelTime)
        {
            error = string.Format(CultureInfo.InvariantCulture, "Level file '{0}': field 'levelTime' must be from {1} to {2} seconds on a timed level (found {3}).", file, MinTimedLevelTime, MaxLevelTime, level.levelTime);
            return null;
        }

        // A level without its rule or its post would play as another level without a word: every field it needs must
        // be written out, even as "NoRule". Only the time of an untimed level may be left out.
        var missing = new List<string>();
        foreach (var (field, expected) in RequiredFields)
        {
            if (!seen.Contains(field))
            {
                missing.Add($"'{field}' ({expected})");
            }
        }

        if (missing.Count > 0)
        {
            error = missing.Count == 1
                ? $"Level file '{file}': field {missing[0]} is missing."
                : $"Level file '{file}': fields {string.Join(", ", missing)} are missing.";
            return null;
        }

        return level;
    }

    // Every field a level must write out, with what is expected in it.
    private static readonly (string Field, string Expected)[] RequiredFields =
    [
        ("timerLevel", "true or false"),
        ("playerPosition", "the name of the marker the guard stands at, such as \"PlayerStart\""),
        ("weaponRule", "one of " + string.Join(", ", ObjectRuleNames)),
        ("genderRule", "one of " + string.Join(", ", GenderRuleNames)),
        ("beardRule", "one of " + string.Join(", ", ObjectRuleNames)),
        ("glassesRule", "one of " + string.Join(", ", ObjectRuleNames)),
        ("hatRule", "one of " + string.Join(", ", ObjectRuleNames)),
        ("headphonesRule", "one of " + string.Join(", ", ObjectRuleNames)),
        ("tieRule", "one of " + string.Join(", ", ObjectRuleNames)),
        ("briefcaseRule", "one of " + string.Join(", ", ObjectRuleNames)),
        ("tempratureRule", "one of " + string.Join(", ", TempratureRuleNames)),
    ];

    private static string WithoutPosition(string message)
    {
        var at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (at < 0)
        {
            return message;
        }

        var text = message[..at].TrimEnd(' ', '|');
        var path = text.LastIndexOf(" Path:", StringComparison.Ordinal);
        return (path >= 0 ? text[..path] : text).TrimEnd(' ', '|', '.') + ".";
    }

    private static LevelFile WithObjectRule(LevelFile level, string field, ObjectRule rule) => field switch
    {
        "weaponRule" => level with { weaponRule = rule },
        "beardRule" => level with { beardRule = rule },
        "glassesRule" => level with { glassesRule = rule },
        "hatRule" => level with { hatRule = rule },
        "headphonesRule" => level with { headphonesRule = rule },
        "tieRule" => level with { tieRule = rule },
        _ => level with { briefcaseRule = rule },
    };

    private static bool TryInt(JsonElement v, out int value)
    {
        value = 0;
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    // Rules are written by name only: a number or a differently cased name is a typo, not a rule.
    private static bool TryRule<T>(JsonElement v, out T rule) where T : struct, Enum
    {
        rule = default;
        if (v.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        var name = v.GetString();
        foreach (var candidate in Enum.GetValues<T>())
        {
            if (string.Equals(candidate.ToString(), name, StringComparison.Ordinal))
            {
                rule = candidate;
                return true;
            }
        }

        return false;
    }

    private static string UnknownRule(string file, string field, JsonElement v, string[] names) =>
        string.Format(CultureInfo.InvariantCulture, "Level file '{0}': field '{1}' has unknown rule {2} (expected {3}).", file, field, v.GetRawText(), string.Join(", ", names));
}
