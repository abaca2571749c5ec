/*
 * Checks where RichTextLayout puts styled text, using a made-up font measure so that positions can
 * be worked out by hand. Lay parses the markup into runs, lays them out in a box and returns the
 * placed runs, which Find then looks up by their text. The layout object is a field, so a test can
 * also read its LineCount after Lay.
 */
using DoorDuty.Desktop.Text;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.Tests;

public class RichTextLayoutTests
{
    // Every character is half as wide as the size, so widths are easy to predict.
    private sealed class Mono : ITextMeasure
    {
        public float Measure(ReadOnlySpan<char> text, float size, bool bold) => text.Length * size * 0.5f;
    }

    private readonly RichTextLayout _layout = new();

    private List<PlacedRun> Lay(string text, float width = 1000f, TextAlignment align = TextAlignment.UpperLeft, float scale = 1f)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        _layout.Layout(runs, new Mono(), width, 100f, 20f, scale, false, Color.White, align);
        return [.. _layout.Runs.ToArray()];
    }

    /// <summary>
    /// The match is exact, so a word must come back as a run without its neighbouring space.
    /// </summary>
    private static PlacedRun Find(List<PlacedRun> runs, string text) => runs.Find(r => r.Chars.SequenceEqual(text));

    [Fact]
    public void Styled_runs_keep_their_colour_weight_and_scaled_size_on_one_line()
    {
        var runs = Lay("Coins <color=#FFD54A><b>120</b></color> <size=40>big</size>", scale: 0.5f);
        var coins = Find(runs, "Coins");
        var number = Find(runs, "120");
        var big = Find(runs, "big");
        Assert.Equal(Color.White, coins.Color);
        Assert.False(coins.Bold);
        Assert.Equal(Color.FromHex("#FFD54A"), number.Color);
        Assert.True(number.Bold);
        // "Coins " is six characters of 20 × 0.5 = 10 each. The scale of 0.5 leaves the base size
        // at 20 but halves the tagged 40 to 20.
        Assert.Equal(60f, number.X);
        Assert.Equal(20f, big.Size);
        Assert.Equal(1, _layout.LineCount);
    }

    [Fact]
    public void Words_wrap_at_the_box_width_and_lines_break_at_newlines()
    {
        // Each word is 50 wide; three fit in 180, the fourth wraps, then the newline breaks again.
        var runs = Lay("aaaaa bbbbb ccccc ddddd\neeeee", width: 180f);
        Assert.Equal(3, _layout.LineCount);
        var d = Find(runs, "ddddd");
        var e = Find(runs, "eeeee");
        // The space before the wrapped word must not indent the new line.
        Assert.Equal(0f, d.X);
        Assert.True(d.Y > runs[0].Y && e.Y > d.Y);
    }

    [Fact]
    public void A_style_change_inside_a_word_does_not_break_the_word()
    {
        // Nine characters make 90, wider than the box, so a break allowed at the style change
        // would show as a second line.
        var runs = Lay("aaaaaaa<b>bb</b>", width: 80f);
        Assert.Equal(1, _layout.LineCount);
        Assert.Equal(70f, Find(runs, "bb").X);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 450f)]
    [InlineData(TextAlignment.LowerRight, 900f)]
    public void Lines_are_aligned_in_the_box(TextAlignment align, float x)
    {
        // Ten characters are 100 wide, leaving 900 of the 1000 free: none, half or all of it goes
        // on the left.
        Assert.Equal(x, Lay("abcdefghij", align: align)[0].X, 3);
    }
}
