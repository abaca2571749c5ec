using System.Diagnostics;

namespace DoorDuty.Engine.Tests.Core;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("doorduty-lock-").FullName;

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
        first.Settings.SetInt("TotalCoins", 350);
        first.Step(1f / 60f);
        first.Dispose();
        Assert.Contains("first game's line", File.ReadAllText(Path.Combine(_dir, "game.log")), StringComparison.Ordinal);

        using var next = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.Equal(350, next.Settings.GetInt("TotalCoins"));
    }

    [Fact]
    public void A_game_killed_while_holding_the_folder_leaves_no_lock_that_blocks_the_next_start()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "DoorDuty.SettingsWriter.dll");
        using (var child = Process.Start(new ProcessStartInfo("dotnet", [writer, _dir]) { RedirectStandardOutput = true, UseShellExecute = false })!)
        {
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Assert.Throws<DataFolderInUseException>(() => new Runtime(new RuntimeOptions { DataDirectory = _dir }));
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        Assert.True(File.Exists(Path.Combine(_dir, DataFolderLock.FileName)));
        using var next = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.True(next.Settings.GetInt("Counter") > 0);
    }

    [Fact]
    public void A_data_folder_under_a_regular_file_is_reported_once_and_play_goes_on_in_memory()
    {
        var file = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(file, "x");
        var console = new StringWriter();

        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(file, "data"), LogConsole = console, LogConsoleLevel = LogLevel.Warning });
        runtime.Settings.SetInt("TotalCoins", 60);
        for (var i = 0; i < 5; i++)
        {
            runtime.Settings.SetInt("Counter", i);
            runtime.Step(1f / 60f);
        }

        Assert.Equal(60, runtime.Settings.GetInt("TotalCoins"));
        var said = console.ToString();
        Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Progress is not being saved", said, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(file, "data"), said, StringComparison.Ordinal);
    }
}
