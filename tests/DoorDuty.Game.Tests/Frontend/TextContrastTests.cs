/*
 * Measures the contrast of the text shown during play, in each pairing of six screen states with
 * two banks. The test opens a level, puts it in the wanted state through Show, and walks the
 * interface elements in drawing order. For each run of text it blends the plates below into one
 * backing colour, once over black and once over white, and keeps the worse ratio. Labels in the
 * world are measured against their own plate in the same way. Weak texts are gathered in a list,
 * so one failure names them all.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Session;

namespace DoorDuty.Game.Tests.Frontend;

/// <summary>
/// Gameplay text stands out from what it is drawn on: each text's colour against the plates drawn under it, laid
/// over the world at its worst (a white wall or a black coat), reaches a contrast of 4.5 to 1. The colours and the
/// drawing order are the ones the host paints.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class TextContrastTests
{
    private const float Least = 4.5f;

    /// <summary>
    /// Gives 12 cases, six states for each of two banks. Show has no case for "in play", which
    /// leaves the level as it opened; a new state needs a case there or it would be measured as
    /// plain play.
    /// </summary>
    public static TheoryData<string, int> States()
    {
        var states = new TheoryData<string, int>();
        foreach (var bank in new[] { 0, 1 })
        {
            foreach (var state in new[] { "in play", "answers and help", "judged right", "paused", "won", "lost" })
            {
                states.Add(state, bank);
            }
        }

        return states;
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Every_gameplay_text_reads_against_its_plate_over_any_world(string state, int bank)
    {
        using var world = new SessionWorld();
        // Stored before the level is opened, so that the level starts with this bank.
        world.Settings.SetInt(StaticVariables.ModeNum, bank);
        var gm = world.OpenLevel(3);
        world.Runner.RunSeconds(3f);
        Show(world, gm, state);
        world.Runtime.Screen.SetSize(1280, 720);
        // The frames let the layout follow the new screen size before the rectangles are read.
        world.Runner.RunFrames(2);

        var elements = UiSystem.For(world.Runtime).Elements;
        var weak = new List<string>();
        for (var i = 0; i < elements.Count; i++)
        {
            // Skips elements without an enabled text, blank texts, and texts drawn with an alpha
            // below 0.3.
            if (elements[i].GameObject.GetComponent<Text>() is not { Enabled: true } text || text.PlainText.Trim().Length == 0 || text.DrawColor.A < 0.3f)
            {
                continue;
            }

            var r = elements[i].ScreenRect;
            // The backing is sampled at this one point, the middle of the text's rectangle.
            var centre = new System.Numerics.Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
            foreach (var run in text.Runs)
            {
                if (run.Value.Trim().Length == 0)
                {
                    continue;
                }

                // A run may have a colour of its own, so the fade of the whole text is carried
                // over to it. With a text alpha of 0.8 drawn at 0.4, a run of alpha 1 gets 1 * 0.4
                // / 0.8 = 0.5. The lower bound avoids dividing by zero.
                var ink = run.ColorOr(text.Color).WithAlpha(run.ColorOr(text.Color).A * text.DrawColor.A / MathF.Max(1e-4f, text.Color.A));
                var worst = MathF.Min(Contrast(ink, Backing(elements, i, centre, Color.Black)), Contrast(ink, Backing(elements, i, centre, Color.White)));
                if (worst < Least)
                {
                    weak.Add($"{Path(text.GameObject)} \"{run.Value.Trim()}\" {worst:0.0}:1");
                }
            }
        }

        // Words in the world on a backing of their own: the stamps' tags, the pay figure, the tools' readouts, signs.
        var labels = new List<WorldLabel>();
        world.Runtime.FindObjectsOfType(labels);
        foreach (var label in labels)
        {
            // Labels without a background are passed over, as there is no plate to measure them
            // against.
            if (label is not { IsActiveAndEnabled: true, Background: { } plate } || label.PlainText.Trim().Length == 0)
            {
                continue;
            }

            foreach (var run in label.Runs)
            {
                var ink = run.ColorOr(label.Color);
                var worst = MathF.Min(Contrast(ink, Over(plate, Color.Black)), Contrast(ink, Over(plate, Color.White)));
                if (run.Value.Trim().Length > 0 && worst < Least)
                {
                    weak.Add($"{Path(label.GameObject)} \"{run.Value.Trim()}\" {worst:0.0}:1");
                }
            }
        }

        Assert.True(weak.Count == 0, state + ":\n" + string.Join("\n", weak));
    }

    private static void Show(SessionWorld world, GamePlayManager gm, string state)
    {
        switch (state)
        {
            case "answers and help":
                gm.notice!.Show("Wrong: the visitor wore glasses", 5f);
                world.Runtime.FindObjectOfType<RuleHelp>()!.Toggle();
                gm.instructionObject?.SetActive(true);
                break;
            case "judged right":
                world.Judge(1);
                world.Runner.RunFrames(10);
                // Makes sure the judgement really led to the state that is about to be measured.
                Assert.Equal("Correct", gm.notice!.Current);
                break;
            case "paused":
                gm.levelPausePanel!.SetActive(true);
                break;
            case "won":
                gm.levelWinPanel!.SetActive(true);
                break;
            case "lost":
                gm.levelFailPanel!.SetActive(true);
                break;
        }
    }

    // What lies under the text's middle once drawn: the world, then every plain plate drawn before it over that point.
    private static Color Backing(IReadOnlyList<RectTransform> elements, int upTo, System.Numerics.Vector2 at, Color world)
    {
        // Starts from the world's colour and lays each plate over the result so far, so the order
        // of the elements matters. The bound leaves out the text itself and whatever is drawn
        // after it. Images with an icon are left out, since one colour cannot stand for them.
        var c = world;
        for (var i = 0; i < upTo; i++)
        {
            var r = elements[i].ScreenRect;
            if (elements[i].GameObject.GetComponent<Image>() is { Enabled: true, Icon: null } image
                && at.X >= r.X && at.X <= r.X + r.Width && at.Y >= r.Y && at.Y <= r.Y + r.Height)
            {
                c = Over(image.DrawColor, c);
            }
        }

        return c;
    }

    /// <summary>
    /// Ordinary alpha blending onto an opaque colour: white at alpha 0.5 over black gives 0.5 in
    /// each channel. The result is opaque, so it can serve as the next layer's base.
    /// </summary>
    private static Color Over(Color top, Color under) => new(
        (top.R * top.A) + (under.R * (1f - top.A)),
        (top.G * top.A) + (under.G * (1f - top.A)),
        (top.B * top.A) + (under.B * (1f - top.A)),
        1f);

    private static float Contrast(Color ink, Color plate)
    {
        // The ink is blended onto the plate first, so that half-transparent text is judged by the
        // colour it ends up with.
        var a = Luminance(Over(ink, plate));
        var b = Luminance(plate);
        // The lighter value goes on top, so the ratio is at least 1: equal colours give 1, white
        // on black gives 1.05 / 0.05 = 21. The added 0.05 also prevents a division by zero.
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    /// <summary>
    /// The weights add up to 1, so white has a luminance of 1 and black 0.
    /// </summary>
    private static float Luminance(Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    /// <summary>
    /// Turns an sRGB channel into linear light, which the weighted sum needs.
    /// </summary>
    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static string Path(GameObject go)
    {
        var names = new List<string>();
        // Walks up to the root and inserts each name at the front, so the path reads from the root
        // down.
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            names.Insert(0, t.GameObject.Name);
        }

        return string.Join("/", names);
    }
}
