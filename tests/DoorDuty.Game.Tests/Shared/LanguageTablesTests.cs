/*
 * Covers the game's texts: the shipped language files, the loading of a LanguageBook, the choice
 * of language at launch and the writing of numbers and dates. Tests of the loader write small JSON
 * files into a temporary Folder and count the warnings in a runtime's log. Tests that may change
 * the language in use first call Texts.Isolate, which gives them a book of their own until it is
 * disposed.
 */
using System.Text.RegularExpressions;
using DoorDuty.Engine;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Shared.Languages;

namespace DoorDuty.Game.Tests.Shared;

public sealed partial class LanguageTablesTests
{
    /// <summary>
    /// Loads the book anew on each call, so a test never works on a book that another one has used.
    /// </summary>
    private static LanguageBook Shipped() => LanguageBook.Load(Texts.DefaultDirectory, GameStatics.NewOwnRuntime().Log);

    [Fact]
    public void Every_shipped_language_has_exactly_the_keys_english_has()
    {
        var book = Shipped();
        var english = book.Find(Texts.English)!.Entries.Keys.ToHashSet();
        // Faults are gathered over the languages and asserted once at the end, so one run lists
        // them all instead of stopping at the first.
        var faults = new List<string>();
        foreach (var code in Texts.Order)
        {
            var table = book.Find(code);
            if (table is null)
            {
                faults.Add($"{code}: no readable table");
                continue;
            }

            faults.AddRange(english.Except(table.Entries.Keys).Order().Select(k => $"{code} lacks '{k}'"));
            // Both directions are needed: a table with one key missing and one left over has the
            // same count as English.
            faults.AddRange(table.Entries.Keys.Except(english).Order().Select(k => $"{code} has '{k}', English has not"));
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_translation_keeps_the_placeholders_and_tags_of_its_english_text_and_is_filled_in()
    {
        var book = Shipped();
        var english = book.Find(Texts.English)!;
        var faults = new List<string>();
        foreach (var table in book.Offered.Where(t => t.Code != Texts.English))
        {
            foreach (var (key, text) in english.Entries)
            {
                if (!table.Entries.TryGetValue(key, out var translated))
                {
                    // A missing key is already reported by the test of the keys above.
                    continue;
                }

                // An empty translation is a fault only where English has text; a text that is
                // blank in English may stay blank.
                if (translated.Length == 0 && text.Length > 0)
                {
                    faults.Add($"{table.Code} '{key}' is empty");
                }

                if (!Marks(text).SequenceEqual(Marks(translated)))
                {
                    faults.Add($"{table.Code} '{key}': {string.Join(" ", Marks(translated))} where English has {string.Join(" ", Marks(text))}");
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Sorted, so that a translation may change the word order but not the marks themselves: "{0}
    /// of {1}" equals "{1}: {0}", while "{0} {0}" differs from "{0}".
    /// </summary>
    private static IEnumerable<string> Marks(string text) =>
        MarkPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Finds numbered placeholders, opening and closing b, color and size tags, and line breaks.
    /// The format and the tag's attributes are part of the match, so {0:N0} against {0} is a
    /// difference, and so is another colour.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|</?(b|color|size)[^>]*>|\n")]
    private static partial Regex MarkPattern();

    [Fact]
    public void The_shipped_languages_are_offered_in_order_each_named_in_itself()
    {
        var book = Shipped();
        Assert.Equal(Texts.Order, book.Offered.Select(t => t.Code));
        Assert.Equal(
            ["English", "Deutsch", "Français", "Español", "Português (Brasil)", "Italiano", "Polski", "Türkçe"],
            book.Offered.Select(t => t.NativeName));
    }

    [Fact]
    public void A_missing_or_empty_entry_falls_back_to_english_with_one_warning_naming_the_key()
    {
        using var folder = new Folder();
        folder.Write("en.json", """{ "language.name": "English", "menu.play": "PLAY", "menu.exit": "EXIT" }""");
        // An empty menu.play and an absent menu.exit: both must fall back to English.
        folder.Write("xx.json", """{ "language.name": "Xx", "menu.play": "" }""");
        using var runtime = GameStatics.NewOwnRuntime();
        var log = runtime.Log;
        var book = LanguageBook.Load(folder.Path, log);
        Assert.True(book.Use("xx"));

        Assert.Equal("PLAY", book.Get("menu.play"));
        // Asked a second time on purpose: the count of warnings below must still be 1.
        Assert.Equal("PLAY", book.Get("menu.play"));
        Assert.Equal("EXIT", book.Get("menu.exit"));
        // A key that English lacks too comes back as itself.
        Assert.Equal("no.such", book.Get("no.such"));
        Assert.Equal("no.such", book.Get("no.such"));

        Assert.Equal(1, log.Count("'menu.play'", LogLevel.Warning));
        Assert.Equal(1, log.Count("'menu.exit'", LogLevel.Warning));
        Assert.Equal(1, log.Count("'no.such'", LogLevel.Warning));
    }

    [Fact]
    public void A_malformed_file_is_named_in_one_warning_and_its_language_is_not_offered()
    {
        using var folder = new Folder();
        folder.Write("en.json", """{ "language.name": "English", "menu.play": "PLAY" }""");
        // This file lacks its closing brace, so it is not valid JSON; the French one is valid but
        // holds a number where a text belongs. Either way the whole language is dropped.
        folder.Write("de.json", """{ "language.name": "Deutsch", "menu.play": "SPIELEN" """);
        folder.Write("fr.json", """{ "language.name": "Français", "menu.play": 3 }""");
        using var runtime = GameStatics.NewOwnRuntime();
        var log = runtime.Log;
        var book = LanguageBook.Load(folder.Path, log);

        Assert.Equal([Texts.English], book.Offered.Select(t => t.Code));
        // Use refuses a language without a table and leaves English in place, which the next
        // lookup shows.
        Assert.False(book.Use("de"));
        Assert.Equal("PLAY", book.Get("menu.play"));
        Assert.Equal(1, log.Count("de.json", LogLevel.Warning));
        Assert.Equal(1, log.Count("fr.json", LogLevel.Warning));
    }

    /// <summary>
    /// The part before the region decides: pt_PT still gives pt-BR, the one Portuguese in the list.
    /// A locale with no matching language gives null, which leaves the fallback to the caller.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("fr_CA", "fr")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("tr-TR", "tr")]
    [InlineData("pl", "pl")]
    [InlineData("ja_JP.UTF-8", null)]
    [InlineData("C", null)]
    [InlineData("", null)]
    public void The_system_locale_picks_the_language_the_game_speaks(string locale, string? expected)
    {
        using var own = Texts.Isolate();
        Assert.Equal(expected, Texts.FromSystem(locale));
    }

    /// <summary>
    /// A source that names no offered language is passed over: xx gives way to pl, and with an
    /// empty choice and ja_JP nothing is left but English.
    /// </summary>
    [Theory]
    [InlineData("de", "pl", "fr_FR", "de")]
    [InlineData("xx", "pl", "fr_FR", "pl")]
    [InlineData(null, null, "fr_FR", "fr")]
    [InlineData(null, "", "ja_JP", "en")]
    public void A_launch_takes_the_command_line_then_the_choice_then_the_system(string? commandLine, string? chosen, string system, string expected)
    {
        using var own = Texts.Isolate();
        Assert.Equal(expected, Texts.Choose(commandLine, chosen, system));
    }

    /// <summary>
    /// The command line holds for one launch: tr over a stored pl speaks tr and keeps pl, and tr
    /// with nothing stored keeps nothing. With neither, the language found from the system is
    /// stored, even when it is the English fallback for C.UTF-8.
    /// </summary>
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "de", "de")]
    [InlineData(null, "pl", "de_DE.UTF-8", "pl", "pl")]
    [InlineData("tr", "pl", "de_DE.UTF-8", "tr", "pl")]
    [InlineData("tr", null, "de_DE.UTF-8", "tr", null)]
    [InlineData(null, null, "C.UTF-8", "en", "en")]
    public void A_launch_speaks_its_language_and_keeps_only_a_choice_or_the_first_starts(string? commandLine, string? stored, string system, string spoken, string? kept)
    {
        using var own = Texts.Isolate();
        using var runtime = GameStatics.NewOwnRuntime();
        if (stored is not null)
        {
            runtime.Settings.SetString(Texts.LanguageKey, stored);
        }

        LanguageStart.Apply(runtime, commandLine, system);

        Assert.Equal(spoken, Texts.Language);
        // HasKey is asked first, so that a launch which stored nothing reads as null whatever
        // GetString gives for an absent key.
        Assert.Equal(kept, runtime.Settings.HasKey(Texts.LanguageKey) ? runtime.Settings.GetString(Texts.LanguageKey) : null);
    }

    /// <summary>
    /// English is the row where the two differ: Number groups the digits and Coins does not. Polish
    /// groups with a no-break space, which looks like a plain space in a failure message.
    /// </summary>
    [Theory]
    [InlineData("en", 1234567, "1,234,567", "1234567", "4 Jan 2027, 09:05")]
    [InlineData("de", 1234567, "1.234.567", "1.234.567", "4. Jan. 2027, 09:05")]
    [InlineData("pl", 12345, "12\u00a0345", "12\u00a0345", "4 sty 2027, 09:05")]
    [InlineData("tr", 999, "999", "999", "4 Oca 2027, 09:05")]
    [InlineData("pt-BR", 2500, "2.500", "2.500", "4 de jan. de 2027, 09:05")]
    public void Numbers_and_dates_are_written_the_way_the_language_writes_them(string code, long value, string number, string coins, string date)
    {
        using var own = Texts.Isolate();
        Assert.True(Texts.Use(code));
        Assert.Equal(number, Texts.Number(value));
        Assert.Equal(coins, Texts.Coins(value));
        // A one-digit day, hour and minute show that the day is not padded with a zero while the
        // time is.
        Assert.Equal(date, Texts.Date(new DateTime(2027, 1, 4, 9, 5, 0, DateTimeKind.Unspecified)));
    }

    [Fact]
    public void A_flow_with_its_own_book_leaves_the_games_language_alone()
    {
        var before = Texts.Language;
        using (Texts.Isolate())
        {
            Texts.Use("de");
            Assert.Equal("de", Texts.Language);
        }

        Assert.Equal(before, Texts.Language);
    }

    private sealed class Folder : IDisposable
    {
        /// <summary>
        /// The initializer of Path runs before this body, so the name is already set when the
        /// directory is made.
        /// </summary>
        public Folder() => Directory.CreateDirectory(Path);

        /// <summary>
        /// The Guid keeps tests that run side by side out of each other's folder.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "door-duty-languages-" + Guid.NewGuid().ToString("N"));

        public void Write(string name, string text) => File.WriteAllText(System.IO.Path.Combine(Path, name), text);

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
