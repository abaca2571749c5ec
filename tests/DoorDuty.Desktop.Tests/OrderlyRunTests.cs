/*
 * Runs the real executable headless in a temporary data folder and judges it from outside, by its
 * exit code, its console text and the files it leaves behind. GameProcess starts the game, and the
 * tests wait for it to exit before they read its files or compare its whole output, since a
 * running game may still be writing. One test keeps a first game alive while a second tries the
 * same folder, then ends the first with a signal.
 */
using System.Diagnostics;

namespace DoorDuty.Desktop.Tests;

/// <summary>What the executable says and answers when things go wrong around it: a held folder, a signal, an unwritable folder.</summary>
public class OrderlyRunTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>
    /// The codes follow the Unix convention of 128 plus the signal number: TERM is 15 and gives
    /// 143, INT is 2 and gives 130, HUP is 1 and gives 129.
    /// </summary>
    [Theory]
    [InlineData("TERM", 143, "SIGTERM")]
    [InlineData("INT", 130, "SIGINT")]
    [InlineData("HUP", 129, "SIGHUP")]
    public void A_second_start_on_a_held_folder_is_refused_and_a_signal_stops_the_first_in_order(string signal, int code, string name)
    {
        using var data = new TempFolder();
        using var first = GameProcess.Start(null, "--headless", "--level", "2", "--data-dir", data.Path);
        // Without this wait the second game could reach the folder first and become the one that
        // holds it.
        Assert.True(first.WaitForOutput("Starting at level 2.", Limit), first.Output + first.Error);

        using (var second = GameProcess.StartQuiet(null, "--headless", "--frames", "30", "--data-dir", data.Path))
        {
            Assert.Equal(3, second.WaitForExit(Limit));
            var said = second.Error.Trim();
            Assert.Single(said.Split('\n'));
            Assert.Contains(data.Path, said);
            Assert.Contains("in use by another Door Duty", said);
            Assert.Empty(second.Output);
        }

        // The folder was new, so the first game had no older log to move aside; a game.log.1 could
        // only come from the second start.
        Assert.False(File.Exists(data.File("game.log.1")), "the refused start rotated the running game's log");
        // Nothing waits for kill itself; the wait for the first game's exit below covers the
        // signal's delivery.
        using (Process.Start("kill", ["-" + signal, first.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!)
        {
        }

        Assert.Equal(code, first.WaitForExit(Limit));
        var lines = File.ReadAllLines(data.File("game.log"));
        Assert.Equal($"Stopped by {name}; progress saved.", lines[^1]);
        // The stored level counts from zero, so a start at level 2 is saved as 1.
        Assert.Contains("\"SelectedLevel\": 1", File.ReadAllText(data.File("settings.json")));

        // The stopped game let go of the folder: the next start runs.
        using var third = GameProcess.StartQuiet(null, "--headless", "--frames", "10", "--data-dir", data.Path);
        Assert.Equal(0, third.WaitForExit(Limit));
    }

    [Fact]
    public void The_console_keeps_to_the_bot_report_while_game_log_keeps_every_line()
    {
        using var data = new TempFolder();
        using var game = GameProcess.StartQuiet(null, "--headless", "--autoplay", "--level", "19", "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));
        var output = game.Output.Trim().Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        // One line for level 19, one for level 20 and the summary.
        Assert.Equal(3, output.Length);
        Assert.StartsWith("Level 19 won", output[0]);
        Assert.StartsWith("Level 20 won", output[1]);
        Assert.StartsWith("Autoplay: 2 of 2 levels won", output[2]);
        Assert.Contains("AI_UnderObservation = ", File.ReadAllText(data.File("game.log")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_said_once_on_the_console_and_the_bot_still_plays()
    {
        using var data = new TempFolder();
        // A plain file stands where the parent folder should be, so creating the data folder fails
        // whatever rights the user has.
        File.WriteAllText(data.File("file"), "not a folder");
        using var game = GameProcess.StartQuiet(null, "--headless", "--autoplay", "--level", "20", "--data-dir", data.File("file/door-duty"));
        Assert.Equal(0, game.WaitForExit(Limit));
        var said = game.Output.Split('\n').Where(l => l.Contains("not being saved", StringComparison.Ordinal)).ToArray();
        Assert.Single(said);
        Assert.Contains(data.File("file/door-duty"), said[0]);
        Assert.Contains("Autoplay: 1 of 1 levels won", game.Output);
    }
}
