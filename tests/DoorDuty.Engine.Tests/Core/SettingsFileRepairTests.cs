/*
 * Writes damaged or oddly written settings.json files into a temporary folder, opens a Runtime on
 * that folder and compares the settings, the log warnings and the files left behind. The damage
 * here is the kind that still parses as a JSON object, so reading goes on around it. Where a
 * repair was needed, the untouched text must be found under the suffix .as-found. Some tests open
 * a second Runtime on the same folder to show what the first one wrote back.
 */
using System.Text;

namespace DoorDuty.Engine.Tests.Core;

/// <summary>
/// A settings file with something wrong in it loses only what is wrong: every good key is read, each dropped value
/// gets its own warning naming the key and the value, and the file as found is kept beside it.
/// </summary>
public sealed class SettingsFileRepairTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so cases do not see one another's files.
    /// The runtimes are closed inside the test methods, before Dispose deletes the folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("doorduty-repair-").FullName;

    private string SettingsPath => Path.Combine(_dir, "settings.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The first column is raw JSON ending in a comma, so it can be pasted between two good keys.
    /// 2147483647 is the largest int and must pass, while 99999999999999 does not fit and is
    /// dropped. With a repeated key the later value, 9, wins.
    /// </summary>
    public static TheoryData<string, int?, string[]> Cases => new()
    {
        // The text between the good keys, the coins read afterwards, and what a warning must say (none: no warning).
        { "\"TotalCoins\": 2147483647,", int.MaxValue, [] },
        { "\"TotalCoins\": 99999999999999,", null, ["'TotalCoins' = 99999999999999", "dropped"] },
        { "\"TotalCoins\": \"many\",", null, ["'TotalCoins' = \"many\"", "dropped"] },
        { "\"TotalCoins\": 2.5,", null, ["'TotalCoins' = 2.5", "dropped"] },
        { "\"TotalCoins\": 7, \"TotalCoins\": 9,", 9, ["'TotalCoins' appears more than once", "9"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_int_among_good_keys_drops_only_itself(string middle, int? coins, string[] said)
    {
        // Good keys stand before and after the bad one and in the other sections, so a reader that
        // gave up at the bad value would lose some of them.
        var json = "{\"version\": 1, \"ints\": {\"FirstGame\": 1, " + middle + " \"SelectedLevel\": 4}, \"floats\": {\"MusicSoundVolume\": 0.25}, \"strings\": {\"Name\": \"ok\"}}";
        File.WriteAllText(SettingsPath, json);

        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir });

        var s = runtime.Settings;
        Assert.Equal((1, 4, 0.25f, "ok"), (s.GetInt("FirstGame"), s.GetInt("SelectedLevel"), s.GetFloat("MusicSoundVolume"), s.GetString("Name")));
        // HasKey tells a dropped key from a stored zero, since GetInt gives 0 for a missing key
        // too.
        Assert.Equal(coins, s.HasKey("TotalCoins") ? s.GetInt("TotalCoins") : null);
        var warnings = Warnings(runtime);
        // An empty list marks the clean case: nothing was repaired, so there must be no warning
        // and no copy of the file.
        if (said.Length == 0)
        {
            Assert.Empty(warnings);
            Assert.False(File.Exists(SettingsPath + ".as-found"));
            return;
        }

        // One single warning has to contain all the expected fragments; finding them spread over
        // several warnings is not enough.
        Assert.Contains(warnings, w => said.All(w.Contains));
        Assert.Equal(json, File.ReadAllText(SettingsPath + ".as-found"));
        Assert.Contains(warnings, w => w.Contains(SettingsPath + ".as-found", StringComparison.Ordinal));
        Assert.False(File.Exists(SettingsPath + ".corrupt"));
    }

    /// <summary>
    /// Whole numbers under floats must come back as exact ints. 123456789 shows it: the nearest
    /// float is 123456792, so a value passed through float on the way would be wrong. 28210.0
    /// counts as whole as well, and an int under ints can be read by GetFloat, so 1 gives 1f.
    /// </summary>
    [Theory]
    [InlineData("\"ints\": {}, \"floats\": {\"MusicSoundVolume\": 0.25, \"TotalCoins\": 28210}", 28210, 0.25f)]
    [InlineData("\"ints\": {}, \"floats\": {\"MusicSoundVolume\": 0.25, \"TotalCoins\": 123456789}", 123456789, 0.25f)]
    [InlineData("\"ints\": {}, \"floats\": {\"MusicSoundVolume\": 0.25, \"TotalCoins\": 28210.0}", 28210, 0.25f)]
    [InlineData("\"ints\": {\"TotalCoins\": 5, \"MusicSoundVolume\": 1}, \"floats\": {}", 5, 1f)]
    public void A_number_under_the_other_number_section_is_read_as_the_number_it_is(string sections, int coins, float volume)
    {
        File.WriteAllText(SettingsPath, "{\"version\": 1, " + sections + ", \"strings\": {}}");

        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir }))
        {
            Assert.Equal((coins, volume), (runtime.Settings.GetInt("TotalCoins"), runtime.Settings.GetFloat("MusicSoundVolume")));
            Assert.Empty(Warnings(runtime));
            // Changing another key gives the store something to save. No frame is stepped, so the
            // change must be in the file by the time this runtime is disposed.
            runtime.Settings.SetInt("FirstGame", 2);
        }

        // Written back and read again, nothing is lost either.
        using var again = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.Equal((coins, volume), (again.Settings.GetInt("TotalCoins"), again.Settings.GetFloat("MusicSoundVolume")));
    }

    /// <summary>
    /// TotalCoins is readable in each case, and the fault lies elsewhere or in a second entry. 1e60
    /// is valid JSON but beyond the float range of about 3.4e38. The last case shows that a key
    /// name must be unique across sections, not just within one.
    /// </summary>
    [Theory]
    [InlineData("{\"version\": 7, \"ints\": {\"TotalCoins\": 120}}", "version 7")]
    [InlineData("{\"version\": \"one\", \"ints\": {\"TotalCoins\": 120}}", "version \"one\"")]
    [InlineData("{\"version\": 1, \"ints\": {\"TotalCoins\": 120}, \"extras\": {\"a\": 1}}", "unknown section 'extras'")]
    [InlineData("{\"version\": 1, \"ints\": {\"TotalCoins\": 120}, \"floats\": 5}", "section 'floats' is not an object")]
    [InlineData("{\"version\": 1, \"ints\": {\"TotalCoins\": 120}, \"floats\": {\"Volume\": 1e60}}", "'Volume' = 1e60")]
    [InlineData("{\"version\": 1, \"ints\": {\"TotalCoins\": 120}, \"strings\": {\"Name\": 3}}", "'Name' = 3")]
    [InlineData("{\"version\": 1, \"ints\": {\"TotalCoins\": 120}, \"strings\": {\"TotalCoins\": \"x\"}}", "'TotalCoins' appears more than once")]
    public void An_unknown_version_or_a_bad_section_is_noticed_and_the_readable_keys_kept(string json, string said)
    {
        File.WriteAllText(SettingsPath, json);

        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir });

        // Only presence is checked, because in the last case the name has both a number and a
        // text, and the test leaves open which of them stays.
        Assert.True(runtime.Settings.HasKey("TotalCoins"));
        Assert.Contains(Warnings(runtime), w => w.Contains(said, StringComparison.Ordinal));
        Assert.Equal(json, File.ReadAllText(SettingsPath + ".as-found"));
    }

    [Fact]
    public void A_byte_order_mark_from_an_editor_is_read_as_plain_utf8_and_not_written_back()
    {
        var json = "{\"version\": 1, \"ints\": {\"TotalCoins\": 380, \"NormalLevelLockFrom\": 6}, \"strings\": {\"Name\": \"café\"}}";
        // Joined as bytes so that the mark is certain to come first. The é takes two bytes in
        // UTF-8, so reading it back also proves the encoding.
        File.WriteAllBytes(SettingsPath, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(json)]);

        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir }))
        {
            Assert.Equal((380, 6, "café"), (runtime.Settings.GetInt("TotalCoins"), runtime.Settings.GetInt("NormalLevelLockFrom"), runtime.Settings.GetString("Name")));
            Assert.Empty(Warnings(runtime));
            // A change makes the store rewrite the file, without which the first byte checked
            // below would still belong to the mark.
            runtime.Settings.SetInt("TotalCoins", 400);
        }

        Assert.Equal((byte)'{', File.ReadAllBytes(SettingsPath)[0]);
        Assert.False(File.Exists(SettingsPath + ".corrupt"));
    }

    [Fact]
    public void The_repaired_file_is_written_at_once_and_a_second_repair_keeps_the_first_copy()
    {
        // -1e3 under ints is dropped although its value is whole, while FirstGame beside it is
        // kept.
        File.WriteAllText(SettingsPath, "{\"ints\": {\"TotalCoins\": -1e3, \"FirstGame\": 1}}");
        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir }))
        {
            // No setting is changed here, so what the next runtime reads without a warning is the
            // repaired content itself.
            runtime.Step(1f / 60f);
        }

        using (var again = new Runtime(new RuntimeOptions { DataDirectory = _dir }))
        {
            Assert.Empty(Warnings(again));
            Assert.False(again.Settings.HasKey("TotalCoins"));
            Assert.Equal(1, again.Settings.GetInt("FirstGame"));
        }

        // A second damaged file while .as-found already exists: the new copy must take the suffix
        // .as-found-1 and leave the first one alone.
        File.WriteAllText(SettingsPath, "{\"ints\": {\"TotalCoins\": true}}");
        new Runtime(new RuntimeOptions { DataDirectory = _dir }).Dispose();
        Assert.Contains("-1e3", File.ReadAllText(SettingsPath + ".as-found"), StringComparison.Ordinal);
        Assert.Contains("true", File.ReadAllText(SettingsPath + ".as-found-1"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Picks out the Warning level only; informational lines and errors are not in the list, so an
    /// empty result says nothing about them.
    /// </summary>
    private static List<string> Warnings(Runtime runtime) =>
        runtime.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
}
