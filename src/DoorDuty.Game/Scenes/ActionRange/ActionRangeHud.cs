/*
 * Builds the action range's whole screen in code and hands back an object holding the parts that
 * change during play. Build is the way in: it makes a damage canvas at order 4 and a main canvas
 * at order 10, then passes the same hud through the section builders, which fill its fields.
 * Nothing here reacts to presses or updates values; the holder of the returned object does that
 * through the fields. Positions count from the named anchor with y growing downwards, so offsets
 * from a bottom or right edge are negative.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes.ActionRange;

/// <summary>
/// The action range's screen: the damage overlay under everything, the guard's health, the enemies left and the
/// clock at the top left, pause at the top right, the two weapon buttons with their keys at the bottom right,
/// the crosshair, the banner, and the pause, win and fail panels.
/// </summary>
public sealed class ActionRangeHud
{
    /// <summary>
    /// The fields are declared non-null but hold null until Build has run, so get an instance from
    /// Build and not from the constructor.
    /// </summary>
    public GameObject damageOverlay = null!;
    public GameObject gameplayPanel = null!;
    public Image healthFill = null!;
    public Text healthText = null!;
    public Text enemiesText = null!;
    public Text timerText = null!;
    public GameObject banner = null!;
    public Text bannerText = null!;
    public Button pauseButton = null!;
    public Button rocketButton = null!;
    public Button miniGunButton = null!;
    public GameObject doorPrompt = null!;
    public GameObject hitMarker = null!;
    public GameObject hitReadout = null!;
    public RectTransform hitReadoutFill = null!;
    public Text hitReadoutValue = null!;
    public GameObject pausePanel = null!;
    public Button resumeButton = null!;
    public Button pauseRestartButton = null!;
    public Button pauseHomeButton = null!;
    public GameObject winPanel = null!;
    public Text winTimeText = null!;
    public Text bestTimeText = null!;
    public Button winRestartButton = null!;
    public Button winHomeButton = null!;
    public GameObject failPanel = null!;
    public Button failRestartButton = null!;
    public Button failHomeButton = null!;

    /// <summary>How far down the message banner starts, in the canvas's reference units.</summary>
    public const float BannerTop = 272f;

    /// <summary>
    /// The shared red of the tint and the edge bands; each sets its own strength with WithAlpha.
    /// </summary>
    private static readonly Color Blood = new(0.75f, 0.02f, 0.02f);

    /// <summary>
    /// Of the parts kept in fields, only the damage overlay and the pause, win and fail panels are
    /// switched off while building. The banner, door prompt, hit marker and hit readout are not, so
    /// their first state is up to the caller.
    /// </summary>
    public static ActionRangeHud Build(Scene scene)
    {
        var hud = new ActionRangeHud();
        Overlay(scene, hud);
        // Order 10 against the damage canvas's 4 keeps the red overlay beneath the readouts and
        // buttons.
        var canvas = Canvas(scene, "RangeCanvas", 10);
        var panel = Stretched(canvas, "GameplayPanel");
        hud.gameplayPanel = panel;
        Health(panel, hud);
        Top(panel, hud);
        Weapons(panel, hud);
        Crosshair(panel);
        Hits(panel, hud);
        hud.doorPrompt = Image(panel, "DoorPrompt", Center, new Vector2(0f, 120f), new Vector2(520f, 70f), Panel, radius: 20f).GameObject;
        Label(hud.doorPrompt, "Text", Center, Vector2.Zero, new Vector2(500f, 70f), Texts.Get("range.pushDoor"), 34f)
            .GameObject.AddComponent<BindingHint>(h => h.compose = ControlHints.Door);
        // Parented to the canvas beside gameplayPanel, not inside it, so hiding the gameplay panel
        // does not hide the pause, win or fail panel with it.
        Panels(canvas, hud);
        return hud;
    }

    // The red overlay the guard's health drives: a flat tint whose strength grows under fire, with a firmer red frame
    // at the edges so the first hit already reads.
    private static void Overlay(Scene scene, ActionRangeHud hud)
    {
        var canvas = Canvas(scene, "DamageCanvas", 4);
        var overlay = Stretched(canvas, "DamageOverlay");
        var tint = overlay.AddComponent<Image>();
        // Starts fully transparent; the strength under fire comes from raising this alpha, while
        // the edge bands keep a fixed one.
        tint.Color = Blood.WithAlpha(0f);
        // The tint covers the whole screen, so it must not catch the pointer; the edge bands are
        // set the same way.
        tint.RaycastTarget = false;
        // Nested bands, each a little wider and fainter than the one before: together they fade in from the edges.
        for (var i = 0; i < 8; i++)
        {
            // Widths run from 24 to 178 in steps of 22, and all eight bands start at the screen's
            // edge with the same alpha. The fade comes from overlap: the outer 24 units lie under
            // eight layers, about 46 percent red, and the innermost strip from 156 to 178 under
            // one, 7.5 percent.
            var width = 24f + (i * 22f);
            const float alpha = 0.075f;
            Edge(overlay, "Top_" + i, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, width), alpha);
            Edge(overlay, "Bottom_" + i, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, width), alpha);
            Edge(overlay, "Left_" + i, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, 0f), alpha);
            Edge(overlay, "Right_" + i, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(width, 0f), alpha);
        }

        // Switched off as a whole, bands included. Raising the tint's alpha shows nothing until
        // this object is active, and activating it shows the frame at once.
        overlay.SetActive(false);
        hud.damageOverlay = overlay;
    }

    // A band along one side of the screen, as long as that side whatever the window's shape.
    private static void Edge(GameObject overlay, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, float alpha)
    {
        var go = overlay.CreateChild(name);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // The pivot lies on the same screen side as the anchors, so a thicker band grows inwards
        // and not off the screen.
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        // Along the side the anchors already span the full length, so 0 adds nothing to it. Across
        // it the anchors coincide and the value is the thickness: (0, 24) makes Top_0 a full-width
        // band 24 high.
        rect.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Color = Blood.WithAlpha(alpha);
        image.RaycastTarget = false;
    }

    private static void Health(GameObject panel, ActionRangeHud hud)
    {
        var box = Image(panel, "HealthBox", TopLeft, new Vector2(36f, 32f), new Vector2(520f, 104f), Panel, radius: 22f).GameObject;
        Label(box, "Caption", TopLeft, new Vector2(24f, 10f), new Vector2(240f, 36f), Texts.Get("range.health"), 28f, TextAlignment.MiddleLeft, true, new Color(1f, 1f, 1f, 0.8f));
        hud.healthText = Label(box, "Value", TopRight, new Vector2(-24f, 10f), new Vector2(160f, 36f), "100", 30f, TextAlignment.MiddleRight, true, pivot: TopRight);
        Image(box, "Track", TopLeft, new Vector2(24f, 56f), new Vector2(472f, 30f), new Color(0f, 0f, 0f, 0.5f), radius: 10f);
        // Same rectangle as the track, so it covers the track when full and must be created after
        // it to lie on top. Full width is 472, which leaves 24 on each side of the 520 box; change
        // both rectangles together.
        hud.healthFill = Image(box, "Fill", TopLeft, new Vector2(24f, 56f), new Vector2(472f, 30f), Color.FromBytes(80, 200, 90), radius: 10f);
    }

    private static void Top(GameObject panel, ActionRangeHud hud)
    {
        // Under the health, on the left: the top middle of the screen is where a banner may show.
        var enemies = Image(panel, "EnemiesBox", TopLeft, new Vector2(36f, 152f), new Vector2(300f, 96f), Panel, radius: 22f).GameObject;
        Label(enemies, "Caption", MiddleLeft, new Vector2(24f, 0f), new Vector2(200f, 96f), Texts.Get("range.enemiesLeft"), 28f, TextAlignment.MiddleLeft, true, new Color(1f, 1f, 1f, 0.8f), MiddleLeft);
        hud.enemiesText = Label(enemies, "Count", MiddleLeft, new Vector2(180f, 0f), new Vector2(110f, 96f), "4", 60f, TextAlignment.MiddleCenter, true, Reject, MiddleLeft);

        // Fits the clock beside the enemies box and under the health box: 36 + 300 + a gap of 16
        // gives 352, and 352 + 204 ends at 556, the health box's right edge (36 + 520). A change
        // to one width has to be carried into the others.
        var clock = Image(panel, "TimerBox", TopLeft, new Vector2(352f, 152f), new Vector2(204f, 96f), Panel, radius: 22f).GameObject;
        hud.timerText = Label(clock, "Timer", Center, Vector2.Zero, new Vector2(204f, 96f), "00:00", 46f, TextAlignment.MiddleCenter, true);

        // Escape is also the resume button's key. That button sits on the pause panel, which
        // starts inactive, so it does not compete for the key during play.
        hud.pauseButton = KeyButton(panel, "PauseButton", TopRight, new Vector2(-36f, 32f), new Vector2(250f, 104f), Texts.Get("range.pause"), Key.Escape, Neutral, fontSize: 34f);
        hud.pauseButton.PadShortcut = PadButton.Start;
        // Takes the button out of focus navigation, as is done for the two weapon buttons; the
        // buttons on the cards are left navigable.
        hud.pauseButton.Navigable = false;

        // Below the boxes of the top row (they end 248 down), so at no window size does a message cover the clock.
        hud.banner = Image(panel, "Banner", TopCenter, new Vector2(0f, BannerTop), new Vector2(1100f, 84f), ActionBlue.WithAlpha(0.92f), radius: 24f).GameObject;
        hud.bannerText = Label(hud.banner, "Text", Center, Vector2.Zero, new Vector2(1060f, 84f), string.Empty, 38f, TextAlignment.MiddleCenter, true);
    }

    private static void Weapons(GameObject panel, ActionRangeHud hud)
    {
        hud.rocketButton = KeyButton(panel, "RocketButton", BottomRight, new Vector2(-36f, -36f), new Vector2(330f, 120f), Texts.Get("range.rocket"), Key.F, Reject, fontSize: 38f);
        hud.rocketButton.Navigable = false;
        // The action here and the one in the hint below must stay the same, or the button would
        // show the control of another action.
        hud.rocketButton.GameObject.AddComponent<ActionShortcut>(a => a.action = GameAction.Rocket);
        Label(hud.rocketButton.GameObject, "Mouse", BottomCenter, new Vector2(-30f, -6f), new Vector2(260f, 30f), Texts.Get("range.rightClick"), 22f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.8f), BottomCenter)
            .GameObject.AddComponent<BindingHint>(h => h.compose = static (b, pad) => ControlHints.Second(b, GameAction.Rocket, pad, hold: false));
        // The rocket button takes up 36 + 330 = 366 units from the right edge, so an inset of 390
        // leaves a gap of 24 between the two. Widening the rocket button means moving this one.
        hud.miniGunButton = KeyButton(panel, "MiniGunButton", BottomRight, new Vector2(-390f, -36f), new Vector2(380f, 120f), Texts.Get("range.miniGun"), Key.Space, ActionBlue, fontSize: 38f);
        hud.miniGunButton.Navigable = false;
        hud.miniGunButton.GameObject.AddComponent<ActionShortcut>(a => a.action = GameAction.MiniGun);
        Label(hud.miniGunButton.GameObject, "Mouse", BottomCenter, new Vector2(-30f, -6f), new Vector2(320f, 30f), Texts.Get("range.holdClick"), 22f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.8f), BottomCenter)
            .GameObject.AddComponent<BindingHint>(h => h.compose = static (b, pad) => ControlHints.Second(b, GameAction.MiniGun, pad, hold: true));
        // Reaches 736 units from the left, while the mini gun button reaches 770 from the right,
        // so the bottom row needs a canvas at least 1506 units wide to stay clear of overlap.
        var hint = Image(panel, "ControlsHint", BottomLeft, new Vector2(36f, -36f), new Vector2(700f, 56f), Panel, radius: 22f, pivot: BottomLeft).GameObject;
        Label(hint, "Text", Center, Vector2.Zero, new Vector2(680f, 56f), Texts.Get("range.controls"), 26f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.85f))
            .GameObject.AddComponent<BindingHint>(h => h.compose = ControlHints.Range);
    }

    private static void Crosshair(GameObject panel)
    {
        var dark = new Color(0f, 0f, 0f, 0.75f);
        // Each entry is a bar's centre offset and size. A bar 18 long centred 20 out covers 11 to
        // 29, which leaves the middle open around the dot.
        foreach (var (x, y, w, h) in new[] { (0f, -20f, 4f, 18f), (0f, 20f, 4f, 18f), (-20f, 0f, 18f, 4f), (20f, 0f, 18f, 4f) })
        {
            // Four units larger in both directions, so a dark rim of 2 shows round the white bar
            // and keeps it readable on a bright background. It has to be created before the white
            // bar to lie beneath it.
            Image(panel, "CrossShadow", Center, new Vector2(x, y), new Vector2(w + 4f, h + 4f), dark, pivot: Center);
            Image(panel, "Cross", Center, new Vector2(x, y), new Vector2(w, h), Color.White, pivot: Center);
        }

        Image(panel, "CrossDot", Center, Vector2.Zero, new Vector2(6f, 6f), Color.White, radius: 3f, pivot: Center);
    }

    // What a landed shot shows: four red corners around the crosshair, and under it the struck enemy's health.
    private static void Hits(GameObject panel, ActionRangeHud hud)
    {
        // One stretched parent holds the four corners, so a single SetActive shows or hides them
        // together, and its centre is the crosshair's.
        var marker = Stretched(panel, "HitMarker");
        var red = Color.FromBytes(255, 70, 50);
        foreach (var (x, y) in new[] { (-30f, -30f), (30f, -30f), (-30f, 30f), (30f, 30f) })
        {
            Image(marker, "Corner", Center, new Vector2(x, y), new Vector2(14f, 14f), red, radius: 3f, pivot: Center);
        }

        hud.hitMarker = marker;
        // Centred 70 down and 64 high, it covers 38 to 102, just below the marker's lower corners,
        // which end at 37.
        var readout = Image(panel, "HitReadout", Center, new Vector2(0f, 70f), new Vector2(240f, 64f), Panel, radius: 14f, pivot: Center).GameObject;
        Image(readout, "Track", TopLeft, new Vector2(20f, 12f), new Vector2(200f, 14f), new Color(0f, 0f, 0f, 0.55f), radius: 6f);
        var fill = Image(readout, "Fill", TopLeft, new Vector2(20f, 12f), new Vector2(200f, 14f), red, radius: 6f);
        // Kept as a RectTransform, unlike the health bar's Image, so the holder works on its size
        // directly; full is 200 wide, the same as the track. The lookup relies on the Image
        // helper's object having a RectTransform.
        hud.hitReadoutFill = fill.GameObject.GetComponent<RectTransform>()!;
        hud.hitReadoutValue = Label(readout, "Value", TopLeft, new Vector2(20f, 28f), new Vector2(200f, 32f), string.Empty, 26f, TextAlignment.MiddleCenter, true);
        hud.hitReadout = readout;
    }

    private static void Panels(GameObject canvas, ActionRangeHud hud)
    {
        // Shared by the buttons of all three cards. The pause buttons step by 130, so a height of
        // 110 leaves gaps of 20; the last ends at 670 of the card's 760, and a fifth would end at
        // 800 and need a taller card.
        var size = new Vector2(520f, 110f);
        var pause = Card(canvas, "PausePanel", new Vector2(720f, 760f), Texts.Get("pause.title"), Color.White, out hud.pausePanel);
        hud.resumeButton = KeyButton(pause, "ResumeButton", TopCenter, new Vector2(0f, 170f), size, Texts.Get("pause.resume"), Key.Escape, Accept);
        // R and H are used again on the win and fail cards, which relies on no more than one of
        // these panels being shown at a time.
        hud.pauseRestartButton = KeyButton(pause, "RestartButton", TopCenter, new Vector2(0f, 300f), size, Texts.Get("common.restart"), Key.R, Neutral);
        var settings = KeyButton(pause, "SettingsButton", TopCenter, new Vector2(0f, 430f), size, Texts.Get("pause.settings"), Key.S, Neutral);
        hud.pauseHomeButton = KeyButton(pause, "HomeButton", TopCenter, new Vector2(0f, 560f), size, Texts.Get("common.home"), Key.H, Neutral);
        // Takes the settings button straight away, which is why that button has no field; it needs
        // the pause screen and its card to exist already.
        SettingsPanelBuilder.OverPause(hud.pausePanel, pause, settings);

        var win = Card(canvas, "WinPanel", new Vector2(820f, 660f), Texts.Get("range.cleared"), Gold, out hud.winPanel);
        // Time and best time start empty, so the holder has to fill them before showing the panel.
        hud.winTimeText = Label(win, "Time", TopCenter, new Vector2(0f, 150f), new Vector2(720f, 70f), string.Empty, 48f, TextAlignment.MiddleCenter, true);
        hud.bestTimeText = Label(win, "Best", TopCenter, new Vector2(0f, 225f), new Vector2(720f, 50f), string.Empty, 34f, TextAlignment.MiddleCenter, false, Gold);
        hud.winRestartButton = KeyButton(win, "RestartButton", TopCenter, new Vector2(0f, 330f), size, Texts.Get("range.playAgain"), Key.R, Accept);
        hud.winHomeButton = KeyButton(win, "HomeButton", TopCenter, new Vector2(0f, 480f), size, Texts.Get("common.home"), Key.H, Neutral);

        var fail = Card(canvas, "FailPanel", new Vector2(760f, 600f), Texts.Get("range.wentDown"), Reject, out hud.failPanel);
        Label(fail, "Subtitle", TopCenter, new Vector2(0f, 140f), new Vector2(680f, 60f), Texts.Get("range.coverTip"), 32f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.8f));
        hud.failRestartButton = KeyButton(fail, "RestartButton", TopCenter, new Vector2(0f, 260f), size, Texts.Get("range.tryAgain"), Key.R, Accept);
        hud.failHomeButton = KeyButton(fail, "HomeButton", TopCenter, new Vector2(0f, 410f), size, Texts.Get("common.home"), Key.H, Neutral);
    }

    /// <summary>
    /// Returns the card, which content is placed on, and gives the full-screen parent through
    /// screen. Show or hide the screen, not the card, or the dimming and the free pointer would
    /// stay behind.
    /// </summary>
    private static GameObject Card(GameObject canvas, string name, Vector2 size, string title, Color titleColor, out GameObject screen)
    {
        screen = Stretched(canvas, name);
        var dim = screen.AddComponent<Image>();
        dim.Color = Dim;
        // While a panel shows, the pointer is free to press its buttons.
        screen.AddComponent<NeedsFreeCursor>();
        var card = Image(screen, "Card", Center, Vector2.Zero, size, PanelSolid, radius: 32f).GameObject;
        // The title is 60 narrower than the card, a margin of 30 on each side, and ends at 36 +
        // 100 = 136. Content therefore starts lower: at 170 on the pause card, 150 on the win card
        // and 140 on the fail card.
        Label(card, "Title", TopCenter, new Vector2(0f, 36f), new Vector2(size.X - 60f, 100f), title, 72f, TextAlignment.MiddleCenter, true, titleColor);
        // Only the screen is switched off; the card and what is later added to it stay active
        // themselves, so activating the screen shows everything at once.
        screen.SetActive(false);
        return card;
    }
}
