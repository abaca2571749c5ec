using DoorDuty.Desktop.Text;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.Tests;

public class RichTextLayoutTests
{
    // Every character is half as wide as the size; bold adds nothing, so widths are easy to predict.
    private sealed class Mono : ITextMeasure
    {
        public float Measure(ReadOnlySpan<char> text, float size, bool bold) => text.Length * size * 0.5f;
    }

    private readonly RichTextLayout _layout = new();

    private List<(string Text, TextRun Run)> Lay(string text, float width = 1000f, TextAlignment align = TextAlignment.UpperLeft, float tagScale = 1f)
    {
        _layout.Layout(text, new Mono(), width, 100f, 20f, false, Color.White, align, tagScale);
        var list = new List<(string, TextRun)>();
        foreach (var r in _layout.Runs)
        {
            list.Add((text.Substring(r.Start, r.Length), r));
        }

        return list;
    }

    [Fact]
    public void Tags_become_styled_runs_and_are_not_drawn()
    {
        var runs = Lay("Coins <color=#FFD54A><b>120</b></color> <size=40>big</size>", tagScale: 0.5f);
        var coins = runs.Find(r => r.Text == "Coins").Run;
        var number = runs.Find(r => r.Text == "120").Run;
        var big = runs.Find(r => r.Text == "big").Run;
        Assert.Equal(Color.White, coins.Color);
        Assert.False(coins.Bold);
        Assert.Equal(Color.FromHex("#FFD54A"), number.Color);
        Assert.True(number.Bold);
        Assert.Equal(20f, big.Size);
        Assert.DoesNotContain(runs, r => r.Text.Contains('<'));
        Assert.Equal(60f, number.X);
    }

    [Theory]
    [InlineData("a <wave>b</wave>", "<wave>")]
    [InlineData("<color=#12>x</color>", "<color=#12>x")]
    [InlineData("1 < 2", "<")]
    public void Unknown_or_broken_tags_are_shown_as_written(string text, string shown)
    {
        var joined = string.Concat(Lay(text).Select(r => r.Text));
        Assert.Contains(shown, joined);
    }

    [Fact]
    public void Words_wrap_at_the_box_width_and_lines_break_at_newlines()
    {
        // Each word is 50 wide; three fit in 160, the fourth wraps, then the newline breaks again.
        var runs = Lay("aaaaa bbbbb ccccc ddddd\neeeee", width: 180f);
        Assert.Equal(3, _layout.LineCount);
        var d = runs.Find(r => r.Text == "ddddd").Run;
        var e = runs.Find(r => r.Text == "eeeee").Run;
        Assert.Equal(0f, d.X);
        Assert.True(d.Y > runs[0].Run.Y && e.Y > d.Y);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 450f)]
    [InlineData(TextAlignment.LowerRight, 900f)]
    public void Lines_are_aligned_in_the_box(TextAlignment align, float x)
    {
        var run = Lay("abcdefghij", align: align)[0].Run;
        Assert.Equal(x, run.X, 3);
    }
}
