/*
 * Pins what a command line turns into, without starting the game. The tests hand arguments to
 * CommandLineParser.Parse and read Ok, Options and Error from its result; some pass the options on
 * to GameBootstrap.Profile, which works out consent, ads and network settings from several options
 * together. A bad line must come back as an error text, not as an exception. The last tests read
 * the usage text, once as it stands and once for each of three systems.
 */
using DoorDuty.Desktop.Platform;
using DoorDuty.Desktop.Cli;

namespace DoorDuty.Desktop.Tests;

public class CommandLineParserTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var r = CommandLineParser.Parse([]);
        Assert.True(r.Ok);
        // Two separate instances are compared here, so this holds only while LaunchOptions has
        // value equality.
        Assert.Equal(new LaunchOptions(), r.Options);
        // The size is written out because the comparison above would follow a changed default
        // unnoticed, and the window tests click and read pixels at 1280 x 720.
        Assert.Equal((1280, 720), (r.Options.Width, r.Options.Height));
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Both ways of giving a value are mixed on purpose: --level=3 is one argument, --seed 42
        // is two. --headless has to stay out, since --screenshot is refused with it.
        var r = CommandLineParser.Parse([
            "--data-dir", "/tmp/x", "--seed", "42", "--scene", "GamePlay", "--level=3", "--frames", "120",
            "--max-seconds", "2.5", "--screenshot", "out/shot.png", "--offline", "--size", "800x600", "--fullscreen",
            "--autoplay", "--ads", "flaky", "--consent", "refuse", "--language", "PT-br",
        ]);
        Assert.True(r.Ok, r.Error);
        var o = r.Options;
        Assert.Equal("/tmp/x", o.DataDirectory);
        Assert.Equal(42UL, o.Seed);
        Assert.Equal("GamePlay", o.Scene);
        Assert.Equal(3, o.Level);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5, o.MaxSeconds);
        Assert.Equal("out/shot.png", o.Screenshot);
        Assert.True(o.Offline && o.Fullscreen && o.Autoplay && !o.Headless);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal("flaky", o.AdsProfile);
        Assert.Equal(DoorDuty.Game.Platform.ConsentAnswer.Refuse, o.Consent);
        // The language code comes back in its canonical case, whatever case was typed: PT-br
        // becomes pt-BR.
        Assert.Equal("pt-BR", o.Language);
    }

    [Theory]
    [InlineData("", false, null)]
    [InlineData("--headless", false, DoorDuty.Game.Platform.ConsentAnswer.Accept)]
    [InlineData("--autoplay", false, DoorDuty.Game.Platform.ConsentAnswer.Accept)]
    [InlineData("--headless --consent refuse", false, DoorDuty.Game.Platform.ConsentAnswer.Refuse)]
    [InlineData("--consent accept --ads offline", false, DoorDuty.Game.Platform.ConsentAnswer.Accept)]
    [InlineData("--offline", true, null)]
    public void Only_a_watched_window_leaves_the_consent_form_to_the_player(string args, bool offline, DoorDuty.Game.Platform.ConsentAnswer? consent)
    {
        // Dropping empty entries matters for the first row: a plain split of "" gives one empty
        // argument, not an empty command line.
        var r = CommandLineParser.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(r.Ok, r.Error);
        var profile = GameBootstrap.Profile(r.Options);
        // A null consent means nobody has answered yet, so the form is shown. The --autoplay row
        // has a window too, but a bot is playing, so the answer defaults to Accept; an explicit
        // --consent refuse wins over that default.
        Assert.Equal(consent, profile.Consent);
        Assert.Equal(offline, profile.Offline);
        // The search matches both --offline and --ads offline. Either one makes the ad networks
        // unreachable, but only --offline sets Offline, as the fifth row shows.
        Assert.Equal(!args.Contains("offline", StringComparison.Ordinal), profile.AdNetworksReachable);
    }

    // Ads run out by themselves only where nobody is there to close them: a headless run without the bot, or the
    // action range's bot, which does not look at ads. The player and the gameplay bot close them with Esc.
    [Theory]
    [InlineData("", false)]
    [InlineData("--headless", true)]
    [InlineData("--autoplay", false)]
    [InlineData("--headless --autoplay", false)]
    [InlineData("--headless --autoplay --scene ActionRange", true)]
    public void Ads_close_by_themselves_only_when_nobody_closes_them(string args, bool closeThemselves)
    {
        var r = CommandLineParser.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(r.Ok, r.Error);
        Assert.Equal(closeThemselves, GameBootstrap.Profile(r.Options).AdsCloseThemselves);
    }

    /// <summary>
    /// These rows sit at the edges of what is accepted: seed 0, a small and a very large size, a
    /// capital X as separator and a fraction of a second. --endless goes with a seed and the bot;
    /// it only excludes --level.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--headless --frames 10")]
    [InlineData("--seed 0")]
    [InlineData("--size 320x200")]
    [InlineData("--size=7680X4320")]
    [InlineData("--max-seconds 0.5")]
    [InlineData("--endless --autoplay --seed 5")]
    public void Good_command_lines_parse(string line)
    {
        var r = CommandLineParser.Parse(line.Split(' '));
        Assert.True(r.Ok, r.Error);
    }

    [Theory]
    [InlineData("--consent accept", true)]
    [InlineData("--consent accept --no-app-open", false)]
    [InlineData("--headless --no-app-open --ads flaky", false)]
    public void No_app_open_turns_off_only_the_app_open_fill(string args, bool appOpen)
    {
        var r = CommandLineParser.Parse(args.Split(' '));
        Assert.True(r.Ok, r.Error);
        var profile = GameBootstrap.Profile(r.Options);
        Assert.Equal(appOpen, profile.AppOpenAds);
        // Switching off app-open ads must not cut off the rest: the networks stay reachable, even
        // with the flaky profile.
        Assert.True(profile.AdNetworksReachable);
    }

    /// <summary>
    /// Each message is only a fragment of the error, so the longer ones also pin the allowed range
    /// or the rejected value. The level 99999999999 does not fit an int and must still get the
    /// range message. The value nan is a case of its own, because NaN compares false with every
    /// limit and can slip through a simple range check. The rows with two options test combinations
    /// in which each option is fine alone.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed -1", "--seed expects")]
    [InlineData("--seed abc", "--seed expects")]
    [InlineData("--level 0", "--level expects")]
    [InlineData("--level 21", "--level expects a level number from 1 to 20, not '21'")]
    [InlineData("--level=99999999999", "--level expects a level number from 1 to 20")]
    [InlineData("--frames 0", "--frames expects")]
    [InlineData("--frames 1.5", "--frames expects")]
    [InlineData("--max-seconds -3", "--max-seconds expects")]
    [InlineData("--max-seconds nan", "--max-seconds expects")]
    [InlineData("--size 1280", "--size expects")]
    [InlineData("--size 100x100", "--size expects")]
    [InlineData("--size axb", "--size expects")]
    [InlineData("--ads sometimes", "--ads expects")]
    [InlineData("--consent yes", "--consent expects accept or refuse, not 'yes'")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--scene= ", "--scene needs a scene name")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--headless --write-icons icons", "--write-icons draws in a window")]
    [InlineData("--write-icons", "--write-icons needs a value")]
    [InlineData("--endless --level 3", "--endless and --level each choose what to play")]
    [InlineData("--endless=1", "--endless takes no value")]
    [InlineData("--no-app-open=yes", "--no-app-open takes no value")]
    [InlineData("--language xx", "--language expects one of en (English), de (Deutsch)")]
    [InlineData("--language", "--language needs a value")]
    public void Bad_command_lines_say_what_is_wrong(string line, string message)
    {
        // Empty entries are kept here, so "--scene= " arrives as "--scene=" followed by an empty
        // argument.
        var r = CommandLineParser.Parse(line.Split(' '));
        Assert.False(r.Ok);
        Assert.Contains(message, r.Error);
    }

    [Fact]
    public void Usage_lists_every_option()
    {
        // The names are written out by hand, so a new option is covered only once it is added
        // here. xvfb-run is no option but the command the Linux text recommends for running
        // without a screen.
        foreach (var name in new[] { "--help", "--data-dir", "--seed", "--scene", "--level", "--headless", "--autoplay", "--frames", "--max-seconds", "--screenshot", "--ads", "--offline", "--consent", "--size", "--fullscreen", "--version", "xvfb-run" })
        {
            Assert.Contains(name, CommandLineParser.Usage);
        }
    }

    [Theory]
    [InlineData("Linux", true, "$XDG_DATA_HOME/door-duty or ~/.local/share/door-duty", "/opt/door-duty/DoorDuty")]
    [InlineData("Windows", false, @"%LOCALAPPDATA%\DoorDuty", @"C:\Games\Door Duty\DoorDuty.exe")]
    [InlineData("OSX", false, "~/Library/Application Support/Door Duty", "'/Applications/Door Duty.app/Contents/MacOS/DoorDuty'")]
    public void Usage_names_the_data_folder_and_the_advice_of_the_system_it_runs_on(string system, bool linux, string folder, string command)
    {
        // System, folder and command are passed in, so all three texts can be checked on any
        // machine.
        var usage = CommandLineParser.UsageFor(linux, DataDirectory.Describe(system), command);

        Assert.Contains($"(default: {folder})", usage, StringComparison.Ordinal);
        // The advice must carry the command it was given, so that a player can copy the line as it
        // stands; the other systems must not show it.
        Assert.Equal(linux, usage.Contains("xvfb-run -s '-screen 0 1280x720x24' " + command, StringComparison.Ordinal));
        Assert.DoesNotContain(linux ? "LOCALAPPDATA" : "XDG_DATA_HOME", usage, StringComparison.Ordinal);
        Assert.DoesNotContain("dotnet run", usage, StringComparison.Ordinal);
        // Elsewhere the game.log remark closes the text, while on Linux it must not be the end.
        // TrimEnd keeps a final line break from deciding this.
        Assert.Equal(!linux, usage.TrimEnd().EndsWith("(game.log has them all)", StringComparison.Ordinal));
    }
}
