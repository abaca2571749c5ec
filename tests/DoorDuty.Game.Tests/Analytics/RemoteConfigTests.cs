/*
 * Checks how fetched remote values reach the FirebaseRemoteData entries of MoxaAnalysisManager,
 * and what the log, the entries' onFetched events and the AdController facade hear of it. Most
 * tests add a manager with Manager, give the simulated service its ServerValues or its file, call
 * Fetch and compare the entries. An entry takes each fetched key that its name contains, reads the
 * text by its DataType and keeps its old value when a number cannot be used. A failed fetch
 * changes no entry but still ends with OnRemoteConfigInitialized.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Content.Remote;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.RemoteConfig;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Analytics;

[Collection(GameStateCollection.Name)]
public sealed class RemoteConfigTests
{
    /// <summary>
    /// Returns an array so that the values keep the order they were written in, which the test with
    /// two keys for one entry depends on.
    /// </summary>
    private static KeyValuePair<string, string>[] Values(params (string Key, string Text)[] pairs) =>
        pairs.Select(p => new KeyValuePair<string, string>(p.Key, p.Text)).ToArray();

    /// <summary>
    /// Puts the entries in place before the first frame, so the manager has them from its first
    /// step on.
    /// </summary>
    private static MoxaAnalysisManager Manager(PlatformWorld world, params FirebaseRemoteData[] entries)
    {
        var manager = world.Runtime.CreateObject("Analytics").AddComponent<MoxaAnalysisManager>();
        manager.remote_Data = [.. entries];
        world.Runner.RunFrames(1);
        return manager;
    }

    /// <summary>
    /// Checks that the manager makes exactly one request during the call itself, then runs 30
    /// frames for the answer to arrive and be applied. A test of overlapping fetches cannot use
    /// this and calls FetchFireBase directly.
    /// </summary>
    private static void Fetch(PlatformWorld world, MoxaAnalysisManager manager)
    {
        var requests = world.Platform.RemoteConfigService.FetchRequests;
        manager.FetchFireBase();
        Assert.Equal(requests + 1, world.Platform.RemoteConfigService.FetchRequests);
        world.Runner.RunFrames(30);
    }

    /// <summary>
    /// The entry's name must contain the key, not the other way round, and case counts: ads fills
    /// ads_config, but ads_config does not fill ads. Numbers lose their fraction towards zero, so
    /// -2.9 gives -2. NaN, Infinity and 3000000000, which is above the int limit of 2147483647,
    /// leave the 7 in place.
    /// </summary>
    public static TheoryData<string, DataType, string, string, string> Matches => new()
    {
        // entry name, kind, fetched key, fetched text, the entry's value afterwards
        { "ads_config", DataType.JSON, "ads", "{\"a\":1}", "{\"a\":1}" },
        { "ads", DataType.JSON, "ads_config", "{\"a\":1}", "{}" },
        { "Ads_config", DataType.JSON, "ads", "{\"a\":1}", "{}" },
        { "level_count", DataType.NUMBER, "level_count", "2.9", "2" },
        { "level_count", DataType.NUMBER, "level_count", "-2.9", "-2" },
        { "level_count", DataType.NUMBER, "level_count", "NaN", "7" },
        { "level_count", DataType.NUMBER, "level_count", "Infinity", "7" },
        { "level_count", DataType.NUMBER, "level_count", "3000000000", "7" },
        { "welcome", DataType.STRING, "welcome", "Hello", "Hello" },
        { "show_rate", DataType.BOOLEAN, "show_rate", "true", "true" },
        { "show_rate", DataType.BOOLEAN, "show_rate", "0", "false" },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_fetched_key_fills_each_entry_whose_name_contains_it(string name, DataType type, string key, string text, string expected)
    {
        using var world = new PlatformWorld();
        // The boolean starts as the opposite of what the row expects, true for the text 0 and
        // false for the text true, so an entry that was never written would fail.
        var entry = new FirebaseRemoteData { name = name, type = type, DefaultValue_Number = 7, DefaultValue_Json = "{}", DefaultValue_Boolean = type == DataType.BOOLEAN && text == "0" };
        var raised = 0;
        entry.onFetched!.AddListener(_ => raised++);
        var manager = Manager(world, entry);
        world.Platform.RemoteConfigService.ServerValues = Values((key, text));

        Fetch(world, manager);

        Assert.Equal(expected, entry.CurrentText);
        // onFetched is due once when the key matches and the text was usable; a refused number
        // counts as not applied and must raise nothing.
        var applied = name.Contains(key, StringComparison.Ordinal) && !world.Log.Contains("is not a number the game can use", LogLevel.Warning);
        Assert.Equal(applied ? 1 : 0, raised);
        Assert.True(world.Log.Contains("<color=Green><b>Custom Firebase Fetched</b></color>"));
        // Only the refused numbers expect 7, so this picks out the rows that must warn, once and
        // with the text that was refused.
        if (expected == "7")
        {
            Assert.Equal(1, world.Log.Count("Remote value level_count = " + text + " is not a number the game can use; level_count keeps 7.", LogLevel.Warning));
        }
    }

    [Fact]
    public void Two_keys_in_one_entry_apply_in_order_the_last_wins_and_the_facade_hears_the_whole_map()
    {
        using var world = new PlatformWorld();
        var entry = new FirebaseRemoteData { name = "interstitial_delay", type = DataType.NUMBER };
        var raised = new List<int>();
        // Records the number at the moment of the event, which shows that the value is already
        // written when listeners are called, once for each matching key.
        entry.onFetched!.AddListener(e => raised.Add(e.DefaultValue_Number));
        var manager = Manager(world, entry);
        var facade = world.Runtime.CreateObject("Facade").AddComponent<AdController>();
        AdController.instance = facade;
        IReadOnlyDictionary<string, ConfigValue>? heard = null;
        AdController.onFirebaseRemoteConfigSuccess += map => heard = map;
        // The name interstitial_delay contains the first and the last key, so the entry becomes 5
        // and then 9. The middle key matches no entry but still belongs in the map the facade
        // hears.
        world.Platform.RemoteConfigService.ServerValues = Values(("interstitial", "5"), ("unrelated", "x"), ("delay", "9"));

        Fetch(world, manager);

        Assert.Equal([5, 9], raised);
        Assert.Equal(9, entry.DefaultValue_Number);
        Assert.NotNull(heard);
        Assert.Equal(["interstitial", "unrelated", "delay"], heard!.Keys);
    }

    [Fact]
    public void Without_entries_or_facade_a_fetch_still_finishes_and_says_so()
    {
        using var world = new PlatformWorld();
        var manager = Manager(world);
        var initialized = 0;
        manager.OnRemoteConfigInitialized.AddListener(() => initialized++);
        world.Platform.RemoteConfigService.ServerValues = Values(("a", "1"));

        Fetch(world, manager);

        // The event means that the fetch is over, not that something was applied, so it comes even
        // with no entries.
        Assert.Equal(1, initialized);
        Assert.True(world.Log.Contains("Fetch completed successfully!"));
        Assert.True(world.Log.Contains("Remote data loaded and ready (last fetch time "));
        Assert.True(world.Log.Contains("Custom Firebase Fetched"));
    }

    [Fact]
    public void Each_fetch_applies_its_own_values_not_the_previous_ones()
    {
        using var world = new PlatformWorld();
        var entry = new FirebaseRemoteData { name = "coins", type = DataType.NUMBER };
        var manager = Manager(world, entry);
        var server = world.Platform.RemoteConfigService;

        server.ServerValues = Values(("coins", "10"));
        Fetch(world, manager);
        Assert.Equal(10, entry.DefaultValue_Number);

        // A manager that applied the values of the fetch before, one step late, would still show
        // 10 here.
        server.ServerValues = Values(("coins", "20"));
        Fetch(world, manager);
        Assert.Equal(20, entry.DefaultValue_Number);
    }

    [Fact]
    public void A_fetch_answered_while_another_is_on_its_way_is_pending_and_raises_nothing()
    {
        using var world = new PlatformWorld();
        var entry = new FirebaseRemoteData { name = "coins", type = DataType.NUMBER };
        var raised = 0;
        entry.onFetched!.AddListener(_ => raised++);
        var manager = Manager(world, entry);
        var initialized = 0;
        manager.OnRemoteConfigInitialized.AddListener(() => initialized++);
        world.Platform.RemoteConfigService.ServerValues = Values(("coins", "3"));

        manager.FetchFireBase();
        // Two frames are too few for the first answer, so the second request overlaps it. When the
        // first answer arrives the latest fetch is still open, and the manager logs it as pending
        // and applies nothing.
        world.Runner.RunFrames(2);
        manager.FetchFireBase();
        world.Runner.RunUntil(() => world.Log.Contains("Latest Fetch call still pending."), 60, "the first answer");
        Assert.Equal(0, raised);
        Assert.Equal(0, initialized);

        world.Runner.RunFrames(30);
        // The second answer does the work for both requests, so each event is raised once and not
        // twice.
        Assert.Equal(1, raised);
        Assert.Equal(1, initialized);
    }

    /// <summary>
    /// Pairs the way a fetch is made to fail with the start of the line the log must then hold; the
    /// first column is read by the test's own branches.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "offline", "Fetch failed for unknown reason" },
        { "throttled", "Fetch throttled until " },
        { "canceled", "Fetch canceled." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_fetch_keeps_every_entry_and_says_why(string how, string line)
    {
        using var world = new PlatformWorld(new PlatformProfile { Offline = how == "offline" });
        var entry = new FirebaseRemoteData { name = "coins", type = DataType.NUMBER, DefaultValue_Number = 4 };
        var raised = 0;
        entry.onFetched!.AddListener(_ => raised++);
        var manager = Manager(world, entry);
        var initialized = 0;
        manager.OnRemoteConfigInitialized.AddListener(() => initialized++);
        var server = world.Platform.RemoteConfigService;
        server.ServerValues = Values(("coins", "8"));
        if (how == "throttled")
        {
            // Uses up the hourly allowance on the service itself, without the manager, so no entry
            // is touched. The 30 frames let each request be answered before the next.
            for (var i = 0; i < SimulatedRemoteConfig.FetchesPerHour; i++)
            {
                server.FetchAsync(TimeSpan.Zero, _ => { });
                world.Runner.RunFrames(30);
            }

            // Changes the server's value after the allowance is spent, so neither the earlier 8
            // nor the new 9 may replace the entry's 4.
            server.ServerValues = Values(("coins", "9"));
        }

        if (how == "canceled")
        {
            server.ForcedOutcome = FetchTaskStatus.Canceled;
        }

        Fetch(world, manager);

        Assert.True(world.Log.Contains(line));
        Assert.Equal(4, entry.DefaultValue_Number);
        Assert.Equal(0, raised);
        // Failure raises the event too, so whoever waits for it goes on with the local values.
        Assert.Equal(1, initialized);
        Assert.True(world.Log.Contains("<color=Red><b>Firebase Local Json Activated</b></color>"));
    }

    [Fact]
    public void A_fresh_data_folder_gets_the_defaults_file_and_an_edit_reaches_the_entries()
    {
        var dir = Directory.CreateTempSubdirectory("door-duty-remote-");
        try
        {
            // Creating the world is what writes the defaults file into the empty folder. Declared
            // inside the try, the world is disposed before the finally block deletes the folder.
            using var world = new PlatformWorld(dataDirectory: dir.FullName);
            var path = Path.Combine(dir.FullName, SimulatedRemoteConfig.FileName);
            Assert.True(File.Exists(path));
            Assert.Contains("\"android_ads_settings\": {", File.ReadAllText(path), StringComparison.Ordinal);

            var manager = Manager(world, RemoteConfigDefaults.Entries().ToArray());
            // Position 0 holds android_ads_settings and position 2 dummy_remote_value, so the
            // indexes here and below depend on the order of RemoteConfigDefaults.Entries.
            manager.remote_Data[0].onFetched!.AddListener(manager.OnFetchAdsSettings);
            // Edits the file while the world is running; the next fetch has to read it again for
            // the change to show.
            File.WriteAllText(path, "{ \"android_ads_settings\": {\"banner\": false}, \"dummy_remote_value\": 12.5 }");

            Fetch(world, manager);

            // The JSON value is kept as it was written, including the space after the colon.
            Assert.Equal("{\"banner\": false}", manager.remote_Data[0].DefaultValue_Json);
            // 12.5 loses its fraction and becomes 12.
            Assert.Equal(12, manager.remote_Data[2].DefaultValue_Number);
            Assert.True(world.Log.Contains("<color=Green><b>Android Ads Settings Fetched Sucessfully Data: {\"banner\": false}</b></color>"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_malformed_file_warns_once_naming_it_keeps_the_defaults_and_is_left_alone()
    {
        var dir = Directory.CreateTempSubdirectory("door-duty-remote-");
        try
        {
            var path = Path.Combine(dir.FullName, SimulatedRemoteConfig.FileName);
            const string Broken = "{ \"dummy_remote_value\": 5, ";
            // The broken file must exist before the world starts, so that the start-up finds a
            // file there and has no reason to write the defaults.
            File.WriteAllText(path, Broken);
            using var world = new PlatformWorld(dataDirectory: dir.FullName);
            var manager = Manager(world, RemoteConfigDefaults.Entries().ToArray());

            Fetch(world, manager);
            Fetch(world, manager);

            // Both fetches fail and say so, but the complaint about the file comes once as long as
            // its content stays the same.
            Assert.Equal(1, world.Log.Count("Remote configuration " + path + " is not valid", LogLevel.Warning));
            Assert.Equal(2, world.Log.Count("Fetch failed for unknown reason"));
            Assert.Equal(0, manager.remote_Data[2].DefaultValue_Number);
            Assert.Equal(Broken, File.ReadAllText(path));

            // This is valid JSON but an array, not an object, so it is refused as well. Being new
            // content it earns a second warning, which brings the total to 2.
            File.WriteAllText(path, "[1, 2]");
            Fetch(world, manager);
            Assert.Equal(2, world.Log.Count("is not valid", LogLevel.Warning));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void The_game_fetches_at_start_up_and_the_ads_settings_listeners_report()
    {
        using var world = new PlatformWorld();
        world.PassConsent();
        // Uses neither helper: the manager, its entries and its listeners are the ones the game's
        // own start-up puts in place.
        world.Runner.RunUntil(() => world.Log.Contains("Custom Firebase Fetched"), 600, "the first fetch");
        Assert.True(world.Log.Contains("Android Ads Settings Fetched Sucessfully Data: {"));
        Assert.True(world.Log.Contains("Low End Devices Ads Settings Fetched Sucessfully Data: {"));
    }

    [Fact]
    public void A_fifty_megabyte_value_is_told_about_in_short_lines_and_the_panel_shows_it_short()
    {
        using var world = new PlatformWorld();
        // The nines alone are 52,428,800 characters and the x makes 52,428,801, the number the log
        // and the panel must show. The x also keeps the text from being a number, so the second
        // entry stays at 7.
        var huge = new string('9', 50 * 1024 * 1024) + "x";
        var json = new FirebaseRemoteData { name = "android_ads_settings", type = DataType.JSON, DefaultValue_Json = "{}" };
        var number = new FirebaseRemoteData { name = "dummy_remote_value", type = DataType.NUMBER, DefaultValue_Number = 7 };
        var manager = Manager(world, json, number);
        json.onFetched!.AddListener(manager.OnFetchAdsSettings);
        var panel = world.Runtime.CreateObject("Panel");
        var text = panel.AddComponent<Text>();
        var values = panel.AddComponent<DoorDuty.Game.Scenes.AdTest.RemoteValuesText>();
        values.text = text;
        world.Platform.RemoteConfigService.ServerValues = Values(("android_ads_settings", huge), ("dummy_remote_value", huge));

        Fetch(world, manager);
        values.Refresh();

        // The entry holds the full value; only what is logged or displayed is cut short.
        Assert.Equal(huge, json.DefaultValue_Json);
        Assert.Equal(7, number.DefaultValue_Number);
        // The failure text is cut to 300 characters as well, so that a failing run does not print
        // the huge value; Math.Min keeps the range inside shorter messages.
        Assert.All(world.Log.Entries, e => Assert.True(e.Message.Length < 1000, e.Message[..Math.Min(300, e.Message.Length)]));
        Assert.Equal(1, world.Log.Count("Android Ads Settings Fetched Sucessfully Data: 999", LogLevel.Info));
        Assert.Equal(1, world.Log.Count("is not a number the game can use", LogLevel.Warning));
        // One of the two comes from the settings listener and the other from the warning about the
        // number.
        Assert.Equal(2, world.Log.Count("(52,428,801 characters)"));
        Assert.Contains("(52,428,801 characters)", text.Value, StringComparison.Ordinal);
        Assert.InRange(text.Value.Length, 1, 2000);
    }

    /// <summary>
    /// The four texts fail in different ways: 1e400 is beyond a double, NaN is no amount,
    /// 99999999999 does not fit an int and many is no number at all.
    /// </summary>
    [Theory]
    [InlineData("1e400")]
    [InlineData("NaN")]
    [InlineData("99999999999")]
    [InlineData("many")]
    public void The_test_listener_passes_over_a_value_the_reader_refused(string refused)
    {
        using var world = new PlatformWorld();
        var entry = new FirebaseRemoteData { name = "dummy_remote_value", type = DataType.NUMBER, DefaultValue_Number = 7 };
        var manager = Manager(world, entry);
        var facade = world.Runtime.CreateObject("Facade").AddComponent<AdController>();
        AdController.instance = facade;
        var listener = world.Runtime.CreateObject("Callbacks").AddComponent<PluginCallbacksTest>();
        listener.dummyRemoteKey = "dummy_remote_value";
        // Differs from the entry's 7 on purpose: had the listener copied the entry after the
        // refusal, it would show 7 instead of 4.
        listener.dummyDefaultRemoteValue = 4;
        world.Platform.RemoteConfigService.ServerValues = Values(("dummy_remote_value", refused));

        Fetch(world, manager);

        Assert.Equal(4, listener.dummyDefaultRemoteValue);
        Assert.Equal(7, entry.DefaultValue_Number);
        Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(1, world.Log.Count("Remote value dummy_remote_value = " + refused + " is not a number the game can use", LogLevel.Warning));
    }

    [Fact]
    public void A_remote_file_that_cannot_be_made_is_told_once_and_leaves_no_temporary_file()
    {
        var dir = Directory.CreateTempSubdirectory("door-duty-remote-");
        try
        {
            var path = Path.Combine(dir.FullName, SimulatedRemoteConfig.FileName);
            // A directory standing at the file's own path makes writing the file fail.
            Directory.CreateDirectory(path);
            using var world = new PlatformWorld(dataDirectory: dir.FullName);
            var manager = Manager(world, RemoteConfigDefaults.Entries().ToArray());

            Fetch(world, manager);
            Fetch(world, manager);

            // Starting the world and fetching twice all run into the same obstacle, yet a single
            // warning is allowed.
            Assert.Equal(1, world.Log.Count("Remote configuration " + path + " cannot be written", LogLevel.Warning));
            Assert.False(File.Exists(path + ".tmp"));
            // Catches a doubled full stop, as when a system message that ends with one is placed
            // in a sentence that adds its own.
            Assert.DoesNotContain(world.Log.Entries, e => e.Message.Contains("..", StringComparison.Ordinal));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
