using System.Globalization;
using DoorDuty.Engine;

namespace DoorDuty.Game.Shared.Languages;

/// <summary>
/// Every language the game offers and the one in use. A lookup answers the language's text, or English's when the
/// language lacks it (one warning per key), or the id itself when even English lacks it (one warning too), so a
/// missing text never blanks a button. A file that cannot be read is named in one warning and its language is not
/// offered.
/// </summary>
public sealed class LanguageBook
{
    private readonly Dictionary<string, LanguageTable> _tables = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<LanguageTable> _offered = [];
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly List<string> _pending = [];
    private LanguageTable _english;
    private LanguageTable _current;
    private Log? _log;

    private LanguageBook(LanguageTable english)
    {
        _english = english;
        _current = english;
        Culture = CultureFor(english, english);
    }

    /// <summary>The languages offered, English first, then in the order of <see cref="Texts.Order"/>, then any other file by code.</summary>
    public IReadOnlyList<LanguageTable> Offered => _offered;

    /// <summary>The language in use.</summary>
    public LanguageTable Current => _current;

    /// <summary>Number and date formats of the language in use (built from its table: the game runs without the system's culture data).</summary>
    public CultureInfo Culture { get; private set; }

    /// <summary>What stands between thousands in a coin balance ("" in English, which writes balances as plain digits).</summary>
    public string CoinSeparator { get; private set; } = string.Empty;

    /// <summary>Reads every table in <paramref name="directory"/>; warnings go to <paramref name="log"/> (or wait for one).</summary>
    public static LanguageBook Load(string directory, Log? log)
    {
        var book = new LanguageBook(Empty(Texts.English));
        book._log = log;
        var files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*.json") : [];
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var table = LanguageTable.Read(file, out var error);
            if (table is null)
            {
                book.Warn($"The language file {file} cannot be read ({error}); that language is not offered.");
                continue;
            }

            book._tables[table.Code] = table;
        }

        if (book._tables.TryGetValue(Texts.English, out var english))
        {
            book._english = english;
            book._current = english;
        }
        else
        {
            book.Warn($"The English language file {Path.Combine(directory, Texts.English + ".json")} is missing or broken; texts show their ids.");
            book._tables[Texts.English] = book._english;
        }

        foreach (var code in Texts.Order)
        {
            if (book._tables.TryGetValue(code, out var table))
            {
                book._offered.Add(table);
            }
        }

        foreach (var table in book._tables.Values.OrderBy(t => t.Code, StringComparer.Ordinal))
        {
            if (!book._offered.Contains(table))
            {
                book._offered.Add(table);
            }
        }

        book.Use(Texts.English);
        return book;
    }

    /// <summary>Where warnings go from now on; those raised before it was known are written first.</summary>
    public void Attach(Log log)
    {
        _log = log;
        foreach (var line in _pending)
        {
            log.Warning(line);
        }

        _pending.Clear();
    }

    /// <summary>The offered table for a code (case ignored), or null.</summary>
    public LanguageTable? Find(string? code) => code is not null && _tables.TryGetValue(code, out var table) ? table : null;

    /// <summary>Switches to an offered language; false (nothing changes) for a code not offered.</summary>
    public bool Use(string code)
    {
        var table = Find(code);
        if (table is null)
        {
            return false;
        }

        _current = table;
        Culture = CultureFor(table, _english);
        CoinSeparator = table.Find("format.coinGroupSeparator") ?? _english.Find("format.coinGroupSeparator") ?? string.Empty;
        return true;
    }

    /// <summary>The text under <paramref name="id"/> in the language in use.</summary>
    public string Get(string id)
    {
        if (_current.Find(id) is { } text)
        {
            return text;
        }

        if (_english.Find(id) is { } english)
        {
            if (!ReferenceEquals(_current, _english))
            {
                WarnOnce(id, $"The language '{_current.Code}' has no text for '{id}'; English is shown.");
            }

            return english;
        }

        // English's own empty entries are meant (a blank that other languages may fill).
        if (_english.Entries.ContainsKey(id))
        {
            return string.Empty;
        }

        WarnOnce(id, $"No text for '{id}' in any language; the id is shown.");
        return id;
    }

    private void WarnOnce(string id, string line)
    {
        if (_warned.Add(_current.Code + "\n" + id))
        {
            Warn(line);
        }
    }

    private void Warn(string line)
    {
        if (_log is null)
        {
            _pending.Add(line);
        }
        else
        {
            _log.Warning(line);
        }
    }

    private static LanguageTable Empty(string code) => LanguageTable.Parse(code, "{}", out _)!;

    // The invariant culture with the language's own separators and month names: the build runs without the system's
    // culture data, so the tables carry what the formats need.
    private static CultureInfo CultureFor(LanguageTable table, LanguageTable english)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        string Of(string id) => table.Find(id) ?? english.Find(id) ?? string.Empty;
        var group = Of("format.groupSeparator");
        culture.NumberFormat.NumberGroupSeparator = group;
        culture.NumberFormat.NumberGroupSizes = group.Length == 0 ? [0] : [3];
        var decimalSeparator = Of("format.decimalSeparator");
        if (decimalSeparator.Length > 0)
        {
            culture.NumberFormat.NumberDecimalSeparator = decimalSeparator;
        }

        var months = Of("format.months").Split(',', StringSplitOptions.TrimEntries);
        if (months.Length == 12)
        {
            var names = new string[13];
            Array.Copy(months, names, 12);
            names[12] = string.Empty;
            culture.DateTimeFormat.AbbreviatedMonthNames = names;
            culture.DateTimeFormat.AbbreviatedMonthGenitiveNames = names;
        }

        return culture;
    }
}
