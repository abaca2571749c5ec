namespace DoorDuty.Desktop.Tests;

/// <summary>The display page's choices, kept in the settings file, shape the next start's window.</summary>
[Collection(WindowCollection.Name)]
public class DisplaySettingsWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly VirtualDisplay _display;

    public DisplaySettingsWindowTests(VirtualDisplay display) => _display = display;

    // The virtual screen is 1280 x 720: a stored size taller than it is kept inside it.
    [Theory]
    [InlineData("1024x600", "", 1024, 600)]
    [InlineData("1024x600", "--size 800x600", 800, 600)]
    [InlineData("1366x768", "", 1280, 720)]
    public void The_stored_window_size_frame_cap_and_vertical_sync_apply_at_start_and_the_command_line_size_wins(string stored, string extra, int width, int height)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("settings.json"),
            """{ "version": 1, "ints": { "FrameCap": 30, "VSync": 0 }, "floats": {}, "strings": { "WindowSize": "STORED" } }""".Replace("STORED", stored, StringComparison.Ordinal));
        var shot = data.File("shots/frame.png");
        string[] args = [.. extra.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--consent", "accept", "--no-app-open", "--scene", "MainMenu", "--frames", "60", "--screenshot", shot, "--data-dir", data.Path];
        using var game = GameProcess.Start(_display.Name, args);
        Assert.Equal(0, game.WaitForExit(Limit));
        var (w, h, _) = Screenshot.Measure(shot);
        Assert.Equal((width, height), (w, h));
        var log = File.ReadAllText(data.File("game.log"));
        Assert.Contains("Frame rate capped at 30 a second.", log, StringComparison.Ordinal);
        Assert.Contains("Vertical sync off.", log, StringComparison.Ordinal);
        Assert.Contains("\"WindowSize\": \"" + stored + "\"", File.ReadAllText(data.File("settings.json")), StringComparison.Ordinal);
    }
}
