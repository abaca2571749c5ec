using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// The disk stops taking the settings half-way through the twenty-level bot run (a folder appears where the store
/// writes its temporary file, as root cannot be kept out by permissions): the run goes on to the end, says once that
/// progress is not being saved, and the next run starts from the last save that got through.
/// </summary>
public partial class UnwritableMidRunTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(240);

    [Fact]
    public void Settings_made_unwritable_half_way_lose_only_what_came_after_and_the_next_run_resumes()
    {
        using var data = new TempFolder();
        int lockFrom;
        int savedCoins;
        using (var first = GameProcess.StartQuiet(null, "--headless", "--autoplay", "--data-dir", data.Path))
        {
            Assert.True(first.WaitForOutput("Level 10 won", Limit), first.Output + first.Error);
            BlockWrites(data.File("settings.json.tmp"));

            Assert.Equal(0, first.WaitForExit(Limit));
            var output = first.Output;
            // Before play the bot took the shop's free coins (100) and its skip level, which passed over level 1.
            Assert.Contains("Autoplay: 19 of 20 levels won, 1 skipped", output);
            Assert.Single(Regex.Matches(output, "Progress is not being saved"));
            Assert.DoesNotContain("Exception", output + first.Error);

            var ints = JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!["ints"]!;
            lockFrom = (int)ints["NormalLevelLockFrom"]!;
            savedCoins = (int)ints["TotalCoins"]!;
            var coins = LevelCoins(output);
            var afterTen = 50 + coins.Where(c => c.Level <= 10).Sum(c => c.Coins);
            Assert.InRange(lockFrom, 9, 18);
            Assert.InRange(savedCoins, afterTen, 50 + 100 + coins.Sum(c => c.Coins) - 1);
        }

        // The disk has room again; the next run picks up from the last good save.
        Directory.Delete(data.File("settings.json.tmp"));
        using var next = GameProcess.StartQuiet(null, "--headless", "--autoplay", "--level", (lockFrom + 1).ToString(CultureInfo.InvariantCulture), "--data-dir", data.Path);
        Assert.Equal(0, next.WaitForExit(Limit));
        Assert.Contains($"Autoplay: {20 - lockFrom} of {20 - lockFrom} levels won", next.Output);
        Assert.DoesNotContain("not being saved", next.Output);
        var after = JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!["ints"]!;
        Assert.Equal(savedCoins + LevelCoins(next.Output).Sum(c => c.Coins), (int)after["TotalCoins"]!);
        Assert.Equal(19, (int)after["NormalLevelLockFrom"]!);
    }

    // The store may be writing its temporary file at this very moment; the folder goes in once that write is renamed.
    private static void BlockWrites(string tmp)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (true)
        {
            try
            {
                if (!File.Exists(tmp))
                {
                    Directory.CreateDirectory(tmp);
                    return;
                }
            }
            catch (IOException) when (DateTime.UtcNow < until)
            {
            }

            Assert.True(DateTime.UtcNow < until, "the temporary settings file never went away");
        }
    }

    private static List<(int Level, int Coins)> LevelCoins(string output) =>
        LevelLine().Matches(output).Select(m => (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToList();

    [GeneratedRegex(@"^Level (\d+) won: .*, \+(\d+) coins\r?$", RegexOptions.Multiline)]
    private static partial Regex LevelLine();
}
