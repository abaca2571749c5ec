using DoorDuty.Desktop.Cli;

namespace DoorDuty.Desktop.Tests;

public class ExecutableTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":987", "the X display ':987' cannot be reached")]
    public void Without_a_display_it_exits_with_1_and_says_how_to_use_xvfb_run(string? display, string why)
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(display, "--data-dir", data.Path);
        Assert.Equal(1, game.WaitForExit(Limit));
        Assert.Contains(why, game.Error);
        Assert.Contains("xvfb-run -s '-screen 0 1280x720x24'", game.Error);
        Assert.DoesNotContain("   at ", game.Error);
    }

    [Theory]
    [InlineData("--frames", "lots")]
    [InlineData("--no-such-option")]
    [InlineData("--language", "xx")]
    public void A_bad_command_line_prints_the_problem_and_the_usage_with_exit_code_2(params string[] args)
    {
        using var game = GameProcess.Start(null, args);
        Assert.Equal(2, game.WaitForExit(Limit));
        Assert.Contains("DoorDuty: ", game.Error);
        Assert.Contains("Usage: DoorDuty [options]", game.Error);
        if (args[0] == "--language")
        {
            Assert.Contains("--language expects one of en (English), de (Deutsch), fr (Français), es (Español), pt-BR (Português (Brasil)), it (Italiano), pl (Polski), tr (Türkçe); 'xx' is not one of them", game.Error);
        }
    }

    [Fact]
    public void Version_prints_the_project_version_and_the_log_starts_with_it()
    {
        var expected = typeof(DoorDuty.Desktop.Program).Assembly
            .GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .Cast<System.Reflection.AssemblyInformationalVersionAttribute>().Single().InformationalVersion;
        using (var version = GameProcess.Start(null, "--version"))
        {
            Assert.Equal(0, version.WaitForExit(Limit));
            Assert.Equal($"Door Duty {expected}", version.Output.Trim());
        }

        using var data = new TempFolder();
        using var game = GameProcess.Start(null, "--headless", "--frames", "5", "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.StartsWith($"Door Duty {expected} on ", File.ReadLines(data.File("game.log")).First(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unexpected_error_saves_writes_a_crash_report_names_it_in_one_line_and_exits_with_5()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(null, "--headless", "--crash-test", "--frames", "100", "--data-dir", data.Path);
        Assert.Equal(5, game.WaitForExit(Limit));
        Assert.DoesNotContain("--crash-test", CommandLineParser.Usage, StringComparison.Ordinal);

        var report = Assert.Single(Directory.GetFiles(data.Path, "crash-*.txt"));
        var line = Assert.Single(game.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.EndsWith("the crash report is in " + report, line, StringComparison.Ordinal);
        Assert.DoesNotContain("Headless run ended", game.Output, StringComparison.Ordinal);

        var text = File.ReadAllText(report);
        Assert.StartsWith("Door Duty ", text, StringComparison.Ordinal);
        Assert.Contains("System: ", text, StringComparison.Ordinal);
        Assert.Contains("Progress: saved before this report", text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: Crash test: thrown on frame 10", text, StringComparison.Ordinal);
        Assert.Contains("Gathering consent.", text, StringComparison.Ordinal);
        Assert.True(File.Exists(data.File("settings.json")));
        Assert.Contains("Crash test: thrown on frame 10", File.ReadAllText(data.File("game.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_runs_the_frames_asked_for_without_a_display()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(null, "--headless", "--frames", "90", "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.Contains("Headless run ended after 90 frames (1.50 s of game time).", game.Output);
        Assert.True(File.Exists(data.File("game.log")));
    }

    [Fact]
    public void Level_opens_gameplay_at_that_level_on_fresh_data_past_the_tutorial()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(null, "--headless", "--frames", "30", "--level", "3", "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.Contains("Starting at level 3.", game.Output);
        var ints = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!["ints"]!;
        Assert.Equal(2, (int)ints["SelectedLevel"]!);
        Assert.Equal(1, (int)ints["TutorialComplete"]!);
    }

    [Fact]
    public void Autoplay_from_a_level_plays_on_to_the_last_one()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(null, "--headless", "--autoplay", "--level", "20", "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.Contains("Level 20 won", game.Output);
        Assert.Contains("Autoplay: 1 of 1 levels won", game.Output);
    }

    [Fact]
    public void Endless_autoplay_works_a_shift_to_its_third_mistake_prints_the_score_and_repeats_with_its_seed()
    {
        var lines = new List<string>();
        for (var run = 0; run < 2; run++)
        {
            using var data = new TempFolder();
            using var game = GameProcess.Start(null, "--headless", "--autoplay", "--endless", "--seed", "4", "--data-dir", data.Path);
            Assert.Equal(0, game.WaitForExit(Limit));
            var line = game.Output.Split('\n').Single(l => l.StartsWith("Endless shift over: score ", StringComparison.Ordinal));
            Assert.Contains("(3 mistakes, ", line);
            var ints = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!["ints"]!;
            Assert.Equal((int)ints["EndlessLastScore"]!, (int)ints["EndlessBestScore_1"]!);
            Assert.Equal(1, (int)ints["TutorialComplete"]!);
            lines.Add(line[..line.IndexOf(" s of game time", StringComparison.Ordinal)]);
        }

        Assert.Equal(lines[0], lines[1]);
    }
}
