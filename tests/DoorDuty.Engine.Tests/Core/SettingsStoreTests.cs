/*
 * Covers the settings store from in-memory reads to its file on disk. Tests that look at
 * persistence open a Runtime on a temporary folder, change settings, and then read the raw file or
 * open a second Runtime on it. Files that cannot be read as a whole must be set aside under
 * .corrupt, with play starting from empty settings. The last test starts a separate writer
 * process, kills it during its work and uses ReadConsistentCounter to prove that the file is never
 * half written.
 */
using System.Diagnostics;
using System.Text.Json;

namespace DoorDuty.Engine.Tests.Core;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("doorduty-settings-").FullName;

    private string SettingsPath => Path.Combine(_dir, "settings.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Keys_never_written_read_as_zero_empty_or_the_callers_default()
    {
        var store = new Runtime().Settings;
        Assert.Equal(0, store.GetInt("TotalCoins"));
        Assert.Equal(0f, store.GetFloat("MusicSoundVolume"));
        Assert.Equal(string.Empty, store.GetString("Name"));
        // The default is only returned, not stored, which is why HasKey is still false on the next
        // line.
        Assert.Equal(7, store.GetInt("TotalCoins", 7));
        Assert.False(store.HasKey("TotalCoins"));

        // A key name holds one value of one kind. GetInt on the float 2.5 gives 0, not a rounded
        // 2, while HasKey asks only whether the name exists.
        store.SetFloat("TotalCoins", 2.5f);
        Assert.Equal(0, store.GetInt("TotalCoins"));
        Assert.True(store.HasKey("TotalCoins"));
        store.DeleteKey("TotalCoins");
        Assert.False(store.HasKey("TotalCoins"));
    }

    [Fact]
    public void Changes_reach_the_file_at_the_end_of_the_frame_without_a_save_call()
    {
        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir }))
        {
            var writer = runtime.CreateObject("writer").AddComponent<ActionBehaviour>();
            // OnUpdate runs again in the second Step and sets 150 once more, which is the
            // unchanged write checked further down.
            writer.OnUpdate = () => runtime.Settings.SetInt("TotalCoins", 150);
            runtime.Step(1f / 60f);

            // Read behind the store's back, as a crash right now would leave it.
            using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
            Assert.Equal(150, doc.RootElement.GetProperty("ints").GetProperty("TotalCoins").GetInt32());

            // Writing the same value again does not touch the disk.
            var writes = runtime.Settings.WriteCount;
            runtime.Step(1f / 60f);
            Assert.Equal(writes, runtime.Settings.WriteCount);
        }

        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    /// <summary>
    /// The texts cover what JSON has to escape, quotes, backslashes and control characters, as well
    /// as text outside ASCII. The emoji needs two UTF-16 units, which must not be split.
    /// </summary>
    [Theory]
    [InlineData("plain", "value")]
    [InlineData("quote\"key", "she said \"hi\"\\ and left")]
    [InlineData("lines", "first\nsecond\r\nthird\t!")]
    [InlineData("unicode-ключ", "98.4° — naïve 日本 🙂")]
    [InlineData("empty", "")]
    [InlineData("", "a value under an empty key")]
    public void Any_text_key_and_value_round_trips_exactly(string key, string value)
    {
        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir }))
        {
            runtime.Settings.SetString(key, value);
            // Numbers that are easily damaged: 0.1 has no exact binary form, JSON has no literal
            // for NaN, and int.MinValue is the lower end of its range.
            runtime.Settings.SetFloat("f", 0.1f);
            runtime.Settings.SetFloat("nan", float.NaN);
            runtime.Settings.SetInt("i", int.MinValue);
        }

        using var again = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.Equal(value, again.Settings.GetString(key));
        Assert.Equal(0.1f, again.Settings.GetFloat("f"));
        Assert.True(float.IsNaN(again.Settings.GetFloat("nan")));
        Assert.Equal(int.MinValue, again.Settings.GetInt("i"));
        // Anything above Info would mean that the store had found fault with a file it wrote
        // itself.
        Assert.DoesNotContain(again.Log.Entries, e => e.Level != LogLevel.Info);
    }

    /// <summary>
    /// Broken syntax and valid JSON whose root is not an object are treated alike. In the third
    /// case the closing brace is missing, and the 5 that could be made out is not rescued:
    /// TotalCoins reads 0 below.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"TotalCoins\": 5}")]
    [InlineData("\"just text\"")]
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_is_moved_aside_with_one_warning_naming_both_paths_and_play_goes_on(string content)
    {
        File.WriteAllText(SettingsPath, content);

        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir });

        var warning = Assert.Single(runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(SettingsPath, warning.Message);
        Assert.Contains(SettingsPath + ".corrupt", warning.Message);
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".corrupt"));
        Assert.Equal(0, runtime.Settings.GetInt("TotalCoins"));

        // The store must still be able to save after the bad file was moved, so a new value goes
        // through a full write and reload.
        runtime.Settings.SetInt("TotalCoins", 50);
        runtime.Step(1f / 60f);
        runtime.Dispose();
        using var fresh = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.Equal(50, fresh.Settings.GetInt("TotalCoins"));
    }

    [Fact]
    public void A_second_corrupt_file_does_not_overwrite_the_first_one_set_aside()
    {
        File.WriteAllText(SettingsPath, "first");
        new Runtime(new RuntimeOptions { DataDirectory = _dir }).Dispose();
        File.WriteAllText(SettingsPath, "second");
        new Runtime(new RuntimeOptions { DataDirectory = _dir }).Dispose();

        Assert.Equal("first", File.ReadAllText(SettingsPath + ".corrupt"));
        Assert.Equal("second", File.ReadAllText(SettingsPath + ".corrupt-1"));
    }

    [Fact]
    public void A_writer_killed_mid_loop_always_leaves_a_whole_file_with_the_old_or_the_new_value()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "DoorDuty.SettingsWriter.dll");
        // Carried across the rounds, so a later round also fails if the file falls back behind an
        // earlier one.
        var lastSeen = 0;
        for (var round = 0; round < 3; round++)
        {
            // Waiting for the "ready" line keeps the start-up time of the child out of the read
            // loop below.
            using var child = Process.Start(new ProcessStartInfo("dotnet", [writer, _dir])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            Assert.Equal("ready", child.StandardOutput.ReadLine());

            // Read the file over and over while the child rewrites it; every read must be whole and consistent.
            var target = lastSeen + 25;
            // The read limit and HasExited keep the loop from running forever if the child hangs
            // or dies. The assert after the kill then reports how far it got. In the first round
            // the target is 25; if that round ends at 31, the next target is 56.
            for (var reads = 0; reads < 200_000 && lastSeen < target && !child.HasExited; reads++)
            {
                if (File.Exists(SettingsPath))
                {
                    lastSeen = Math.Max(lastSeen, ReadConsistentCounter());
                }
            }

            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            Assert.True(lastSeen >= target, $"the writer got to {lastSeen}, expected {target}");

            // The kill may land in the middle of a write, so the file is read once more. It may
            // hold a newer value than the last one seen, but not an older one.
            var after = ReadConsistentCounter();
            Assert.True(after >= lastSeen, $"the file went back from {lastSeen} to {after}");
            lastSeen = after;
        }
    }

    /// <summary>
    /// Parsing fails on a file that is cut short. The counter is also repeated at both ends of the
    /// payload, so for counter 12 the text must start with "12:" and end with ":12"; a mix of two
    /// writes would not match.
    /// </summary>
    private int ReadConsistentCounter()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(SettingsPath);
        }
        catch (FileNotFoundException)
        {
            throw new Xunit.Sdk.XunitException("the settings file vanished during a rewrite");
        }

        using var doc = JsonDocument.Parse(bytes);
        var counter = doc.RootElement.GetProperty("ints").GetProperty("Counter").GetInt32();
        var payload = doc.RootElement.GetProperty("strings").GetProperty("Payload").GetString()!;
        Assert.StartsWith($"{counter}:", payload);
        Assert.EndsWith($":{counter}", payload);
        return counter;
    }
}
