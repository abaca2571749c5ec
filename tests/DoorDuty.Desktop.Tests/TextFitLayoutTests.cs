/*
 * Drives the real game scenes through a Runtime without a window and measures their texts at each
 * stop. Walk opens the menu, a level, the endless shift and the action range for each window size,
 * and calls back into Check, which lays out the visible texts and adds a line to a shared fault
 * list for each spill or collision. FontMeasure supplies the widths from FontWidths, which reads
 * them from the font files. Start resets the game's statics before it builds a runtime, so one
 * scene's state does not reach the next.
 */
using System.Buffers.Binary;
using System.Reflection;
using DoorDuty.Desktop.Text;
using DoorDuty.Desktop.UI;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.ActionScene;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using UiText = DoorDuty.Engine.UI.Text;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// Every panel in every language at the smallest and a large window: each text the interface shows, laid out as the
/// painter lays it out (shrunk to fit where it must), stays inside its own box. Widths come from the shipped fonts'
/// own advance tables, so the walk needs no window.
/// </summary>
[Collection(WindowCollection.Name)]
public class TextFitLayoutTests
{
    private static readonly (int W, int H)[] Sizes = [(800, 600), (1920, 1080)];

    /// <summary>
    /// Static, so the font files are read once and the advances cached in one test serve the next.
    /// The cache has no lock; xUnit runs the tests of one class one after another.
    /// </summary>
    private static readonly FontWidths Regular = new(FontLocator.Shipped(bold: false));
    private static readonly FontWidths Bold = new(FontLocator.Shipped(bold: true));

    public static TheoryData<string> Languages() => [.. Texts.Order];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_panel_keeps_its_texts_inside_their_boxes(string language)
    {
        var faults = new List<string>();
        var seen = 0;
        // Faults are gathered instead of asserted on the spot, so one run lists the trouble of the
        // whole walk.
        Walk(language, (where, runtime) => seen += Check(where, runtime, faults));
        // The same fault can be noted repeatedly: a HUD text that spills is found again at each
        // penalty notice, under the same label.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

        // The walk looked at the game's texts, not at an empty screen.
        Assert.True(seen > 1000, $"{seen} texts checked");
    }

    [Theory]
    [InlineData("Ein sehr langes Wort: Donaudampfschifffahrtsgesellschaft", 420f, 50f, true)]
    [InlineData("PLAY", 400f, 60f, false)]
    [InlineData("Two lines of words that wrap once in the box they are given", 300f, 90f, true)]
    public void A_text_too_big_for_its_box_shrinks_until_it_fits_and_one_that_fits_keeps_its_size(string words, float width, float height, bool shrinks)
    {
        var layout = new RichTextLayout { MinSize = 12f };
        // Asks for 36 px at a canvas scale and a text scale of 1, so a factor below 1 can come
        // only from shrinking to the box.
        var factor = TextFit.Layout(layout, new UiText { Value = words }.Runs, new FontMeasure(), width, height, 36f, 1f, 1f, bold: false, Color.White, TextAlignment.MiddleCenter);
        Assert.True(TextFit.Fits(layout, width, height), $"'{words}' at factor {factor}");
        Assert.Equal(shrinks, factor < 1f);
        // Layout must leave the caller's minimum as it was, since callers reuse one RichTextLayout
        // for many texts.
        Assert.Equal(12f, layout.MinSize);
    }

    // Each state a player can bring up: the menu and its dialogs (settings page by page, the shop tab by tab), a
    // level's HUD with its rules, the rules plate, the notices, the pause, win (with its report) and fail panels,
    // the endless shift's cards, the action range's panels, the loading screen and the ad notices.
    private static void Walk(string language, Action<string, Runtime> check)
    {
        foreach (var (w, h) in Sizes)
        {
            var size = $"{language} {w}x{h}";
            Menu(language, w, h, size, check);
            Level(language, w, h, size, check, endless: false);
            Level(language, w, h, size, check, endless: true);
            Range(language, w, h, size, check);
        }
    }

    private static void Menu(string language, int w, int h, string size, Action<string, Runtime> check)
    {
        // Declared before the runtime and so disposed after it: the runtime is gone by the time
        // the isolation of the texts ends.
        using var own = Texts.Isolate();
        using var runtime = Start(language, w, h, StaticVariables.MainMenuScene);
        var menu = MainMenuManager.Instance ?? throw new InvalidOperationException("No menu controller.");
        check($"{size} menu", runtime);
        foreach (var template in new[] { AdNoticeBuilder.AdNotAvailable, AdNoticeBuilder.AdsOffWithoutConsent, AdNoticeBuilder.InternetNotAvailable })
        {
            var notice = runtime.Instantiate(template);
            Frames(runtime, 2);
            check($"{size} ad notice {template.Name}", runtime);
            // Removed before the next stop, because Check looks at whatever is active on screen
            // and would count this notice again.
            runtime.Destroy(notice);
        }

        menu.SettingsPanelEnable(true);
        var settings = runtime.FindObjectOfType<SettingsPanel>()!;
        for (var page = 0; page < SettingsPanelBuilder.PageNames.Length; page++)
        {
            settings.ShowPage(page);
            // Forty steps are two thirds of a second of game time, so the page is checked as it
            // stands then and not in its first frame.
            Frames(runtime, 40);
            check($"{size} settings {SettingsPanelBuilder.PageNames[page]}", runtime);
        }

        menu.SettingsPanelEnable(false);
        menu.StorePanelEnable(true);
        var shop = runtime.FindObjectOfType<ShopView>()!;
        for (var kind = 0; kind < CosmeticCatalog.Kinds.Length; kind++)
        {
            shop.SelectKind(kind);
            shop.Act();
            Frames(runtime, 40);
            check($"{size} shop {CosmeticCatalog.Kinds[kind]}", runtime);
        }

        menu.StorePanelEnable(false);
        // Pairs each panel with its own way out. The banks panel is opened by one method and
        // closed by another, so the two calls cannot be derived from a single name.
        foreach (var (name, open, close) in new (string, Action, Action)[]
        {
            ("levels", () => menu.LevelSelectionPanelEnable(true), () => menu.LevelSelectionPanelEnable(false)),
            ("endless", () => menu.EndlessPanelEnable(true), () => menu.EndlessPanelEnable(false)),
            ("exit", () => menu.ExitPanel(true), () => menu.ExitPanel(false)),
            ("banks", () => menu.MainMenuPlay(true), () => menu.ModeSelectionPlay(false)),
        })
        {
            open();
            Frames(runtime, 40);
            check($"{size} {name}", runtime);
            close();
            // Time passes after closing too: a panel still active and not yet transparent would be
            // measured along with the next one.
            Frames(runtime, 40);
        }
    }

    private static void Level(string language, int w, int h, string size, Action<string, Runtime> check, bool endless)
    {
        using var own = Texts.Isolate();
        // The callback replaces Start's own scene loading, so the settings and the endless choice
        // are in place before the gameplay scene loads.
        using var runtime = Start(language, w, h, null, runtime =>
        {
            runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
            // Counted from zero, hence the label "level 16" below.
            runtime.Settings.SetInt(StaticVariables.SelectedLevel, 15);
            if (endless)
            {
                EndlessChoice.Prepare(runtime);
            }

            runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        });
        var where = $"{size} {(endless ? "endless" : "level 16")}";
        var gm = GamePlayManager.instance ?? throw new InvalidOperationException("No gameplay controller.");
        // Together with the 90 steps in Start, the HUD is checked 210 steps, or 3.5 seconds, into
        // the level.
        Frames(runtime, 120);
        check($"{where} HUD", runtime);
        runtime.FindObjectOfType<RuleHelp>()?.Toggle();
        Frames(runtime, 2);
        check($"{where} rules plate", runtime);
        // The second toggle undoes the first, so the notices below are checked without the rules
        // plate.
        runtime.FindObjectOfType<RuleHelp>()?.Toggle();

        // The longest lines a notice says: every penalty, in this language.
        if (runtime.Find("NoticeText")?.GetComponent<UiText>() is { } notice)
        {
            // Check skips inactive objects, so the notice's parent has to be on for the text to be
            // measured at all.
            notice.GameObject.Transform.Parent!.GameObject.SetActive(true);
            foreach (var rule in RuleWords.All)
            {
                notice.Value = Texts.Format("penalty.line", Texts.Get("seen.briefcaseDropped"), RuleWords.Show(rule));
                Frames(runtime, 1);
                check($"{where} notice", runtime);
            }

            notice.Value = Texts.Get("penalty.none");
            Frames(runtime, 1);
            check($"{where} notice", runtime);
            // Check passes over empty texts, so the notice plays no part in the panels that
            // follow.
            notice.Value = string.Empty;
        }

        if (endless)
        {
            var shift = runtime.FindObjectOfType<EndlessShift>()!;
            // The card and the end panel are switched on directly; a shift need not be played
            // through to reach them.
            shift.changeCard?.SetActive(true);
            Frames(runtime, 1);
            check($"{where} rule card", runtime);
            shift.changeCard?.SetActive(false);
            shift.endPanel?.SetActive(true);
            Frames(runtime, 60);
            check($"{where} end of shift", runtime);
            // The pause, fail and win panels below are walked in the ordinary level, not in an
            // endless shift.
            return;
        }

        foreach (var (name, panel) in new[] { ("pause", gm.levelPausePanel), ("fail", gm.levelFailPanel), ("win", gm.levelWinPanel) })
        {
            if (name == "win")
            {
                // The win panel gets its buttons and a report of three judgements first: one with
                // no broken rule, one with the Hat rule and one that timed out. Without them those
                // texts would not be there to measure.
                gm.completeButtonsPanel?.SetActive(true);
                var report = gm.shiftReport!;
                report.Add(new Judgement(null, true, false, BrokenRule.None));
                report.Add(new Judgement(null, false, true, BrokenRule.Hat));
                report.Add(new Judgement(null, true, true, BrokenRule.None) { TimedOut = true });
            }

            panel!.SetActive(true);
            Frames(runtime, 90);
            check($"{where} {name} panel", runtime);
            // Switched off again so that the panels are measured one at a time.
            panel.SetActive(false);
        }
    }

    private static void Range(string language, int w, int h, string size, Action<string, Runtime> check)
    {
        using var own = Texts.Isolate();
        using var runtime = Start(language, w, h, ActionKeys.ActionRangeScene);
        Frames(runtime, 60);
        check($"{size} range", runtime);
        var range = runtime.FindObjectOfType<ActionRangeManager>()!;
        foreach (var (name, panel) in new[] { ("pause", range.pausePanel), ("win", range.winPanel), ("fail", range.failPanel) })
        {
            // As in Level, the panels are shown directly, one by one, without playing the range to
            // its end.
            panel!.SetActive(true);
            Frames(runtime, 60);
            check($"{size} range {name}", runtime);
            panel.SetActive(false);
        }
    }

    /// <summary>
    /// Builds a runtime with the scene loaded and 90 steps run. Either scene or load must be given:
    /// with load null, scene is used as it is. The caller owns the runtime and disposes it.
    /// </summary>
    private static Runtime Start(string language, int w, int h, string? scene, Action<Runtime>? load = null)
    {
        // Statics outlive a Runtime, so what the previous scene left in them is cleared before a
        // new one is built.
        ResetGameStatics();
        var runtime = new Runtime(new RuntimeOptions { Seed = 7 });
        // The language and the window size are set ahead of loading, so the scene is built under
        // both.
        Texts.Use(language);
        GameScenes.Register(runtime);
        runtime.Screen.SetSize(w, h);
        if (load is not null)
        {
            load(runtime);
        }
        else
        {
            runtime.Scenes.LoadScene(scene!);
        }

        Frames(runtime, 90);
        return runtime;
    }

    private static void Frames(Runtime runtime, int count)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.Step(1f / 60f);
        }
    }

    // Every text on screen, laid out as the painter does it; the ones that still spill over their box are noted.
    private static int Check(string where, Runtime runtime, List<string> faults)
    {
        var count = 0;
        var ui = UiSystem.For(runtime);
        // Brings the boxes up to date before ScreenRect is read from them.
        ui.Layout();
        var layout = new RichTextLayout();
        var measure = new FontMeasure();
        var inks = new List<(Engine.GameObject? Parent, string Words, Rect Ink)>();
        foreach (var rt in ui.Elements)
        {
            // Leaves out what a player cannot see: destroyed or inactive objects, elements with no
            // canvas, those faded to nothing, and disabled or empty texts.
            if (!rt.IsAlive || !rt.GameObject.ActiveInHierarchy || rt.Canvas is not { } canvas || rt.Alpha <= 0.001f
                || rt.GameObject.GetComponent<UiText>() is not { Enabled: true, Value.Length: > 0 } text)
            {
                continue;
            }

            count++;
            var box = rt.ScreenRect;
            // The layout works in pixels, so the minimum size, given in canvas units, is
            // multiplied by the canvas scale. It is set per text, as canvases can differ in scale.
            layout.MinSize = CanvasPainter.MinTextUnits * canvas.Scale;
            TextFit.Layout(layout, text.Runs, measure, box.Width, box.Height, text.FontSize * canvas.Scale, canvas.Scale, 1f, text.Bold, text.Color, text.Alignment);
            if (!TextFit.Fits(layout, box.Width, box.Height))
            {
                faults.Add($"{where}: {Path(rt.GameObject)} '{text.PlainText.Replace('\n', ' ')}' needs {layout.BlockWidth:0}x{layout.BlockHeight:0} px in {box.Width:0}x{box.Height:0}");
            }

            inks.Add((rt.GameObject.Transform.Parent?.GameObject, text.PlainText, Ink(layout, box, measure)));
        }

        // Texts side by side in one row or card (a title and its verdict) keep clear of each other's letters.
        for (var i = 0; i < inks.Count; i++)
        {
            for (var j = i + 1; j < inks.Count; j++)
            {
                var (a, b) = (inks[i], inks[j]);
                // Only texts with the same parent are compared, so a dialog lying over the menu is
                // no fault. Half a pixel of contact is allowed: if one text ends at 100, a
                // neighbour starting at 99.6 passes and one starting at 99.4 collides, provided
                // they also overlap vertically.
                if (a.Parent is not null && a.Parent == b.Parent && a.Ink.X < b.Ink.XMax - 0.5f && b.Ink.X < a.Ink.XMax - 0.5f && a.Ink.Y < b.Ink.YMax - 0.5f && b.Ink.Y < a.Ink.YMax - 0.5f)
                {
                    faults.Add($"{where}: '{a.Words}' and '{b.Words}' run into each other in {Path(a.Parent)}");
                }
            }
        }

        return count;
    }

    // The box the laid-out letters fill.
    private static Rect Ink(RichTextLayout layout, Rect box, ITextMeasure measure) =>
        layout.Ink(measure) is { } ink ? ink with { X = box.X + ink.X, Y = box.Y + ink.Y } : new Rect(box.X, box.Y, 0f, 0f);

    /// <summary>
    /// Joins the names from the root down, so a fault points to one place in the tree, as in
    /// Canvas/Panel/Title.
    /// </summary>
    private static string Path(Engine.GameObject go) =>
        go.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + go.Name : go.Name;

    private static void ResetGameStatics()
    {
        // Finds the resets by reflection, so a new game class takes part just by declaring a
        // static ResetStatics without parameters. Types with open generic parameters are passed
        // over, because a method on them cannot be invoked.
        foreach (var type in typeof(GamePlayManager).Assembly.GetTypes())
        {
            if (!type.ContainsGenericParameters &&
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } reset)
            {
                reset.Invoke(null, null);
            }
        }
    }

    private sealed class FontMeasure : ITextMeasure
    {
        /// <summary>
        /// Adds up the advances, with no kerning between letters. An advance of 0.5 at size 36
        /// contributes 18 pixels. Runes keep a surrogate pair from being measured as two
        /// characters.
        /// </summary>
        public float Measure(ReadOnlySpan<char> text, float size, bool bold)
        {
            var font = bold ? Bold : Regular;
            var width = 0f;
            foreach (var rune in text.EnumerateRunes())
            {
                width += font.Advance(rune.Value) * size;
            }

            return width;
        }
    }

    /// <summary>
    /// A TrueType font's advance widths per character, in pixels per pixel of size as the painter's font library
    /// scales them (by the height from the font's ascent to its descent).
    /// </summary>
    private sealed class FontWidths
    {
        /// <summary>
        /// Filled on demand, so a code point goes through the segment search once per font.
        /// </summary>
        private readonly Dictionary<int, float> _advances = [];
        private readonly byte[] _font;
        private readonly int _cmap;
        private readonly int _hmtx;
        private readonly int _metrics;
        private readonly float _perUnit;

        public FontWidths(string path)
        {
            _font = File.ReadAllBytes(path);
            var head = Table("head");
            var hhea = Table("hhea");
            _hmtx = Table("hmtx");
            _cmap = UnicodeMap(Table("cmap"));
            // The number of full records in hmtx, which may be smaller than the number of glyphs;
            // Advance relies on it.
            _metrics = U16(hhea + 34);
            // Both are signed, and the descent is usually negative, so the subtraction gives the
            // full height. With 1900 and -500, one unit is 1/2400, and an advance of 1200 units
            // becomes 0.5.
            var ascent = (short)U16(hhea + 4);
            var descent = (short)U16(hhea + 6);
            _perUnit = 1f / (ascent - descent);
            // The units per em are checked as a sign of a sound head table but take no part in the
            // scale.
            Assert.True(U16(head + 18) > 0);
        }

        public float Advance(int codepoint)
        {
            if (!_advances.TryGetValue(codepoint, out var advance))
            {
                var glyph = Glyph(codepoint);
                // Records are 4 bytes, with the advance first. Glyphs beyond the last record share
                // its advance: with 100 records, glyph 150 uses record 99. A character the font
                // lacks gets the width of glyph 0.
                advance = U16(_hmtx + (4 * Math.Min(glyph, _metrics - 1))) * _perUnit;
                _advances[codepoint] = advance;
            }

            return advance;
        }

        private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_font.AsSpan(at));

        /// <summary>
        /// Gives a table's offset from the start of the file and throws if the tag is absent, so
        /// the constructor never works with a bad offset.
        /// </summary>
        private int Table(string tag)
        {
            var tables = U16(4);
            for (var i = 0; i < tables; i++)
            {
                var record = 12 + (i * 16);
                if (System.Text.Encoding.ASCII.GetString(_font, record, 4) == tag)
                {
                    return (int)BinaryPrimitives.ReadUInt32BigEndian(_font.AsSpan(record + 8));
                }
            }

            throw new InvalidOperationException($"the font has no {tag} table");
        }

        /// <summary>
        /// Picks the Windows Unicode BMP subtable in format 4, the one layout Glyph can read.
        /// </summary>
        private int UnicodeMap(int cmap)
        {
            var count = U16(cmap + 2);
            for (var i = 0; i < count; i++)
            {
                var entry = cmap + 4 + (i * 8);
                var table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(_font.AsSpan(entry + 4));
                if (U16(entry) == 3 && U16(entry + 2) == 1 && U16(table) == 4)
                {
                    return table;
                }
            }

            throw new InvalidOperationException("the font has no Unicode character map");
        }

        /// <summary>
        /// Finds the glyph in the format 4 segments, or 0 when there is none. Code points above
        /// 0xFFFF lie past every 16-bit end code and so give 0 as well.
        /// </summary>
        private int Glyph(int codepoint)
        {
            var segments = U16(_cmap + 6) / 2;
            var ends = _cmap + 14;
            // Past the end codes and the padding word that follows them.
            var starts = ends + (segments * 2) + 2;
            var deltas = starts + (segments * 2);
            var offsets = deltas + (segments * 2);
            for (var s = 0; s < segments; s++)
            {
                if (codepoint > U16(ends + (2 * s)))
                {
                    continue;
                }

                var start = U16(starts + (2 * s));
                // The code point lies in the gap between the previous segment and this one.
                if (codepoint < start)
                {
                    return 0;
                }

                var offset = U16(offsets + (2 * s));
                if (offset == 0)
                {
                    // With no offset the glyph is the code point plus the delta, wrapped to 16
                    // bits.
                    return (codepoint + U16(deltas + (2 * s))) & 0xFFFF;
                }

                // The offset is relative to the position of its own word, so that position is part
                // of the sum.
                var at = offsets + (2 * s) + offset + (2 * (codepoint - start));
                var glyph = U16(at);
                // A zero in the glyph array means missing and must stay zero, so the delta is not
                // added to it.
                return glyph == 0 ? 0 : (glyph + U16(deltas + (2 * s))) & 0xFFFF;
            }

            return 0;
        }
    }
}
