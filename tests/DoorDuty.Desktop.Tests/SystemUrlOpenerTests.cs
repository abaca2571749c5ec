/*
 * Runs SystemUrlOpener against a small shell script that exits with a chosen code, and checks that
 * a non-zero code is reported once with its address and reason, and a zero code not at all.
 */
using DoorDuty.Desktop.Platform;

namespace DoorDuty.Desktop.Tests;

public sealed class SystemUrlOpenerTests
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(3, "the browser opener exited with code 3")]
    public void An_opener_that_starts_and_then_fails_is_told_once_with_its_address(int exitCode, string? told)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        var script = folder.File("opener");
        File.WriteAllText(script, "#!/bin/sh\nexit " + exitCode + "\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var opener = new SystemUrlOpener(script);
        var address = new Uri("https://example.com/door-duty-games");

        opener.Open(address);
        // The failure is known once the script has exited, so the wait comes before the question.
        opener.WaitForOpener();

        Assert.Equal(told is not null, opener.TryTakeLateFailure(out var failed, out var reason));
        Assert.Equal(told is null ? null : address, failed);
        Assert.Equal(told, reason);
        Assert.False(opener.TryTakeLateFailure(out _, out _), "a failure is told once");
    }
}
