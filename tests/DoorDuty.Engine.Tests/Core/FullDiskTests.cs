namespace DoorDuty.Engine.Tests.Core;

/// <summary>
/// A data folder on a disk with no room left: every write the game makes fails there, the run still ends in order,
/// the settings file on disk stays as it was and no temporary file is left to take what little room there is.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("doorduty-fulldisk-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(0)]    // not even the lock's note fits
    [InlineData(3)]    // half the note
    [InlineData(40)]   // the note and a line or two of the log
    public void A_run_on_a_full_disk_ends_in_order_and_leaves_the_settings_as_they_were(long freeBytes)
    {
        var settings = Path.Combine(_dir, "settings.json");
        File.WriteAllText(settings, "{\"version\": 1, \"ints\": {\"TotalCoins\": 28210}}\n");
        var before = File.ReadAllBytes(settings);
        var disk = new LimitedSpaceFileSystem(freeBytes);
        var console = new StringWriter();

        var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir, Files = disk, LogConsole = console, LogConsoleLevel = LogLevel.Warning });
        for (var i = 0; i < 120; i++)
        {
            runtime.Settings.SetInt("TotalCoins", 28210 + i);
            runtime.Log.Info("frame " + i);
            runtime.Step(1f / 60f);
        }

        var ended = Record.Exception(runtime.Dispose);

        Assert.Null(ended);
        Assert.True(disk.Refusals > 0);
        Assert.Equal(before, File.ReadAllBytes(settings));
        Assert.False(File.Exists(settings + ".tmp"));
        Assert.Equal(1, runtime.Log.Count("Progress is not being saved", LogLevel.Warning));
        Assert.True(runtime.Log.Count("The log file cannot be written", LogLevel.Warning) <= 1);
        Assert.DoesNotContain("..", console.ToString(), StringComparison.Ordinal);

        // The next start, with room again, reads what was there.
        using var next = new Runtime(new RuntimeOptions { DataDirectory = _dir });
        Assert.Equal(28210, next.Settings.GetInt("TotalCoins"));
    }
}
