/*
 * Runs the game with a screenshot path that cannot be created, then checks the exit code, the
 * console output and the log file for how the failure and Raylib's messages are reported.
 */
namespace DoorDuty.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class ScreenshotFailureTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly VirtualDisplay _display;

    public ScreenshotFailureTests(VirtualDisplay display) => _display = display;

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_and_raylib_speaks_only_through_the_game_log()
    {
        using var data = new TempFolder();
        // With a regular file where the path needs a folder, writing file/frame.png fails whatever
        // the permissions are.
        File.WriteAllText(data.File("file"), "a regular file, not a folder");
        var shot = data.File("file/frame.png");
        using var game = GameProcess.StartQuiet(_display.Name, "--scene", "MainMenu", "--frames", "20", "--screenshot", shot, "--data-dir", data.Path);

        Assert.Equal(4, game.WaitForExit(Limit));
        Assert.Contains("Could not save the screenshot", game.Output);

        // Raylib's own lines reach game.log with their level, not the console raw.
        Assert.DoesNotContain("INFO: ", game.Output);
        // Read after the game has exited, so the log is complete.
        var log = File.ReadAllText(data.File("game.log"));
        Assert.Contains("Raylib: ", log);
        Assert.Matches(@"(?m)^Raylib: .*(Initializing raylib|GL:|DISPLAY:)", log);
    }
}
