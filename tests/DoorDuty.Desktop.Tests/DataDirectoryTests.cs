using DoorDuty.Desktop.Platform;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// Where progress goes without --data-dir: never a relative path, which would follow the folder the game was started
/// from and split the progress between folders; with no usable home the run says so and plays in memory.
/// </summary>
public sealed class DataDirectoryTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("doorduty-home-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    // XDG_DATA_HOME, HOME, the account's home from the system ("<home>" is a folder that exists), the folder chosen.
    [InlineData("/xdg", "<home>", "<home>", "/xdg/door-duty")]
    [InlineData("relative/xdg", "<home>", "<home>", "<home>/.local/share/door-duty")]
    [InlineData(null, "<home>", "/nonexistent-account-home", "<home>/.local/share/door-duty")]
    [InlineData(null, null, "<home>", "<home>/.local/share/door-duty")]
    [InlineData(null, "", "<home>", "<home>/.local/share/door-duty")]
    [InlineData(null, "/nonexistent-home", "<home>", "<home>/.local/share/door-duty")]
    [InlineData(null, "relative-home", "<home>", "<home>/.local/share/door-duty")]
    [InlineData(null, null, "/nonexistent-account-home", null)]
    [InlineData(null, null, "", null)]
    [InlineData(null, null, null, null)]
    [InlineData("", "relative-home", "relative-home", null)]
    public void The_default_folder_is_rooted_and_exists_or_there_is_none(string? xdg, string? home, string? account, string? expected)
    {
        string? Fill(string? s) => s?.Replace("<home>", _home, StringComparison.Ordinal);

        var folder = DataDirectory.ForLinux(Fill(xdg), Fill(home), Fill(account), out var problem);

        Assert.Equal(Fill(expected), folder);
        if (expected is null)
        {
            Assert.NotNull(problem);
            Assert.Contains("in memory only", problem, StringComparison.Ordinal);
            Assert.Contains("--data-dir", problem, StringComparison.Ordinal);
        }
        else
        {
            Assert.Null(problem);
        }
    }

    [Theory]
    [InlineData("/opt/door-duty/DoorDuty", "/opt/door-duty/DoorDuty.dll", "/opt/door-duty/DoorDuty")]
    [InlineData("/usr/share/dotnet/dotnet", "/src/bin/DoorDuty.dll", "dotnet /src/bin/DoorDuty.dll")]
    [InlineData("/home/a b/DoorDuty", "/home/a b/DoorDuty.dll", "'/home/a b/DoorDuty'")]
    [InlineData(null, null, "DoorDuty")]
    public void Advice_names_the_command_this_build_was_started_with(string? process, string? assembly, string expected)
    {
        Assert.Equal(expected, OwnCommand.For(process, assembly));
    }
}
