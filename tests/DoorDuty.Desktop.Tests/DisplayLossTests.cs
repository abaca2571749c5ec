using System.Diagnostics;

namespace DoorDuty.Desktop.Tests;

/// <summary>A window game whose X server dies under it still saves and ends its log with a line saying what happened.</summary>
public sealed class DisplayLossTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void A_display_that_goes_away_leaves_the_progress_saved_and_a_closing_line_in_the_log()
    {
        using var data = new TempFolder();

        // A server of its own, which this test alone may end.
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            psi.ArgumentList.Add(a);
        }

        using var xvfb = Process.Start(psi)!;
        try
        {
            xvfb.ErrorDataReceived += (_, _) => { };
            xvfb.BeginErrorReadLine();
            var display = ":" + xvfb.StandardOutput.ReadLine()!.Trim();
            using var game = GameProcess.Start(display, "--level", "2", "--data-dir", data.Path);
            Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
            Assert.True(game.WaitForOutput("Starting at level 2.", Limit), game.Output + game.Error);

            xvfb.Kill();

            Assert.Equal(1, game.WaitForExit(Limit));
            var lines = File.ReadAllLines(data.File("game.log"));
            Assert.Equal("[warning] The display went away under the window; progress saved, and the game ends here.", lines[^1]);
            Assert.Contains("\"SelectedLevel\": 1", File.ReadAllText(data.File("settings.json")), StringComparison.Ordinal);
        }
        finally
        {
            if (!xvfb.HasExited)
            {
                xvfb.Kill();
            }
        }
    }
}
