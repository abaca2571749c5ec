using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Game.Shared.Languages;

namespace DoorDuty.Game.Shared;

/// <summary>
/// Every text a player reads comes through here: <c>Texts.Get("menu.play")</c> answers it in the language chosen,
/// from the tables in Content/Languages/ (English beside the others). Log lines, analytics names, settings keys and
/// file formats never do: they read the same in every language.
/// </summary>
public static class Texts
{
    /// <summary>The code of the language every table is checked against and every gap falls back to.</summary>
    public const string English = "en";

    /// <summary>The entry naming a language in itself ("Deutsch"), shown in the settings' language choice.</summary>
    public const string NativeNameKey = "language.name";

    /// <summary>The settings key holding the chosen language's code.</summary>
    public const string LanguageKey = "Language";

    /// <summary>The languages in the order the settings offer them.</summary>
    public static readonly IReadOnlyList<string> Order = [English, "de", "fr", "es", "pt-BR", "it", "pl", "tr"];

    private static readonly Lock Gate = new();
    private static readonly AsyncLocal<Holder?> Scoped = new();
    private static Holder? _global;

    /// <summary>The book in use: this flow's own (see <see cref="Isolate"/>), else the game's, read from the shipped tables on first use.</summary>
    public static LanguageBook Book
    {
        get
        {
            var holder = Scoped.Value ?? _global;
            if (holder is null)
            {
                lock (Gate)
                {
                    _global ??= new Holder(LanguageBook.Load(DefaultDirectory, log: null));
                    holder = _global;
                }
            }

            return holder.Book;
        }
    }

    /// <summary>Content/Languages beside the game.</summary>
    public static string DefaultDirectory
    {
        [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "A native build has no assembly file; the executable's folder serves then.")]
        get
        {
            var dir = Path.GetDirectoryName(typeof(Texts).Assembly.Location);
            return Path.Combine(string.IsNullOrEmpty(dir) ? AppContext.BaseDirectory : dir, "Content", "Languages");
        }
    }

    /// <summary>The code of the language in use.</summary>
    public static string Language => Book.Current.Code;

    /// <summary>Number and date formats of the language in use.</summary>
    public static CultureInfo Culture => Book.Culture;

    /// <summary>The text under <paramref name="id"/> in the language in use (English when it lacks one, with one warning).</summary>
    public static string Get(string id) => Book.Get(id);

    /// <summary>The text under <paramref name="id"/> with its {0} filled in, numbers formatted for the language.</summary>
    public static string Format(string id, object? arg0) => string.Format(Culture, Get(id), arg0);

    /// <summary>The text under <paramref name="id"/> with its {0} and {1} filled in.</summary>
    public static string Format(string id, object? arg0, object? arg1) => string.Format(Culture, Get(id), arg0, arg1);

    /// <summary>The text under <paramref name="id"/> with its {0}, {1} and {2} filled in.</summary>
    public static string Format(string id, object? arg0, object? arg1, object? arg2) => string.Format(Culture, Get(id), arg0, arg1, arg2);

    /// <summary>A whole number as the language writes it, thousands set apart ("1,500", "1.500", "1 500").</summary>
    public static string Number(long value) => value.ToString("#,0", Culture);

    /// <summary>A coin balance as the language writes it: English as plain digits ("1500"), others as <see cref="Number"/>.</summary>
    public static string Coins(long value)
    {
        var separator = Book.CoinSeparator;
        if (separator.Length == 0)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        var format = (NumberFormatInfo)Culture.NumberFormat.Clone();
        format.NumberGroupSeparator = separator;
        return value.ToString("#,0", format);
    }

    /// <summary>A moment as the language writes it (its "format.date" pattern, its month names).</summary>
    public static string Date(DateTime moment) => moment.ToString(Get("format.date"), Culture);

    /// <summary>The text with its first letter made a capital the way the language does it (Turkish i → İ).</summary>
    public static string Capitalize(string text)
    {
        if (string.IsNullOrEmpty(text) || char.IsUpper(text[0]))
        {
            return text ?? string.Empty;
        }

        var first = text[0] == 'i' && Language == "tr" ? 'İ' : char.ToUpperInvariant(text[0]);
        return first + text[1..];
    }

    /// <summary>Switches the game to an offered language at once; false for a code not offered.</summary>
    public static bool Use(string code) => Book.Use(code);

    /// <summary>Reads the tables of <paramref name="directory"/> (default: the shipped ones) as the game's, warnings to <paramref name="log"/>.</summary>
    public static LanguageBook Load(Log log, string? directory = null)
    {
        var book = LanguageBook.Load(directory ?? DefaultDirectory, log);
        var holder = new Holder(book);
        if (Scoped.Value is not null)
        {
            Scoped.Value = holder;
        }
        else
        {
            lock (Gate)
            {
                _global = holder;
            }
        }

        return book;
    }

    /// <summary>
    /// Gives the calling flow a book of its own (English, from the shipped tables) until the answer is disposed, so a
    /// test that switches language never changes the texts of another running beside it.
    /// </summary>
    public static IDisposable Isolate(string? directory = null)
    {
        var before = Scoped.Value;
        Scoped.Value = new Holder(LanguageBook.Load(directory ?? DefaultDirectory, log: null));
        return new Restore(before);
    }

    /// <summary>
    /// The language a launch starts in: the one asked for on the command line, else the one the player chose, else
    /// the system's where the game speaks it, else English.
    /// </summary>
    public static string Choose(string? commandLine, string? chosen, string? system)
    {
        var book = Book;
        if (book.Find(commandLine) is { } asked)
        {
            return asked.Code;
        }

        if (book.Find(chosen) is { } kept)
        {
            return kept.Code;
        }

        return FromSystem(system) ?? English;
    }

    /// <summary>The offered language a system locale ("de_DE.UTF-8", "pt-BR", "tr") names, or null.</summary>
    public static string? FromSystem(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }

        var tag = locale.Split('.', '@')[0].Replace('_', '-');
        var book = Book;
        if (book.Find(tag) is { } exact)
        {
            return exact.Code;
        }

        var primary = tag.Split('-')[0];
        if (string.Equals(primary, "pt", StringComparison.OrdinalIgnoreCase))
        {
            // Brazilian Portuguese is the one Portuguese the game speaks, and the nearest for every other.
            return book.Find("pt-BR")?.Code;
        }

        return book.Find(primary)?.Code;
    }

    /// <summary>Back to a fresh launch: the shipped tables, English.</summary>
    internal static void ResetStatics()
    {
        lock (Gate)
        {
            _global = null;
        }
    }

    private sealed class Holder(LanguageBook book)
    {
        public LanguageBook Book { get; } = book;
    }

    private sealed class Restore(Holder? before) : IDisposable
    {
        public void Dispose() => Scoped.Value = before;
    }
}
