/*
 * Runs the real executable on a fresh temporary data folder and judges it by its exit code, its
 * output and the files it leaves there. The headless tests pass no display and end after a fixed
 * number of frames. The window test uses the collection's virtual display and starts the game
 * twice on one folder: first to photograph the unanswered form, then to answer it by mouse or key.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DoorDuty.Desktop.Tests;

/// <summary>The consent step of the real executable: headless from fresh data, offline, and the form in a window.</summary>
[Collection(WindowCollection.Name)]
public class ConsentRunTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly VirtualDisplay _display;

    public ConsentRunTests(VirtualDisplay display) => _display = display;

    [Fact]
    public void A_headless_run_from_fresh_data_passes_consent_splash_and_menu_and_records_one_minute_mark()
    {
        using var data = new TempFolder();
        // At 60 frames a game second, 4500 frames are 75 seconds: past the first minute mark and
        // short of the second. With no --consent given, a headless run accepts.
        using var game = GameProcess.Start(null, "--headless", "--frames", "4500", "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.Contains("Google Mobile Ads consent updated: Obtained", game.Output);
        Assert.Contains("Consent step done; opening SplashScene.", game.Output);

        // The menu opened: it writes the first-run coins.
        var settings = JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!;
        Assert.Equal(50, (int)settings["ints"]!["TotalCoins"]!);
        Assert.Equal("granted", (string)settings["strings"]!["ConsentChoice"]!);

        // Records without an event property are dropped first, because GetProperty would throw on
        // them.
        var events = Records(data, "analytics.jsonl").Where(r => r.TryGetProperty("event", out _)).ToList();
        var mark = Assert.Single(events, e => e.GetProperty("event").GetString() == "Session_1_Minutes");
        Assert.Equal("granted", mark.GetProperty("consent").GetProperty("ad_storage").GetString());
        Assert.DoesNotContain(events, e => e.GetProperty("event").GetString() == "Session_2_Minutes");
    }

    [Fact]
    public void Offline_the_analytics_start_fails_every_ten_seconds_and_the_run_goes_on()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(null, "--headless", "--offline", "--frames", "2000", "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));
        var log = File.ReadAllText(data.File("game.log"));
        // 2000 frames are about 33 seconds, so the start fails at roughly 0, 10, 20 and 30
        // seconds: four times.
        Assert.Equal(4, Count(log, "=================> Firebase Initialization Failed =================>"));
        Assert.Contains("Failed to gather consent with error:", log);
        Assert.Contains("Consent step done; opening SplashScene.", log);
        Assert.Contains("Headless run ended after 2000 frames", log);
        // Stack trace lines in .NET begin this way, so the failures must be logged as plain
        // messages.
        Assert.DoesNotContain("   at ", log);
    }

    [Theory]
    [InlineData(true, "granted")]
    [InlineData(false, "denied")]
    public void On_fresh_data_the_window_shows_the_consent_form_and_the_player_answers_it(bool click, string stored)
    {
        using var data = new TempFolder();
        var shot = data.File("consent.png");
        // This run must be over before the next one starts on the same folder. It ends with the
        // form unanswered, so the second run has to ask again.
        using (var form = GameProcess.Start(_display.Name, "--frames", "45", "--screenshot", shot, "--data-dir", data.Path))
        {
            Assert.Equal(0, form.WaitForExit(Limit));
            Assert.DoesNotContain("Consent step done", form.Output);
        }

        var (width, height, deviation) = Screenshot.Measure(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(deviation > Screenshot.BlankDeviation, $"the consent form is nearly blank (standard deviation {deviation:0.0})");

        using var game = GameProcess.Start(_display.Name, "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);

        // At 1280 x 720 the Consent button's middle is near (437, 585); N is the key of Do not consent.
        hand.Wait(0, "consent form up");
        // Keys reach only the focused window, so the focus comes before any input.
        hand.Focus();
        if (click)
        {
            hand.MoveTo(437, 585);
            hand.Click();
        }
        else
        {
            hand.Tap("n");
        }

        Assert.True(game.WaitForOutput("Consent step done; opening SplashScene.", Limit), game.Output + game.Error);
        // The ads start up only after consent; a refusal still leads on to the splash scene.
        Assert.Equal(click, game.Output.Contains("Google Mobile Ads Initializing.", StringComparison.Ordinal));
        // 143 is 128 + 15, the exit code of a process ended by SIGTERM. Settings are read only
        // after this, when the game no longer writes them.
        Assert.Equal(143, game.Stop(Limit));

        var settings = JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!;
        Assert.Equal(stored, (string)settings["strings"]!["ConsentChoice"]!);
    }

    /// <summary>
    /// Expects one JSON object per line; a blank line would throw.
    /// </summary>
    private static List<JsonElement> Records(TempFolder data, string name) =>
        File.ReadAllLines(data.File(name)).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    /// <summary>
    /// Counts matches that do not overlap. The text sought must not be empty, or the search would
    /// never move forward.
    /// </summary>
    private static int Count(string text, string what)
    {
        var n = 0;
        for (var i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal))
        {
            n++;
        }

        return n;
    }
}
