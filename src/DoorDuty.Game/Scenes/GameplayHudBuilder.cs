using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The heads-up display of a level: rules list on the left, timer at the top, coins and pause at the top right,
/// the task and drop buttons at the bottom right, the instruction banner, the double-speed offer and the crosshair.
/// </summary>
public static class GameplayHudBuilder
{
    /// <summary>Gaps between rule rows by number of rows shown (index = rows − 1): fewer rows, more air.</summary>
    public static readonly int[] RuleSpacings = [0, 40, 34, 30, 26, 22, 20, 18, 16, 14];

    private const float RowHeight = 56f;
    private const float RowWidth = 420f;

    private static readonly string[] RuleIcons =
    [
        ToolCatalog.Row(ToolCatalog.AcceptStamp).UseIcon!, IconNames.RuleMan, IconNames.RuleWeapon, IconNames.RuleBeard, IconNames.RuleGlasses,
        IconNames.RuleHat, IconNames.RuleHeadphones, IconNames.RuleTie, IconNames.RuleBriefcase, IconNames.RuleTemperature,
    ];

    public static void Build(Scene scene, GameplayHud hud)
    {
        var touch = Canvas(scene, "TouchControlsCanvas", 5);
        hud.touchControlsCanvas = touch.AddComponent<CanvasGroup>();
        var hint = Image(touch, "ControlsHint", BottomCenter, new Vector2(0f, -12f), new Vector2(900f, 46f), Panel, radius: 23f, pivot: BottomCenter);
        var hintText = Label(hint.GameObject, "Text", Center, Vector2.Zero, new Vector2(880f, 46f),
            Texts.Get("hud.controls"), 26f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.85f));
        hintText.GameObject.AddComponent<BindingHint>(h => h.compose = ControlHints.Level);

        var canvas = Canvas(scene, "GameplayCanvas", 10);
        hud.gameplayCanvas = canvas.AddComponent<CanvasGroup>();
        var panel = Stretched(canvas, "GameplayPanel");
        hud.gameplayPanel = panel;

        BuildRules(panel, hud);
        BuildTimer(panel, hud);
        BuildCoinsAndPause(panel, hud);
        BuildActions(panel, hud);
        BuildInstruction(panel, hud);
        BuildSpeedOffer(panel, hud);

        // A white dot on a dark ring reads over the bright floor as well as over dark coats.
        var ring = Image(panel, "CrosshairRing", Center, Vector2.Zero, new Vector2(24f, 24f), new Color(0.04f, 0.05f, 0.08f, 0.8f), radius: 12f);
        hud.crosshair = Image(panel, "Crosshair", Center, Vector2.Zero, new Vector2(12f, 12f), Color.White, radius: 6f);
        hud.crosshair.GameObject.AddComponent<ShowBacking>().backing = ring.GameObject;

        // The name under the crosshair sits on a plate sized to it, shown only while there is a name.
        // The label's box starts 33 reference pixels under the crosshair (its middle is 78 down, 90 tall); the plate
        // starts a little above the first line.
        var plate = Image(panel, "CrosshairPlate", Center, new Vector2(0f, 26f), new Vector2(300f, 80f), Panel, radius: 16f, pivot: TopCenter);
        plate.GameObject.SetActive(false);
        hud.crosshairText = Label(panel, "CrosshairText", Center, new Vector2(0f, 78f), new Vector2(700f, 90f), string.Empty, 30f, TextAlignment.UpperCenter, true);
        hud.crosshairText.GameObject.AddComponent<LabelPlate>(p =>
        {
            p.text = hud.crosshairText;
            p.plate = plate.GetComponent<RectTransform>();
        });

        GameplayPanelsBuilder.Build(canvas, hud);

        var noticeCanvas = Canvas(scene, "NoticeCanvas", 30);
        // In the instruction's band above the faced visitor's head, so a notice never hides the face either.
        var noticePanel = Element(noticeCanvas, "NoticePanel", TopCenter, new Vector2(0f, 132f), new Vector2(960f, 84f));
        var noticeBg = noticePanel.AddComponent<Image>();
        noticeBg.Color = Reject.WithAlpha(0.92f);
        noticeBg.CornerRadius = 22f;
        noticeBg.RaycastTarget = false;
        var noticeText = Label(noticePanel, "NoticeText", Center, Vector2.Zero, new Vector2(920f, 84f), string.Empty, 30f, TextAlignment.MiddleCenter, true);
        noticePanel.SetActive(false);
        hud.notice = noticeCanvas.AddComponent<GameplayNotice>();
        hud.notice.panel = noticePanel;
        hud.notice.text = noticeText;
        hud.notice.background = noticeBg;
    }

    private static void BuildRules(GameObject panel, GameplayHud hud)
    {
        var frame = Element(panel, "RulesPanel", TopLeft, new Vector2(24f, 24f), new Vector2(RowWidth + 40f, 810f));
        var bg = frame.AddComponent<Image>();
        bg.Color = Panel;
        bg.CornerRadius = 24f;
        Label(frame, "Header", TopLeft, new Vector2(24f, 14f), new Vector2(RowWidth, 50f), Texts.Get("hud.rules"), 34f, TextAlignment.MiddleLeft, true, Gold);
        // The level being played, as the controller will pick it from the stored selection.
        var level = panel.Runtime.Settings.GetInt(StaticVariables.SelectedLevel) + 1;
        var caption = EndlessChoice.IsChosen(panel.Runtime) ? Texts.Get("hud.endless") : Texts.Format("hud.level", level);
        Label(frame, "LevelNumber", TopRight, new Vector2(-24f, 14f), new Vector2(200f, 50f), caption, 30f, TextAlignment.MiddleRight, true, new Color(1f, 1f, 1f, 0.75f), TopRight);

        var list = Element(frame, "RulesList", TopLeft, new Vector2(20f, 74f), new Vector2(RowWidth, 720f));
        hud.verticalLayoutGroup_Rules = list.AddComponent<VerticalLayoutGroup>();
        hud.verticalLayoutGroup_Rules.Spacing = RuleSpacings[^1];
        var fit = frame.AddComponent<FitToLayout>();
        fit.stack = hud.verticalLayoutGroup_Rules;
        fit.extra = 74f + 18f;

        hud.rulesObjects = new GameObject[RuleIcons.Length];
        for (var i = 0; i < RuleIcons.Length; i++)
        {
            hud.rulesObjects[i] = BuildRuleRow(list, i);
        }

        // Beside the rules, what each one asks: Tab or a click on the rules opens it, a new kind of rule by itself.
        // Under the notice band, so the answer to a stamp is never hidden behind it.
        var plate = Element(panel, "RuleHelp", TopLeft, new Vector2(RowWidth + 80f, 240f), new Vector2(740f, 520f));
        var plateBg = plate.AddComponent<Image>();
        plateBg.Color = Panel;
        plateBg.CornerRadius = 24f;
        plateBg.RaycastTarget = false;
        Label(plate, "Header", TopLeft, new Vector2(24f, 14f), new Vector2(690f, 50f), Texts.Get("hud.rulesMean"), 30f, TextAlignment.MiddleLeft, true, Gold)
            .GameObject.AddComponent<BindingHint>(h => h.compose = ControlHints.RulesHeader);
        var lines = new GameObject[RuleIcons.Length - 1];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = Element(plate, "Line_" + i, TopLeft, new Vector2(20f, 74f), new Vector2(700f, 96f));
            Image(line, "Picture", MiddleLeft, Vector2.Zero, new Vector2(88f, 88f), Color.White, pivot: MiddleLeft);
            Label(line, "Text", MiddleLeft, new Vector2(104f, 0f), new Vector2(594f, 96f), string.Empty, 28f, TextAlignment.MiddleLeft, false, pivot: MiddleLeft);
            lines[i] = line;
        }

        plate.SetActive(false);
        var rows = hud.rulesObjects;
        frame.AddComponent<RuleHelp>(h =>
        {
            h.rows = rows;
            h.plate = plate;
            h.lines = lines;
        });
    }

    // A row: child 0 its background, child 1 the icon (whose child 0 is the overlay), child 2 the text.
    private static GameObject BuildRuleRow(GameObject list, int index)
    {
        var row = Element(list, "Rule_" + index, TopLeft, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        // The count's row is a deep gold, dark enough for its orange figures over the brightest wall.
        Backdrop(row, "Background", index == 0 ? new Color(0.22f, 0.18f, 0.07f, 0.9f) : RowBackground, radius: 14f);
        var icon = Image(row, "Icon", MiddleLeft, new Vector2(10f, 0f), new Vector2(44f, 44f), Color.White, RuleIcons[index], pivot: MiddleLeft);
        var overlayIcon = index == 1 ? IconNames.RuleWoman : IconNames.No;
        var overlay = Image(icon.GameObject, "Overlay", Center, Vector2.Zero, new Vector2(44f, 44f), index == 1 ? Color.White : Reject, overlayIcon);
        overlay.GameObject.SetActive(false);
        Label(row, "Text", MiddleLeft, new Vector2(68f, 0f), new Vector2(RowWidth - 78f, RowHeight), string.Empty, 28f, TextAlignment.MiddleLeft, true, pivot: MiddleLeft);
        return row;
    }

    private static void BuildTimer(GameObject panel, GameplayHud hud)
    {
        // Under the coins at the top right, clear of the signs and faces at the top of the view.
        var bg = Image(panel, "TimerBG", TopRight, new Vector2(-24f, 140f), new Vector2(300f, 100f), Panel, radius: 24f);
        hud.timerBG = bg.GameObject;
        hud.timerText = Label(bg.GameObject, "TimerText", Center, Vector2.Zero, new Vector2(300f, 100f), "00:00", 64f, TextAlignment.MiddleCenter, true);
        hud.timerBG.SetActive(false);
    }

    private static void BuildCoinsAndPause(GameObject panel, GameplayHud hud)
    {
        var coins = Image(panel, "CoinsBG", TopRight, new Vector2(-240f, 24f), new Vector2(280f, 100f), Panel, radius: 24f);
        hud.coinIcon = Image(coins.GameObject, "CoinIcon", MiddleLeft, new Vector2(18f, 0f), new Vector2(64f, 64f), Gold, IconNames.Coin, pivot: MiddleLeft)
            .GetComponent<RectTransform>();
        var coinsText = Label(coins.GameObject, "CoinsText", MiddleLeft, new Vector2(96f, 0f), new Vector2(170f, 100f), "0", 48f, TextAlignment.MiddleRight, true, Gold, MiddleLeft);
        hud.coinsTexts = [coinsText];

        hud.pauseButton = KeyButton(panel, "PauseButton", TopRight, new Vector2(-24f, 24f), new Vector2(200f, 100f), "II", Key.Escape, Panel, fontSize: 48f);
        hud.pauseButton.PadShortcut = PadButton.Start;
        hud.pauseButton.Navigable = false;
    }

    private static void BuildActions(GameObject panel, GameplayHud hud)
    {
        // The task button's own image is the icon of what a press does (the aim code swaps it), so its round face is
        // a plate behind it that shows and hides with it. Its child 0 is the ad badge: it marks tools unlocked by an ad.
        var plate = Image(panel, "TaskButtonFace", BottomRight, new Vector2(-45f, -55f), new Vector2(250f, 250f), ActionBlue, radius: 125f);
        Image(plate.GameObject, "Rim", Center, Vector2.Zero, new Vector2(226f, 226f), new Color(1f, 1f, 1f, 0.14f), radius: 113f);
        var task = Element(panel, "TaskButton", BottomRight, new Vector2(-70f, -80f), new Vector2(200f, 200f));
        var face = task.AddComponent<Image>();
        face.Color = Color.White;
        face.CornerRadius = 100f;
        hud.task_Button = task.AddComponent<Button>();
        hud.task_Button.Shortcut = Key.E;
        hud.task_Button.Navigable = false;
        task.AddComponent<ActionShortcut>(a => a.action = GameAction.Act);
        task.AddComponent<ShowBacking>().backing = plate.GameObject;
        var badge = Image(task, "AdBadge", TopLeft, new Vector2(-20f, -20f), new Vector2(76f, 76f), Color.White, IconNames.Ad, 38f);
        badge.GameObject.SetActive(false);
        task.SetActive(false);
        plate.GameObject.SetActive(false);

        // Low on the left, over the 2x offer: clear of the round task button and of the tool in hand at the right,
        // whose own words (a stamp's ACCEPT) must stay in sight.
        hud.dropObject_Button = KeyButton(panel, "DropButton", BottomLeft, new Vector2(24f, -190f), new Vector2(220f, 90f), Texts.Get("hud.drop"), Key.Q, Neutral, fontSize: 36f);
        var drop = hud.dropObject_Button.GameObject;
        hud.dropObject_Button.Navigable = false;
        drop.AddComponent<ActionShortcut>(a => a.action = GameAction.Drop);
        drop.SetActive(false);
    }

    // The instruction panel's text is the first child of its first child. It sits in the band under the timer and
    // above the head of a visitor the guard faces, so it never hides a face.
    private static void BuildInstruction(GameObject panel, GameplayHud hud)
    {
        var instruction = Element(panel, "InstructionPanel", TopCenter, new Vector2(0f, 132f), new Vector2(880f, 72f));
        var card = Backdrop(instruction, "Card", Gold.WithAlpha(0.95f), radius: 20f);
        Label(card.GameObject, "InstructionText", Center, Vector2.Zero, new Vector2(850f, 72f), string.Empty, 36f, TextAlignment.MiddleCenter, true, Color.FromBytes(24, 24, 32));
        instruction.SetActive(false);
        hud.instructionObject = instruction;
    }

    private static void BuildSpeedOffer(GameObject panel, GameplayHud hud)
    {
        hud.time2xButton = KeyButton(panel, "Time2xButton", BottomLeft, new Vector2(24f, -70f), new Vector2(400f, 100f), Texts.Get("hud.speed2x"), Key.F, Offer, icon: IconNames.Ad, fontSize: 36f);
        hud.time_2x_Btn = hud.time2xButton.GameObject;
        hud.time2xButton.Navigable = false;
        hud.time_2x_Btn.AddComponent<ActionShortcut>(a => a.action = GameAction.SpeedUp);
        hud.time_2x_Btn.SetActive(false);

        var running = Image(panel, "Time2xText", BottomLeft, new Vector2(24f, -70f), new Vector2(400f, 100f), Panel, radius: 18f);
        Label(running.GameObject, "Label", Center, Vector2.Zero, new Vector2(400f, 100f), Texts.Get("hud.speed2xOn"), 38f, TextAlignment.MiddleCenter, true, Gold);
        hud.time_2x_Text = running.GameObject;
        hud.time_2x_Text.SetActive(false);
    }
}
