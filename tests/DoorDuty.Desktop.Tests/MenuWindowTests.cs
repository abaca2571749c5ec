using System.Text.Json.Nodes;

namespace DoorDuty.Desktop.Tests;

/// <summary>The real game's main menu in a window: its settings panel, the fullscreen choice and its music on a sound device.</summary>
[Collection(WindowCollection.Name)]
public class MenuWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly VirtualDisplay _display;

    public MenuWindowTests(VirtualDisplay display) => _display = display;

    [Fact]
    public void The_settings_panel_opens_from_its_key_and_its_music_switch_answers()
    {
        using var data = new TempFolder();
        var shot = data.File("settings.png");
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "MainMenu", "--max-seconds", "300", "--screenshot", shot, "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Consent step done", Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Scene 'MainMenu' opened", Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);

        // S is the settings button's key; M belongs to the music switch inside the panel, so it only answers once the
        // panel is open. The panel then stays up until the last frame is saved.
        hand.Focus();
        hand.Tap("s");
        hand.Tap("m");

        // The menu fades in from black: on a quick machine both keys are in before the fade is over.
        Assert.True(game.WaitForOutputAfter(game.Output.IndexOf("Scene 'MainMenu' opened", StringComparison.Ordinal), "scene faded in", Limit), game.Output + game.Error);
        Assert.Equal(143, game.Stop(Limit));
        Assert.Equal(0, StoredInt(data, "MusicSoundEnable"));
        var (width, height, deviation) = Screenshot.Measure(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(deviation > Screenshot.BlankDeviation, $"the settings screenshot is nearly blank (standard deviation {deviation:0.0})");
        Assert.DoesNotContain("[error]", game.Output);
    }

    [Fact]
    public void F11_goes_fullscreen_and_the_stored_choice_opens_the_next_run_fullscreen()
    {
        using var data = new TempFolder();
        var shot = data.File("f11.png");
        using (var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "MainMenu", "--size", "800x600", "--max-seconds", "300", "--screenshot", shot, "--data-dir", data.Path))
        {
            Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
            var hand = new Hand(game, _display.Name);
            hand.Focus();
            var mark = game.Mark;
            hand.Tap("F11");
            hand.Wait(mark, "size 1280x720");
            Assert.Equal(143, game.Stop(Limit));
        }

        Assert.Equal(1, StoredInt(data, "Fullscreen"));
        Assert.Equal((1280, 720), Size(shot));

        var next = data.File("next.png");
        using (var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "MainMenu", "--size", "800x600", "--frames", "30", "--screenshot", next, "--data-dir", data.Path))
        {
            Assert.Equal(0, game.WaitForExit(Limit));
        }

        Assert.Equal((1280, 720), Size(next));
    }

    [PulseAudioFact]
    public void The_menu_music_reaches_the_sound_device_and_stops_when_music_is_switched_off()
    {
        using var pulse = PulseAudioServer.Start();
        using var data = new TempFolder();

        var on = RecordMenu(pulse, data, "on.raw");
        Assert.True(on.RmsAmplitude > 0.005 && on.MaximumAmplitude > 0.02, $"the menu music was not heard: {on}");

        // The player's switch as stored in the settings file between two runs.
        var file = data.File("settings.json");
        var json = JsonNode.Parse(File.ReadAllText(file))!;
        Assert.Equal(1, (int)json["ints"]!["MusicSoundEnable"]!);
        json["ints"]!["MusicSoundEnable"] = 0;
        File.WriteAllText(file, json.ToJsonString());

        var off = RecordMenu(pulse, data, "off.raw");
        Assert.True(off.MaximumAmplitude < 0.001, $"music switched off still sounds: {off}");
    }

    private SoundLevel RecordMenu(PulseAudioServer pulse, TempFolder data, string file)
    {
        using var game = GameProcess.StartWith(pulse.ClientEnvironment, _display.Name, "--consent", "accept", "--no-app-open", "--scene", "MainMenu", "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);

        // The menu's music may start a moment after the menu while its loop is made: the recording waits for it.
        Assert.True(game.WaitForOutput("Scene 'MainMenu' opened", Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutputAfter(game.Output.IndexOf("Scene 'MainMenu' opened", StringComparison.Ordinal), "sound settled", Limit), game.Output + game.Error);
        var level = pulse.Record(2.0, data.File(file));
        Assert.Equal(143, game.Stop(Limit));
        Assert.DoesNotContain("runs silent", game.Output + game.Error);
        return level;
    }

    private static int StoredInt(TempFolder data, string key)
    {
        var json = JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!;
        return json["ints"]?[key] is { } value ? (int)value : 0;
    }

    private static (int Width, int Height) Size(string png)
    {
        var (width, height, _) = Screenshot.Measure(png);
        return (width, height);
    }
}
