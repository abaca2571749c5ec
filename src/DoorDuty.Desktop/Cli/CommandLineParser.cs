/*
 * Turns the argument list into a LaunchOptions value plus an optional error, and builds the usage
 * text. Parse walks the arguments once, splits off an inline value, and uses IsFlag and IsValued
 * to decide whether the option stands alone or takes a value; Apply then checks and stores that
 * value. Options are replaced by changed copies rather than edited, and the first problem ends the
 * parse through Fail. Rules about combinations are checked only after the loop, so the order of
 * the arguments does not affect them. A new option needs its name in IsFlag or IsValued, its own
 * case where it is applied, and a line in UsageText if users should see it.
 */
using System.Globalization;
using DoorDuty.Desktop.Platform;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Cli;

/// <summary>The one place the command line is read. Accepts "--name value" and "--name=value".</summary>
public static class CommandLineParser
{
    /// <summary>The usage text that --help prints and every error is followed by.</summary>
    public static string Usage { get; } = UsageFor(OperatingSystem.IsLinux(), DataDirectory.Described(), OwnCommand.Text());

    /// <summary>
    /// The usage text for a system: its default data folder and the command that started the game; the advice for a
    /// machine without a display only where the game needs an X display (Linux).
    /// </summary>
    public static string UsageFor(bool linux, string dataFolder, string command)
    {
        // The braces in UsageText are plain placeholders filled here, not interpolation. A
        // placeholder added to the text needs its own Replace, or it is printed as it stands.
        var text = UsageText.Replace("{data}", dataFolder, StringComparison.Ordinal).Replace("{command}", command, StringComparison.Ordinal)
            .Replace("{languages}", LanguageList(), StringComparison.Ordinal)
            .Replace("{levels}", GameScenes.NormalLevels.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // Everything from the blank line before "Without a display" is cut off, so that section
        // has to stay last in UsageText. The wording and the two line feeds must match the text
        // exactly: if IndexOf found nothing it would give -1 and the slice would throw, already
        // while the static Usage property is being initialised.
        return linux ? text : text[..text.IndexOf("\n\nWithout a display", StringComparison.Ordinal)];
    }

    /// <summary>
    /// Being a constant, the text is available to the initialiser of Usage although it is declared
    /// further down.
    /// </summary>
    private const string UsageText =
        """
        Usage: DoorDuty [options]

          --help               show this text
          --version            show the version
          --data-dir DIR       folder for settings, log and records (default: {data})
          --seed N             seed of the random source (default 1)
          --scene NAME         after the consent step, open this scene: SplashScene, MainMenu, LoadingScene, GamePlay, ActionRange, AdTest or Demo
          --level N            play level N (1 to {levels}) straight away; past level 1 the tutorial counts as done
          --endless            play the endless shift straight away (the tutorial counts as done)
          --headless           no window: run as fast as possible at a fixed 1/60 s step
          --autoplay           a bot plays through the real inspection tools
          --pad                with --autoplay: the bot plays with the gamepad's sticks and buttons
          --frames N           stop after N frames
          --max-seconds S      stop after S seconds
          --screenshot FILE    save the last frame as a PNG (needs a window)
          --ads PROFILE        simulated ad networks: always, never, flaky or offline (default always)
          --no-app-open        no app-open ads this run (none at start, none on coming back to the window)
          --offline            no outside service answers and the internet is reported unreachable
          --consent ANSWER     answer the consent form without showing it: accept or refuse
                               (headless and autoplay runs accept unless told to refuse)
          --size WxH           window size in pixels (default 1280x720)
          --fullscreen         start fullscreen (F11 toggles)
          --record FILE        also write this run's replay to FILE (window runs keep theirs in the data folder's replays/)
          --replay FILE        watch a replay (Space pause, 1 2 4 speed, N next judgement, Esc leave); with
                               --headless, play it back and print the lines the run printed; nothing is saved
          --report FILE        write a bug report (a zip of the last replay, the logs, settings.json and the
                               records' last lines) from the data folder, then exit
          --language CODE      this run's language, kept only for the run: {languages}
          --verbose            show every log line on the console, not only warnings and errors (game.log has them all)

        Without a display, run it on a virtual one:
          xvfb-run -s '-screen 0 1280x720x24' {command}
        """;

    /// <summary>Parses the arguments; never throws.</summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        // Starts from the defaults; an option given twice simply overwrites its earlier value, so
        // the last one wins.
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Positional arguments, single-dash forms such as "-h" and a bare "--" all end here.
            // Values in the "--name value" form do not, because the step that reads them also
            // moves past them.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                return Fail(o, $"unexpected argument '{arg}'");
            }

            var name = arg;
            string? inline = null;
            // Only the first equals sign separates name from value, so "--data-dir=a=b" gives the
            // value "a=b". With nothing after the sign, inline is empty rather than null, which is
            // why "--help=" is still refused as a flag with a value.
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            if (IsFlag(name))
            {
                if (inline is not null)
                {
                    return Fail(o, $"{name} takes no value");
                }

                // The last arm stands for --fullscreen. A flag added to IsFlag without an arm of
                // its own would therefore switch on fullscreen instead of failing.
                o = name switch
                {
                    "--help" => o with { Help = true },
                    "--headless" => o with { Headless = true },
                    "--autoplay" => o with { Autoplay = true },
                    "--pad" => o with { Pad = true },
                    "--offline" => o with { Offline = true },
                    "--verbose" => o with { Verbose = true },
                    "--no-app-open" => o with { NoAppOpen = true },
                    "--endless" => o with { Endless = true },
                    "--version" => o with { Version = true },
                    "--crash-test" => o with { CrashTest = true },
                    _ => o with { Fullscreen = true },
                };
                continue;
            }

            // Checked before a value is looked for, so a misspelt option is reported as unknown
            // and not as lacking a value.
            if (!IsValued(name))
            {
                return Fail(o, $"unknown option '{name}'");
            }

            string value;
            if (inline is not null)
            {
                value = inline;
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Advancing i consumes the value, so the loop does not read it again as an
                // argument. A next argument that begins with "--" is never taken; such a value has
                // to be written as "--record=--name". A single dash is let through, so "--seed -5"
                // reaches Apply and is refused there with the more exact message.
                value = args[++i];
            }
            else
            {
                return Fail(o, $"{name} needs a value");
            }

            // On failure Apply hands back the options unchanged beside the message, so what is
            // passed to Fail is the state before the bad value.
            var (next, error) = Apply(o, name, value);
            if (error is not null)
            {
                return Fail(o, error);
            }

            o = next;
        }

        // Level is null unless --level was given, which is how a choice by the user is told from
        // the default.
        if (o.Endless && o.Level is not null)
        {
            return Fail(o, "--endless and --level each choose what to play; give one of them");
        }

        if (o.Pad && !o.Autoplay)
        {
            return Fail(o, "--pad says how the bot plays and needs --autoplay");
        }

        // A replay determines what is played, so options that choose the player or the content
        // conflict with it, as does recording again. Headless stays allowed, since that is how a
        // replay is played back without a window.
        if (o.Replay is not null && (o.Autoplay || o.Level is not null || o.Endless || o.Scene is not null || o.Record is not null))
        {
            return Fail(o, "--replay plays what its file holds; it cannot be combined with --autoplay, --level, --endless, --scene or --record");
        }

        if (o.Headless && o.Screenshot is not null)
        {
            return Fail(o, "--screenshot needs a window and cannot be combined with --headless");
        }

        if (o.Headless && o.IconFolder is not null)
        {
            return Fail(o, "--write-icons draws in a window and cannot be combined with --headless");
        }

        // A null error is the mark of success; callers must look at it, because a failed result
        // carries options too.
        return new ParseResult(o, null);
    }

    /// <summary>
    /// Names match exactly, including case. A name belongs in this list or in IsValued, not both:
    /// this one is asked first, so a valued option listed here would lose its value.
    /// </summary>
    private static bool IsFlag(string name) =>
        name is "--help" or "--headless" or "--autoplay" or "--pad" or "--offline" or "--fullscreen" or "--verbose" or "--no-app-open"
            or "--endless" or "--version" or "--crash-test";

    private static bool IsValued(string name) =>
        name is "--data-dir" or "--seed" or "--scene" or "--level" or "--frames" or "--max-seconds" or "--screenshot"
            or "--ads" or "--consent" or "--size" or "--language" or "--write-icons" or "--record" or "--replay" or "--report";

    /// <summary>
    /// Expects a name that IsValued accepted. Each case returns either changed options with a null
    /// error, or the options it was given with a message for the user.
    /// </summary>
    private static (LaunchOptions Options, string? Error) Apply(LaunchOptions o, string name, string value)
    {
        var inv = CultureInfo.InvariantCulture;
        switch (name)
        {
            case "--data-dir":
                return string.IsNullOrWhiteSpace(value) ? (o, "--data-dir needs a folder") : (o with { DataDirectory = value }, null);
            case "--seed":
                // NumberStyles.None admits digits only, so signs, spaces and separators are
                // refused; a number too large for the type makes TryParse return false and gets
                // the same message. The other whole-number options work the same way, and the
                // invariant culture keeps the result independent of the system's language.
                return ulong.TryParse(value, NumberStyles.None, inv, out var seed)
                    ? (o with { Seed = seed }, null)
                    : (o, $"--seed expects a whole number of 0 or more, not '{value}'");
            case "--scene":
                // Only a blank name is refused here; whether the scene exists is not checked at
                // this point.
                return string.IsNullOrWhiteSpace(value) ? (o, "--scene needs a scene name") : (o with { Scene = value }, null);
            case "--level":
                return int.TryParse(value, NumberStyles.None, inv, out var level) && level is >= 1 and <= GameScenes.NormalLevels
                    ? (o with { Level = level }, null)
                    : (o, $"--level expects a level number from 1 to {GameScenes.NormalLevels}, not '{value}'");
            case "--frames":
                return int.TryParse(value, NumberStyles.None, inv, out var frames) && frames >= 1
                    ? (o with { Frames = frames }, null)
                    : (o, $"--frames expects a whole number of 1 or more, not '{value}'");
            case "--max-seconds":
                // "1.5" is accepted, while "1,5", "-1" and "1e3" are not. The text "Infinity" does
                // parse as a double, hence the IsFinite test; NaN already fails the comparison
                // with zero.
                return double.TryParse(value, NumberStyles.AllowDecimalPoint, inv, out var s) && s > 0 && double.IsFinite(s)
                    ? (o with { MaxSeconds = s }, null)
                    : (o, $"--max-seconds expects a positive number of seconds, not '{value}'");
            case "--write-icons":
                return string.IsNullOrWhiteSpace(value) ? (o, "--write-icons needs a folder") : (o with { IconFolder = value }, null);
            case "--screenshot":
                return string.IsNullOrWhiteSpace(value) ? (o, "--screenshot needs a file name") : (o with { Screenshot = value }, null);
            case "--ads":
                return value is "always" or "never" or "flaky" or "offline"
                    ? (o with { AdsProfile = value }, null)
                    : (o, $"--ads expects always, never, flaky or offline, not '{value}'");
            case "--record":
                return string.IsNullOrWhiteSpace(value) ? (o, "--record needs a file name") : (o with { Record = value }, null);
            case "--replay":
                return string.IsNullOrWhiteSpace(value) ? (o, "--replay needs a replay file") : (o with { Replay = value }, null);
            case "--report":
                return string.IsNullOrWhiteSpace(value) ? (o, "--report needs a file name for the zip") : (o with { Report = value }, null);
            case "--consent":
                return value switch
                {
                    "accept" => (o with { Consent = ConsentAnswer.Accept }, null),
                    "refuse" => (o with { Consent = ConsentAnswer.Refuse }, null),
                    _ => (o, $"--consent expects accept or refuse, not '{value}'"),
                };
            case "--language":
                // Stores the code of the language that was found instead of the text the user
                // typed.
                return Texts.Book.Find(value) is { } language
                    ? (o with { Language = language.Code }, null)
                    : (o, $"--language expects one of {LanguageList()}; '{value}' is not one of them");
            // This branch serves --size, the one name in IsValued without a case. Another valued
            // name added there without a case would be read as a window size. SizeGiven records
            // that the user chose the size, which the numbers alone cannot show when they equal
            // the default.
            default:
                return TryParseSize(value, out var w, out var h)
                    ? (o with { Width = w, Height = h, SizeGiven = true }, null)
                    : (o, $"--size expects WIDTHxHEIGHT between 320x200 and 7680x4320, not '{value}'");
        }
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Both outputs need a value up front because the chain below can stop before either
        // TryParse has run. After a false result they may hold a partial or out-of-range size, so
        // they count only when the method returns true.
        width = 0;
        height = 0;
        // For "1280x720" the index is 4, leaving "1280" and "720". An index of 0, as in "x720",
        // means there is no width, and -1 means no separator. A second x stays in the height part,
        // so "1280x720x2" fails to parse.
        var x = value.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 200 and <= 4320;
    }

    // "en (English), de (Deutsch), …": the codes the game offers, each beside its own name for itself.
    private static string LanguageList() => string.Join(", ", Texts.Book.Offered.Select(t => $"{t.Code} ({t.NativeName})"));

    /// <summary>
    /// Keeps the options gathered before the error, so the caller can still see what was asked for
    /// up to that point.
    /// </summary>
    private static ParseResult Fail(LaunchOptions o, string error) => new(o, error);
}
