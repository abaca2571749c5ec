/*
 * Fills the store's three dictionaries from its JSON file when the store is opened. Load reads the
 * bytes, Parse walks the sections, and ReadValue sorts each key into a dictionary. Trouble has two
 * levels: a file that cannot be read or parsed is moved aside and the store stays empty, while a
 * single bad entry only adds a line to a shared problem list. After a load with problems, the file
 * is copied aside, each problem is logged and the store is marked changed.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace DoorDuty.Engine;

public sealed partial class SettingsStore
{
    /// <summary>
    /// JsonDocument.Parse rejects these three bytes when given raw UTF-8, so Load slices them off
    /// first.
    /// </summary>
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Runs from the constructor and needs _log and Path set beforehand. A missing file is the
    /// normal first run: the dictionaries stay empty and nothing is marked changed.
    /// </summary>
    private void Load()
    {
        var path = Path!;
        if (!File.Exists(path))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            MoveAside(path, ex.Message.TrimEnd('.'));
            return;
        }

        var problems = new List<string>();
        try
        {
            // Editors that save with a byte-order mark leave a file that is still plain UTF-8 JSON.
            var body = bytes.AsSpan().StartsWith(Utf8Mark) ? bytes.AsMemory(Utf8Mark.Length) : bytes.AsMemory();
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                // Thrown so the catch below treats valid JSON such as [1, 2] just like broken
                // JSON.
                throw new FormatException("the top level is not an object");
            }

            Parse(doc.RootElement, problems);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or DecoderFallbackException)
        {
            // Parse stores keys as it goes, so an exception part way through would otherwise leave
            // half a file mixed with defaults.
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            problems.Clear();
            MoveAside(path, ex.Message.TrimEnd('.'));
            return;
        }

        // Returning before MarkChanged keeps a cleanly loaded store from being rewritten until a
        // value changes.
        if (problems.Count == 0)
        {
            return;
        }

        // What was dropped is gone from the next write, so the file as found is kept for whoever wants it back.
        var kept = KeepAsFound(path, bytes);
        foreach (var problem in problems)
        {
            _log.Warning($"Settings file {path}: {problem}.");
        }

        _log.Warning(kept is null
            ? $"Settings file {path}: the other keys are kept, but the file as found could not be copied aside."
            : $"Settings file {path}: the other keys are kept; the file as found is kept as {kept}.");
        // Makes the next save write the cleaned content; without it, an unchanged file would give
        // the same warnings and another copy at each start.
        MarkChanged();
    }

    private void Parse(JsonElement root, List<string> problems)
    {
        // Shared by the three value sections, because a key holds one type at a time: "a" under
        // "ints" and again under "strings" is a duplicate.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var sections = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (!sections.Add(section.Name))
            {
                problems.Add($"section '{section.Name}' appears more than once; the last one is used");
            }

            switch (section.Name)
            {
                case "version":
                    // A mismatch is only recorded, and reading goes on with the other sections.
                    if (!section.Value.TryGetInt32Number(out var version) || version != FormatVersion)
                    {
                        problems.Add($"version {section.Value.GetRawText()} is not one this game knows (it writes {FormatVersion}); the keys it understands are read");
                    }

                    break;
                case "ints":
                case "floats":
                case "strings":
                    if (section.Value.ValueKind != JsonValueKind.Object)
                    {
                        problems.Add($"section '{section.Name}' is not an object ({Shorten(section.Value.GetRawText())}); it is dropped");
                        break;
                    }

                    foreach (var p in section.Value.EnumerateObject())
                    {
                        ReadValue(section.Name, p, seen, problems);
                    }

                    break;
                default:
                    problems.Add($"unknown section '{section.Name}' is dropped");
                    break;
            }
        }
    }

    private void ReadValue(string section, JsonProperty p, HashSet<string> seen, List<string> problems)
    {
        var raw = Shorten(p.Value.GetRawText());
        // The earlier value is removed from whichever dictionary holds it before the new one is
        // checked, so if the later value is unusable the key ends up absent.
        if (!seen.Add(p.Name))
        {
            problems.Add($"key '{p.Name}' appears more than once; the last value, {raw}, is used");
            _ints.Remove(p.Name);
            _floats.Remove(p.Name);
            _strings.Remove(p.Name);
        }

        switch (section)
        {
            case "ints":
                if (p.Value.TryGetInt32Number(out var i))
                {
                    _ints[p.Name] = i;
                }
                else
                {
                    problems.Add($"'{p.Name}' = {raw} is not a whole number from {int.MinValue} to {int.MaxValue}; the key is dropped");
                }

                break;
            case "floats":
                // A whole number a float cannot hold exactly (coins past 16,777,216 put under "floats" by hand) is
                // kept as the integer it is; it still reads as a float.
                if (p.Value.TryGetInt32Number(out var exact) && (int)(float)exact != exact)
                {
                    // For example, 16777217 becomes 16777216 as a float and fails the round trip,
                    // so it lands here; 16777218 survives it and is stored as a float.
                    _ints[p.Name] = exact;
                }
                else if (TryFloat(p.Value, out var f))
                {
                    _floats[p.Name] = f;
                }
                else
                {
                    problems.Add($"'{p.Name}' = {raw} is not a number the game can store; the key is dropped");
                }

                break;
            // Parse passes only the three section names, so this case is "strings".
            default:
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    _strings[p.Name] = p.Value.GetString()!;
                }
                else
                {
                    problems.Add($"'{p.Name}' = {raw} is not text; the key is dropped");
                }

                break;
        }
    }

    // Finite floats are numbers; NaN and the infinities are written as text, since JSON has no word for them.
    private static bool TryFloat(JsonElement v, out float value)
    {
        value = 0f;
        if (v.ValueKind == JsonValueKind.String)
        {
            // Text counts only when it parses to a non-finite value: "NaN" is accepted, "1.5" in
            // quotes is refused.
            return float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                && !float.IsFinite(value);
        }

        // The range is tested as a double before narrowing, so 1e39 is refused instead of turning
        // into infinity, while 1e-50 is accepted and becomes 0.
        return v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d)
            && Math.Abs(d) <= float.MaxValue && float.IsFinite(value = (float)d);
    }

    /// <summary>
    /// Keeps warnings readable: 60 characters pass whole, 61 become 57 plus three dots.
    /// </summary>
    private static string Shorten(string raw) => raw.Length <= 60 ? raw : raw[..57] + "...";

    /// <summary>
    /// Writes the bytes already read, under the first free name (".as-found", then ".as-found-1"),
    /// so earlier copies survive. Null tells Load that the copy failed.
    /// </summary>
    private static string? KeepAsFound(string path, byte[] bytes)
    {
        var aside = path + ".as-found";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.as-found-{n}";
        }

        try
        {
            File.WriteAllBytes(aside, bytes);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Leaves the store unmarked, so no new file is written until a value is set. A failed move is
    /// logged, not thrown, so the constructor still completes.
    /// </summary>
    private void MoveAside(string path, string reason)
    {
        var aside = path + ".corrupt";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{n}";
        }

        try
        {
            File.Move(path, aside);
            _log.Warning($"Settings file {path} could not be read ({reason}); it was moved to {aside} and play goes on with default settings.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Settings file {path} could not be read ({reason}) nor moved to {aside} ({ex.Message.TrimEnd('.')}); play goes on with default settings.");
        }
    }
}
