/*
 * Checks that a data folder serves one running game at a time and that saved progress outlives
 * refused starts, a killed process and a deleted lock file. Each test works in a temporary folder
 * of its own and starts runtimes on it. A runtime takes the folder in its constructor, which
 * throws if another holds it, and gives it up in Dispose, so the order of these calls matters in
 * each test.
 */
using System.Diagnostics;

namespace DoorDuty.Engine.Tests.Core;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("doorduty-lock-").FullName;

    /// <summary>
    /// xunit calls this after each test case, when the runtimes the test declared with using are
    /// already disposed and no longer hold files in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_second_runtime_on_a_held_folder_is_refused_naming_it_and_touches_nothing_of_the_first()
    {
        using var first = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        first.Log.Info("first game's line");
        first.Settings.SetInt("TotalCoins", 300);
        first.Step(1f / 60f);

        var refused = Assert.Throws<DataFolderInUseException>(() => new Runtime(new RuntimeOptions { DataDirectory = _dir }));
        Assert.Contains(_dir, refused.Message, StringComparison.Ordinal);

        // The refused start neither rotated the log nor wrote settings.
        Assert.False(File.Exists(Path.Combine(_dir, "game.log.1")));
        // The holder must still be able to save after the refusal; the step writes 350, which the
        // next runtime reads back.
        first.Settings.SetInt("TotalCoins", 350);
        first.Step(1f / 60f);
        // Disposed here, ahead of its using, because the next runtime can only start once the
        // folder is free. The using then calls Dispose a second time, which must do no harm.
        first.Dispose();
        Assert.Contains("first game's line", File.ReadAllText(Path.Combine(_dir, "game.log")), StringComparison.Ordinal);

        using var next = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.Equal(350, next.Settings.GetInt("TotalCoins"));
    }

    [Fact]
    public void A_game_killed_while_holding_the_folder_leaves_no_lock_that_blocks_the_next_start()
    {
        // A separate process is needed because it can be killed without its Dispose or finally
        // blocks running.
        var writer = Path.Combine(AppContext.BaseDirectory, "DoorDuty.SettingsWriter.dll");
        using (var child = Process.Start(new ProcessStartInfo("dotnet", [writer, _dir]) { RedirectStandardOutput = true, UseShellExecute = false })!)
        {
            // Waits for the child's signal; without it the runtime below could take the folder
            // before the child does.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Assert.Throws<DataFolderInUseException>(() => new Runtime(new RuntimeOptions { DataDirectory = _dir }));
            child.Kill(entireProcessTree: true);
            // Kill does not wait for the process to end. The next start must come after the system
            // has closed the child's files.
            child.WaitForExit();
        }

        // The lock file is still there, so its presence alone must not keep a new game out.
        Assert.True(File.Exists(Path.Combine(_dir, DataFolderLock.FileName)));
        using var next = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.True(next.Settings.GetInt("Counter") > 0);
    }

    [Fact]
    public void A_data_folder_under_a_regular_file_is_reported_once_and_play_goes_on_in_memory()
    {
        // A regular file stands where the parent folder should be, so the data folder cannot be
        // created.
        var file = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(file, "x");
        var console = new StringWriter();

        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(file, "data"), LogConsole = console, LogConsoleLevel = LogLevel.Warning });
        runtime.Settings.SetInt("TotalCoins", 60);
        for (var i = 0; i < 5; i++)
        {
            // A new value in each frame gives the runtime something to save five times, yet the
            // console may hold only one line about it.
            runtime.Settings.SetInt("Counter", i);
            runtime.Step(1f / 60f);
        }

        Assert.Equal(60, runtime.Settings.GetInt("TotalCoins"));
        var said = console.ToString();
        Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Progress is not being saved", said, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(file, "data"), said, StringComparison.Ordinal);
    }

    [Fact]
    public void A_lock_file_deleted_under_a_running_game_is_made_again_before_a_second_game_can_take_the_folder()
    {
        var lockFile = Path.Combine(_dir, DataFolderLock.FileName);
        using var first = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        first.Step(1f / 60f);
        File.Delete(lockFile);

        // 70 frames are about 1.17 s of play, within which the running game must notice the
        // missing file and make it again.
        for (var i = 0; i < 70; i++)
        {
            first.Step(1f / 60f);
        }

        Assert.True(File.Exists(lockFile));
        Assert.Equal(1, first.Log.Count("was deleted while the game ran", LogLevel.Warning));
        Assert.Throws<DataFolderInUseException>(() => new Runtime(new RuntimeOptions { DataDirectory = _dir }));
        Assert.False(File.Exists(Path.Combine(_dir, "game.log.1")));
    }

    /// <summary>
    /// Both ways of saving must look at the lock before they write, so the same story runs once
    /// through Step and once through SaveProgress.
    /// </summary>
    [Theory]
    [InlineData(false)] // its next frame saves
    [InlineData(true)]  // the host saves on a signal
    public void A_game_whose_folder_was_taken_after_its_lock_was_deleted_never_writes_over_the_newer_progress(bool hostSaves)
    {
        var first = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        first.Settings.SetInt("TotalCoins", 500);
        first.Step(1f / 60f);

        // Deleted, and a second game starts before the first looks again.
        File.Delete(Path.Combine(_dir, DataFolderLock.FileName));
        // With the lock file gone this start succeeds although the first game still runs, and it
        // reads the 500 saved before.
        using var second = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.Equal(500, second.Settings.GetInt("TotalCoins"));
        second.Settings.SetInt("TotalCoins", 14_580);
        second.Step(1f / 60f);

        // Gives the first game an unsaved change; if it were written, 510 would replace the second
        // game's 14580.
        first.Settings.SetInt("TotalCoins", 510);
        if (hostSaves)
        {
            first.SaveProgress();
        }
        else
        {
            first.Step(1f / 60f);
        }

        first.Dispose();

        Assert.True(first.Settings.SavingStopped);
        // Dispose came after the refused save, so a count of one shows that it did not warn again.
        Assert.Equal(1, first.Log.Count("has taken the data folder", LogLevel.Warning));
        Assert.Contains("\"TotalCoins\": 14580", File.ReadAllText(Path.Combine(_dir, "settings.json")), StringComparison.Ordinal);

        // The second game still holds the folder and saves on.
        Assert.Throws<DataFolderInUseException>(() => new Runtime(new RuntimeOptions { DataDirectory = _dir }));
        second.Settings.SetInt("TotalCoins", 14_600);
        second.Step(1f / 60f);
        Assert.Contains("\"TotalCoins\": 14600", File.ReadAllText(Path.Combine(_dir, "settings.json")), StringComparison.Ordinal);
    }
}
