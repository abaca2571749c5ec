/*
 * Builds the pause, win and fail screens of a level under the gameplay canvas, each one hidden.
 * Card makes the shared shell (a full-screen dim, a card and a title), and each Build method adds
 * its own rows and buttons and stores them in the GameplayHud. Most buttons leave here without a
 * handler: GamePlaySceneBuilder passes the hud to the controller and binds them once that exists.
 * The win and fail screens also get a shift report when the hud carries one.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes;

/// <summary>The pause, win and fail panels of a level, each a dimmed screen with a centred card.</summary>
public static class GameplayPanelsBuilder
{
    /// <summary>Width of the widest panel's card (the win panel's), in reference units: the ad overlay keeps beside it.</summary>
    public const float WidestCardWidth = 1000f;

    /// <summary>
    /// Starting text of a payout figure. It opens with the colon because the caption to its left is
    /// a separate label.
    /// </summary>
    private const string PayoutZero = ":              0";

    /// <summary>
    /// The hud's shiftReport has to be set before this call, as it is read while the win and fail
    /// screens are built; the other panel fields are filled here.
    /// </summary>
    public static void Build(GameObject canvas, GameplayHud hud)
    {
        BuildPause(canvas, hud);
        BuildWin(canvas, hud);
        BuildFail(canvas, hud);
    }

    /// <summary>
    /// Returns the card, which takes the content, and hands out the full screen around it, which is
    /// the object to show or hide.
    /// </summary>
    private static GameObject Card(GameObject canvas, string name, Vector2 size, string title, Color titleColor, out GameObject screen, Action<GameObject>? backdrop = null)
    {
        screen = Stretched(canvas, name);

        // The panels' buttons are clicked: the cursor is free while one shows.
        screen.AddComponent<NeedsFreeCursor>();
        var dim = screen.AddComponent<Image>();
        dim.Color = Dim;
        // Runs after the dim image exists, since Celebrate recolours it, and before the card is
        // made, so that whatever it adds comes earlier among the screen's children and lies behind
        // the card.
        backdrop?.Invoke(screen);
        var card = Image(screen, "Card", Center, Vector2.Zero, size, PanelSolid, radius: 32f).GameObject;
        Label(card, "Title", TopCenter, new Vector2(0f, 36f), new Vector2(size.X - 60f, 100f), title, 72f, TextAlignment.MiddleCenter, true, titleColor);
        // Callers go on adding children while the screen is inactive; it stays hidden until
        // something activates it through the hud.
        screen.SetActive(false);
        return card;
    }

    private static void BuildPause(GameObject canvas, GameplayHud hud)
    {
        var card = Card(canvas, "LevelPausePanel", new Vector2(720f, 760f), Texts.Get("pause.title"), Color.White, out var screen);
        hud.levelPausePanel = screen;
        var size = new Vector2(520f, 110f);
        // Escape is also the key of the HUD's pause button, so the same key pauses and resumes.
        hud.resumeButton = KeyButton(card, "ResumeButton", TopCenter, new Vector2(0f, 170f), size, Texts.Get("pause.resume"), Key.Escape, Accept);
        hud.pauseRestartButton = KeyButton(card, "RestartButton", TopCenter, new Vector2(0f, 300f), size, Texts.Get("common.restart"), Key.R, Neutral);
        hud.pauseSettingsButton = KeyButton(card, "SettingsButton", TopCenter, new Vector2(0f, 430f), size, Texts.Get("pause.settings"), Key.S, Neutral);
        hud.pauseHomeButton = KeyButton(card, "HomeButton", TopCenter, new Vector2(0f, 560f), size, Texts.Get("common.home"), Key.H, Neutral);
        // The settings button is handed over here, while the other three get their handlers in
        // GamePlaySceneBuilder.Bind.
        hud.pauseSettings = SettingsPanelBuilder.OverPause(screen, card, hud.pauseSettingsButton, pauseAd: true);
    }

    private static void BuildWin(GameObject canvas, GameplayHud hud)
    {
        var card = Card(canvas, "LevelWinPanel", new Vector2(WidestCardWidth, 830f), Texts.Get("win.title"), Gold, out var screen, Celebrate);
        hud.levelWinPanel = screen;
        hud.dailyWadges_Reward_Text = PayoutLine(card, "DailyWadges", 170f, Texts.Get("win.dailyWages"), Gold);
        hud.goodJudjment_Reward_Text = PayoutLine(card, "GoodJudjment", 280f, Texts.Get("win.goodJudgements"), AcceptText);
        hud.penalties_Reward_Text = PayoutLine(card, "Penalties", 390f, Texts.Get("win.penalties"), RejectText);

        // The buttons sit in a group of their own: two columns of 440 in a width of 920 leave a
        // gap of 40 between them.
        var buttons = Element(card, "CompleteButtonsPanel", TopCenter, new Vector2(0f, 520f), new Vector2(920f, 320f));
        hud.completeButtonsPanel = buttons;
        var wide = new Vector2(440f, 110f);
        hud.nextButton = KeyButton(buttons, "NextButton", TopLeft, new Vector2(0f, 0f), wide, Texts.Get("win.next"), Key.Enter, Accept);
        hud.doubleWinButton = KeyButton(buttons, "DoubleWinButton", TopRight, new Vector2(0f, 0f), wide, Texts.Get("win.doubleCoins"), Key.D, Offer, icon: IconNames.Ad);
        hud.winRestartButton = KeyButton(buttons, "RestartButton", TopLeft, new Vector2(0f, 150f), wide, Texts.Get("common.restart"), Key.R, Neutral);
        hud.winHomeButton = KeyButton(buttons, "HomeButton", TopRight, new Vector2(0f, 150f), wide, Texts.Get("common.home"), Key.H, Neutral);
        // Switched off separately from the screen, so showing the win panel alone does not bring
        // up its buttons; the controller gets this group as completeButtonsPanel.
        buttons.SetActive(false);
        Report(screen, hud);
    }

    // The shift report sits beside the card, so the panel's buttons answer at once while the player reads it.
    private static void Report(GameObject screen, GameplayHud hud)
    {
        // Both the win and the fail screen pass the same ShiftReport, so each shows the judgements
        // of one shared collector; without one the panel is simply built with no report.
        if (hud.shiftReport is not null)
        {
            ShiftReportBuilder.Build(screen, hud.shiftReport);
        }
    }

    /// <summary>
    /// Adds one row and returns only its figure label, the part that changes later. Offsets are
    /// measured from the row's left edge: coin 22 to 78, caption 100 to 470, figure 480 to 860 of
    /// 880.
    /// </summary>
    private static Text PayoutLine(GameObject card, string name, float y, string caption, Color accent)
    {
        var row = Image(card, name + "Row", TopCenter, new Vector2(0f, y), new Vector2(880f, 92f), RowBackground, radius: 18f).GameObject;
        Image(row, "Coin", MiddleLeft, new Vector2(22f, 0f), new Vector2(56f, 56f), accent, IconNames.Coin, pivot: MiddleLeft);
        Label(row, "Caption", MiddleLeft, new Vector2(100f, 0f), new Vector2(370f, 92f), caption, 42f, TextAlignment.MiddleLeft, true, pivot: MiddleLeft);
        return Label(row, name + "_Reward_Text", MiddleLeft, new Vector2(480f, 0f), new Vector2(380f, 92f), PayoutZero, 44f, TextAlignment.MiddleLeft, true, accent, MiddleLeft);
    }

    // The bank is put away behind the win panel, so its screen gets a backdrop of its own: deep night blue with the
    // day's coins scattered in the room the rest leaves free: the left between the balance and the ad's rectangle,
    // and under the card (the shift report takes the right, the banner the top).
    private static readonly (float X, float Y, float Size, float Alpha)[] Coins =
    [
        (-780f, -300f, 120f, 0.55f), (-600f, -140f, 76f, 0.4f), (-820f, 40f, 110f, 0.5f), (-640f, 110f, 64f, 0.35f),
        (-330f, 470f, 64f, 0.3f), (0f, 480f, 56f, 0.3f), (330f, 470f, 60f, 0.3f),
    ];

    /// <summary>
    /// Passed to Card as the win screen's backdrop step; it relies on the Image that Card has just
    /// added, and replaces its dim colour.
    /// </summary>
    private static void Celebrate(GameObject screen)
    {
        screen.GetComponent<Image>()!.Color = Color.FromBytes(12, 18, 36);
        foreach (var (x, y, size, alpha) in Coins)
        {
            // Positions count from the screen's centre and must clear the card, which reaches 500
            // sideways and 415 down. The coin at x -600, 76 wide, ends at -562; the one at y 470,
            // 64 tall, starts at 438.
            Image(screen, "Coin", Center, new Vector2(x, y), new Vector2(size, size), Color.White.WithAlpha(alpha), IconNames.Coin);
        }
    }

    /// <summary>
    /// Passes no backdrop, so the level stays visible through the dim. Its buttons sit directly on
    /// the card and appear together with the screen, unlike the win panel's separate group.
    /// </summary>
    private static void BuildFail(GameObject canvas, GameplayHud hud)
    {
        var card = Card(canvas, "LevelFailPanel", new Vector2(720f, 560f), Texts.Get("fail.title"), RejectText, out var screen);
        hud.levelFailPanel = screen;
        Label(card, "Subtitle", TopCenter, new Vector2(0f, 140f), new Vector2(640f, 60f), Texts.Get("fail.subtitle"), 32f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.8f));
        var size = new Vector2(520f, 110f);
        hud.failRestartButton = KeyButton(card, "RestartButton", TopCenter, new Vector2(0f, 240f), size, Texts.Get("common.restart"), Key.R, Accept);
        hud.failHomeButton = KeyButton(card, "HomeButton", TopCenter, new Vector2(0f, 390f), size, Texts.Get("common.home"), Key.H, Neutral);
        Report(screen, hud);
    }
}
