using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The career page's pictures, drawn again from the kept results each time it opens: a bar for each level's best
/// shift (how many of its visitors were judged right), a line through the endless shifts' scores in the order they
/// were played, the rules the player's wrong calls let through most, the coins earned by where they came from, and
/// the time played. The scene builds the bars, dots and rows; this sizes, places and names them.
/// </summary>
public sealed class CareerPage : Behaviour
{
    /// <summary>Endless shifts the line shows (the latest).</summary>
    public const int ShownShifts = 30;

    /// <summary>Rows of rules shown.</summary>
    public const int ShownRules = 4;

    private static readonly Color Perfect = Color.FromBytes(255, 196, 64);
    private static readonly Color Partial = Color.FromBytes(38, 110, 206);
    private static readonly Color Unplayed = new(1f, 1f, 1f, 0.12f);

    /// <summary>One bar a level, anchored at its foot.</summary>
    public RectTransform?[] levelBars = [];

    /// <summary>The levels' line under the bars.</summary>
    public Text? levelSummary;

    /// <summary>Height of the bars' area, in canvas units.</summary>
    public float barHeight = 260f;

    /// <summary>The line's area, its dots (one a shift) and the segments between them.</summary>
    public Vector2 lineArea = new(760f, 260f);

    public RectTransform?[] lineDots = [];

    public RectTransform?[] lineSegments = [];

    public Text? lineTop;

    public Text? endlessSummary;

    /// <summary>The rules' rows: name, bar and count.</summary>
    public Text?[] ruleNames = [];

    public RectTransform?[] ruleBars = [];

    public Text?[] ruleCounts = [];

    public Text? rulesNone;

    /// <summary>Longest bar of a rule or coin row.</summary>
    public float rowBarWidth = 380f;

    /// <summary>The coins' rows (wages, doubled wages, free coins): bar and amount.</summary>
    public RectTransform?[] coinBars = [];

    public Text?[] coinAmounts = [];

    public Text? timePlayed;

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <summary>Draws the page from the settings as they are now.</summary>
    public void Refresh()
    {
        try
        {
            DrawLevels();
            DrawEndless();
            DrawRules();
            DrawCoins();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Career page");
        }
    }

    private void DrawLevels()
    {
        int won = 0, right = 0, of = 0;
        for (var i = 0; i < levelBars.Length; i++)
        {
            var (r, o) = LevelBest.Read(Settings, i + 1);
            if (o > 0)
            {
                won++;
                right += r;
                of += o;
            }

            if (levelBars[i] is not { } bar)
            {
                continue;
            }

            var share = o > 0 ? Math.Clamp(r / (float)o, 0f, 1f) : 0f;
            bar.SizeDelta = new Vector2(bar.SizeDelta.X, o > 0 ? MathF.Max(8f, share * barHeight) : 8f);
            if (bar.GetComponent<Image>() is { } image)
            {
                image.Color = o == 0 ? Unplayed : r == o ? Perfect : Partial;
            }
        }

        levelSummary?.Value = won == 0 ? Texts.Get("career.levels.none") : Texts.Format("career.levels.summary", Texts.Number(won), Texts.Number(right), Texts.Number(of));
    }

    private void DrawEndless()
    {
        var all = CareerRecord.EndlessScores(Settings);
        var scores = all.Skip(Math.Max(0, all.Count - ShownShifts)).ToList();
        var top = Math.Max(1, scores.Count == 0 ? 1 : scores.Max());
        lineTop?.Value = scores.Count == 0 ? string.Empty : Texts.Number(top);
        var step = scores.Count > 1 ? lineArea.X / (scores.Count - 1) : 0f;
        Vector2 Point(int i) => new(scores.Count == 1 ? lineArea.X / 2f : i * step, lineArea.Y - (scores[i] / (float)top * lineArea.Y));
        for (var i = 0; i < lineDots.Length; i++)
        {
            if (lineDots[i] is not { } dot)
            {
                continue;
            }

            dot.GameObject.SetActive(i < scores.Count);
            if (i < scores.Count)
            {
                dot.AnchoredPosition = Point(i);
            }
        }

        for (var i = 0; i < lineSegments.Length; i++)
        {
            if (lineSegments[i] is not { } segment)
            {
                continue;
            }

            var shown = i + 1 < scores.Count;
            segment.GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            // A thin bar from one dot to the next, turned about its left end; a positive turn is anticlockwise as seen.
            var a = Point(i);
            var d = Point(i + 1) - a;
            segment.AnchoredPosition = a;
            segment.SizeDelta = new Vector2(d.Length(), segment.SizeDelta.Y);
            segment.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-d.Y, d.X));
        }

        endlessSummary?.Value = all.Count == 0 ? Texts.Get("career.endless.none") : Texts.Format("career.endless.summary", Texts.Number(all.Count), Texts.Number(all.Max()), Texts.Number(all[^1]));
    }

    private void DrawRules()
    {
        var rules = CareerRecord.MostBroken(Settings, ShownRules);
        var most = rules.Count == 0 ? 1 : rules[0].Times;
        for (var i = 0; i < ruleNames.Length; i++)
        {
            var shown = i < rules.Count;
            ruleNames[i]?.GameObject.SetActive(shown);
            ruleBars.ElementAtOrDefault(i)?.GameObject.SetActive(shown);
            ruleCounts.ElementAtOrDefault(i)?.GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            ruleNames[i]!.Value = Texts.Get("career.rule." + rules[i].Rule);
            ruleBars[i]?.SizeDelta = new Vector2(MathF.Max(10f, rules[i].Times / (float)most * rowBarWidth), ruleBars[i]!.SizeDelta.Y);
            ruleCounts[i]?.Value = "×" + Texts.Number(rules[i].Times);
        }

        rulesNone?.GameObject.SetActive(rules.Count == 0);
    }

    private void DrawCoins()
    {
        int[] coins = [Settings.GetInt(CareerRecord.WagesKey), Settings.GetInt(CareerRecord.DoubledKey), Settings.GetInt(CareerRecord.FreeKey)];
        var most = Math.Max(1, coins.Max());
        for (var i = 0; i < coinBars.Length && i < coins.Length; i++)
        {
            coinBars[i]?.SizeDelta = new Vector2(coins[i] > 0 ? MathF.Max(10f, coins[i] / (float)most * rowBarWidth) : 4f, coinBars[i]!.SizeDelta.Y);
            coinAmounts.ElementAtOrDefault(i)?.Value = Texts.Number(coins[i]);
        }

        var minutes = (int)(Settings.GetFloat(CareerRecord.SecondsKey) / 60f);
        var time = minutes >= 60 ? Texts.Format("career.time.hours", Texts.Number(minutes / 60), Texts.Number(minutes % 60)) : Texts.Format("career.time.minutes", Texts.Number(minutes));
        timePlayed?.Value = Texts.Format("career.time", time);
    }
}
