/*
 * Checks how Text turns inline tags into plain text and a list of styled runs. One theory sets a
 * source string and compares PlainText and the runs, which Describe and Hex flatten into one line
 * of text; a second test looks at when the runs are rebuilt. Tags that are unsupported, unmatched
 * or malformed are expected to survive as literal characters.
 */
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Tests.UI;

public sealed class RichTextTests
{
    // Runs as "text|#colour or -|size or -|b or -", joined by " / ".
    [Theory]
    [InlineData("Only Women", "Only Women", "Only Women|-|-|-")]
    [InlineData("Checked People <size=18><color=#FF9600>3/5</color></size>", "Checked People 3/5", "Checked People |-|-|- / 3/5|#FF9600FF|18|-")]
    [InlineData("<b>Hi <color=red>there</color></b> you", "Hi there you", "Hi |-|-|b / there|#FF0000FF|-|b /  you|-|-|-")]
    [InlineData("<color=#00FF0080>half</color>", "half", "half|#00FF0080|-|-")]
    [InlineData("a <b>bold to the end", "a bold to the end", "a |-|-|- / bold to the end|-|-|b")]
    [InlineData("<i>kept</i> as is", "<i>kept</i> as is", "<i>kept</i> as is|-|-|-")]
    [InlineData("x </b> y", "x </b> y", "x </b> y|-|-|-")]
    [InlineData("<color=#GG0000>bad</color>", "<color=#GG0000>bad</color>", "<color=#GG0000>bad</color>|-|-|-")]
    [InlineData("2 < 3 <size=0>z", "2 < 3 <size=0>z", "2 < 3 <size=0>z|-|-|-")]
    [InlineData("<size=40>big <size=20>small</size> big</size>", "big small big", "big |-|40|- / small|-|20|- /  big|-|40|-")]
    public void Tags_become_styled_runs_and_anything_else_stays_as_written(string source, string plain, string runs)
    {
        var text = new Text { Value = source };
        Assert.Equal(plain, text.PlainText);
        Assert.Equal(runs, string.Join(" / ", text.Runs.Select(Describe)));
    }

    [Fact]
    public void Runs_are_parsed_again_only_when_the_string_changes()
    {
        var text = new Text { Value = "<b>3</b>/5" };
        var first = text.Runs[0].Value;
        // Concat builds a new string object with the same characters, so the check below holds
        // only if the text is compared by content, not by reference.
        text.Value = string.Concat("<b>3", "</b>/5");
        Assert.Same(first, text.Runs[0].Value);
        text.Value = "<b>4</b>/5";
        Assert.Equal("4", text.Runs[0].Value);
        // Start counts in the plain text "4/5", so "/5" begins at 1; in the tagged source it would
        // be 8.
        Assert.Equal(1, text.Runs[1].Start);
    }

    private static string Describe(TextRun r) =>
        $"{r.Value}|{(r.Color is { } c ? Hex(c) : "-")}|{(r.Size is { } s ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-")}|{(r.Bold ? "b" : "-")}";

    /// <summary>
    /// Rounding brings a channel back to its byte: 0x80 is 128/255, about 0.502, and returns as 80.
    /// </summary>
    private static string Hex(Color c) =>
        $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}";
}
