/*
 * Checks what happens to settings and log output when the disk refuses a write. One test swaps in
 * a writer that can be told to fail, and another blocks the real writer with a folder. In both,
 * the file must keep the last value that was saved, and the log must complain once, not once per
 * frame. The last test covers a separate matter: which log lines reach the console and which reach
 * game.log.
 */
namespace DoorDuty.Engine.Tests.Core;

public sealed class SettingsSaveFailureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("doorduty-savefail-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private sealed class SwitchableWriter : ISettingsFileWriter
    {
        private readonly AtomicFileWriter _real = new();

        public bool Broken { get; set; }

        public int Attempts { get; private set; }

        /// <summary>
        /// The attempt is counted before the failure is thrown, so failed writes show up in
        /// Attempts. The throw comes before the real writer is called, which leaves the file on
        /// disk as it was.
        /// </summary>
        public void Replace(string path, byte[] content)
        {
            Attempts++;
            if (Broken)
            {
                throw new IOException("No space left on device");
            }

            _real.Replace(path, content);
        }
    }

    [Fact]
    public void A_failing_write_is_said_once_keeps_the_values_waits_for_a_change_and_recovers()
    {
        var writer = new SwitchableWriter();
        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir }))
        {
            // Installed before the first change, so the write of 100 already goes through this
            // writer and becomes the last good file.
            runtime.Settings.FileWriter = writer;
            runtime.Settings.SetInt("TotalCoins", 100);
            runtime.Step(1f / 60f);

            writer.Broken = true;
            // Five changes in five frames, each with the writer broken. The warning count below
            // must still be 1.
            for (var coins = 110; coins <= 150; coins += 10)
            {
                runtime.Settings.SetInt("TotalCoins", coins);
                runtime.Step(1f / 60f);
            }

            // Frames without a change do not knock on the full disk again.
            var attempts = writer.Attempts;
            for (var i = 0; i < 30; i++)
            {
                runtime.Step(1f / 60f);
            }

            Assert.Equal(attempts, writer.Attempts);
            // Memory and disk now differ: the store answers 150 while the file still holds 100.
            Assert.Equal(150, runtime.Settings.GetInt("TotalCoins"));
            Assert.True(runtime.Settings.SavingFails);
            Assert.Equal(1, runtime.Log.Count("Progress is not being saved", LogLevel.Warning));
            Assert.Contains("No space left on device", runtime.Log.Entries.First(e => e.Level == LogLevel.Warning).Message, StringComparison.Ordinal);
            Assert.Contains("\"TotalCoins\": 100", File.ReadAllText(Path.Combine(_dir, "settings.json")), StringComparison.Ordinal);

            writer.Broken = false;
            // Mending the writer is not enough by itself, since frames without a change do not
            // write. A new value is needed to set off the save that recovers.
            runtime.Settings.SetInt("TotalCoins", 160);
            runtime.Step(1f / 60f);
            Assert.False(runtime.Settings.SavingFails);
            Assert.True(runtime.Log.Contains("Progress is being saved again"));
        }

        using var next = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.Equal(160, next.Settings.GetInt("TotalCoins"));
    }

    [Fact]
    public void A_folder_in_place_of_the_temporary_file_fails_the_write_and_leaves_the_last_good_file()
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        runtime.Settings.SetInt("TotalCoins", 70);
        runtime.Step(1f / 60f);
        // The temporary file cannot be created where a folder has the same name, so the real
        // writer fails before settings.json is replaced.
        Directory.CreateDirectory(Path.Combine(_dir, "settings.json.tmp"));

        runtime.Settings.SetInt("TotalCoins", 80);
        runtime.Step(1f / 60f);
        // Closed before the asserts so that anything done on closing is covered too: still one
        // warning, and still 70 in the file. The using declaration calls Dispose again at the end,
        // so a second call has to be harmless.
        runtime.Dispose();

        Assert.Equal(1, runtime.Log.Count("Progress is not being saved", LogLevel.Warning));
        Assert.Contains("\"TotalCoins\": 70", File.ReadAllText(Path.Combine(_dir, "settings.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_console_shows_warnings_and_errors_only_while_the_log_file_keeps_every_line()
    {
        var console = new StringWriter();
        using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir, LogConsole = console, LogConsoleLevel = LogLevel.Warning }))
        {
            runtime.Log.Info("AI_UnderObservation = AI_3");
            runtime.Log.Warning("careful");
            runtime.Log.Error("broken");
        }

        // Line endings are unified because StringWriter uses those of the platform. The Info line
        // is missing here and must be found in the file.
        Assert.Equal("[warning] careful\n[error] broken\n", console.ToString().ReplaceLineEndings("\n"));
        var file = File.ReadAllText(Path.Combine(_dir, "game.log"));
        Assert.Contains("AI_UnderObservation = AI_3", file, StringComparison.Ordinal);
        Assert.Contains("[error] broken", file, StringComparison.Ordinal);
    }
}
