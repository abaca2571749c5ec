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

    // Rooms meet one way: what a room may not name, however it would reach it (a using or a qualified name).
    [Theory]
    [InlineData("Shared", "Session Visitors Player Action Frontend Ads Analytics Platform Content Scenes Autoplay Unplaced")]
    [InlineData("Visitors", "Session Player Action Frontend Ads Analytics Content Scenes Autoplay")]
    [InlineData("Player", "Session Action Frontend Ads Analytics Content Scenes Autoplay")]
    [InlineData("Session", "Frontend Ads Analytics Content Scenes Autoplay")]
    public void A_room_names_none_of_the_rooms_above_it(string room, string forbidden)
    {
        var offenders = (
            from file in Directory.EnumerateFiles(Path.Combine(GameSourceFolder(), room), "*.cs", SearchOption.AllDirectories)
            from other in forbidden.Split(' ')
            where NamesRoom(File.ReadAllText(file), other)
            select $"{Path.GetFileName(file)} -> {other}").ToList();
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

    // The action range's folder is the ActionScene namespace.
    private static bool NamesRoom(string source, string room)
    {
        var ns = "DoorDuty.Game." + (room == "Action" ? "ActionScene" : room);
        for (var at = source.IndexOf(ns, StringComparison.Ordinal); at >= 0; at = source.IndexOf(ns, at + 1, StringComparison.Ordinal))
        {
            var end = at + ns.Length;
            if (end == source.Length || !char.IsLetterOrDigit(source[end]))
            {
                return true;
            }
        }

        return false;
    }

    internal static string GameSourceFolder()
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
