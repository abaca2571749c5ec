namespace DoorDuty.Game.Tests.Shared;

public sealed class RoomDependencyTests
{
    // Sound, menus and motion listen to the game; the game's own rooms never reach into them.
    [Theory]
    [InlineData("Session")]
    [InlineData("Visitors")]
    [InlineData("Player")]
    [InlineData("Shared")]
    public void A_game_room_imports_nothing_from_the_front_end(string room)
    {
        var folder = Path.Combine(GameSourceFolder(), room);
        var offenders = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => File.ReadAllText(f).Contains("DoorDuty.Game.Frontend", StringComparison.Ordinal))
            .Select(Path.GetFileName)
            .ToList();
        Assert.Empty(offenders);
    }

    [Fact]
    public void No_hook_is_left_to_compile_into_a_silent_no_op()
    {
        var offenders = Directory.EnumerateFiles(GameSourceFolder(), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("partial void ", StringComparison.Ordinal))
            .Select(Path.GetFileName)
            .ToList();
        Assert.Empty(offenders);
    }

    private static string GameSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "DoorDuty.Game");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("src/DoorDuty.Game is not above " + AppContext.BaseDirectory);
    }
}
