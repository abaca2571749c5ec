using DoorDuty.Desktop.UI;
using DoorDuty.Game.Content.Icons;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace DoorDuty.Desktop.Tests;

/// <summary>The game's badge drawn at each size the packages carry, and the icon files they take it from.</summary>
[Collection(WindowCollection.Name)]
public class GameBadgeTests
{
    private readonly VirtualDisplay _display;

    public GameBadgeTests(VirtualDisplay display) => _display = display;

    public static TheoryData<int> ThemeSizes() => [.. GameBadge.PackagedSizes.Where(s => s <= 512)];

    // The files in packaging/ are made by scripts/icons from this very drawing: a change to the badge or the stamp's
    // icon that was not drawn anew shows here. The tile's blue fills its edge with no light or dark seam from the
    // down-scaling, and the corners outside the rounded tile stay clear.
    [Theory]
    [MemberData(nameof(ThemeSizes))]
    public void The_packaged_icon_is_the_badge_drawn_at_its_size(int size) => _display.Hidden.Run(() =>
    {
        var drawn = GameBadge.Render(GameIcons.Build(), size);
        var file = Raylib.LoadImage(Path.Combine(RepositoryFolder(), "packaging", "icons", $"{size}.png"));
        try
        {
            Assert.Equal((size, size), (drawn.Width, drawn.Height));
            Assert.Equal((size, size), (file.Width, file.Height));
            Assert.Equal(0, Pixel(drawn, 0, 0).A);
            var edge = Pixel(drawn, (int)(size * 0.08f), size / 2);
            Assert.Equal((30, 64, 128, 255), (edge.R, edge.G, edge.B, edge.A));

            // Another graphics driver may shade an edge sample differently, which moves a pixel by a sixteenth at most;
            // a changed shape moves whole pixels from one colour to another.
            var changed = Changed(drawn, file);
            Assert.True(changed <= size * size / 5000, $"{changed} pixels of packaging/icons/{size}.png differ from the badge drawn now; run scripts/icons");
        }
        finally
        {
            Raylib.UnloadImage(drawn);
            Raylib.UnloadImage(file);
        }
    });

    // scripts/icons draws the files through the executable: every size comes out as a PNG of that size.
    [Fact]
    public void The_hidden_icon_switch_writes_every_packaged_size()
    {
        using var data = new TempFolder();
        var folder = data.File("icons");
        using var game = GameProcess.Start(_display.Name, "--write-icons", folder);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        foreach (var size in GameBadge.PackagedSizes)
        {
            var image = Raylib.LoadImage(Path.Combine(folder, $"{size}.png"));
            Assert.Equal((size, size), (image.Width, image.Height));
            Raylib.UnloadImage(image);
        }

        Assert.DoesNotContain("--write-icons", DoorDuty.Desktop.Cli.CommandLineParser.Usage, StringComparison.Ordinal);
    }

    private static unsafe Color Pixel(Image image, int x, int y) => ((Color*)image.Data)[(y * image.Width) + x];

    private static unsafe int Changed(Image a, Image b)
    {
        var colours = Raylib.LoadImageColors(b);
        try
        {
            var changed = 0;
            for (var i = 0; i < a.Width * a.Height; i++)
            {
                var p = ((Color*)a.Data)[i];
                var q = colours[i];
                var most = Math.Max(Math.Max(Math.Abs(p.R - q.R), Math.Abs(p.G - q.G)), Math.Max(Math.Abs(p.B - q.B), Math.Abs(p.A - q.A)));
                changed += most > 48 ? 1 : 0;
            }

            return changed;
        }
        finally
        {
            Raylib.UnloadImageColors(colours);
        }
    }

    private static string RepositoryFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "packaging", "icons")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("packaging/icons is not above the test's folder");
    }
}
