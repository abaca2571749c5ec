/*
 * Lays out a single screen on which each button, or its key, calls one ad, remote value, rating or
 * scene action directly. Three tables pair a caption and a key with the action to run, and Column
 * turns each table into a stack of buttons. The ad actions are methods of the TestingAds component
 * on the canvas, so that component is added before the tables are filled. Two boxes along the foot
 * hold text that starts empty and is handed to the components that own it.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Content;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes.AdTest;

/// <summary>
/// The developer's ad test scene (--scene AdTest): a key button for every ad request, the remote values with a fetch
/// button, the rating dialog, and the latest log line. It is not in the build list; only the command line opens it.
/// </summary>
public static class AdTestSceneBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = TestingAds.PanelScene;

    /// <summary>
    /// Column spacing depends on this size: columns start at x 70, 600 and 1130, so a width of 500
    /// leaves gaps of 30, and a height of 68 leaves 8 between rows set 76 apart.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(500f, 68f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = Canvas(scene, "AdTestCanvas", 0);
        Backdrop(canvas, "Background", DoorDuty.Engine.Rendering.Color.FromBytes(18, 24, 38));
        // The method references in the tables below bind to this very instance, so it has to exist
        // first.
        var panel = canvas.AddComponent<TestingAds>();

        Label(canvas, "Title", TopLeft, new Vector2(70f, 40f), new Vector2(1200f, 80f), "AD TEST PANEL", 64f, TextAlignment.MiddleLeft, true, Gold);
        Label(canvas, "Hint", TopLeft, new Vector2(70f, 118f), new Vector2(1800f, 50f), "Every button asks the ad layer directly. The latest log line shows below.", 32f, TextAlignment.MiddleLeft, false, new DoorDuty.Engine.Rendering.Color(1f, 1f, 1f, 0.7f));

        // Three columns of six, all above the bottom-left corner where the AdMob medium rectangle shows, and the
        // log and remote boxes along the foot beside it; the ad notice takes the top right (see AdNoticePlacement).
        var first = new (string Caption, Key Key, Action Press)[]
        {
            ("SHOW BANNER", Key.Digit1, panel.showBannerad),
            ("HIDE BANNER", Key.Q, panel.hideBannerad),
            ("SHOW MREC", Key.Digit2, panel.showMrecBannerad),
            ("HIDE MREC", Key.W, panel.hideMrecBannerad),
            ("SHOW ADMOB BANNER", Key.Digit3, panel.showAdmobBannerad),
            ("HIDE ADMOB BANNER", Key.E, panel.hideAdmobBannerad),
        };
        // All three tables are live on one canvas together, so a key used here must not appear in
        // the other two.
        var second = new (string Caption, Key Key, Action Press)[]
        {
            ("SHOW ADMOB MREC", Key.Digit4, panel.showMrecAdmobBannerad),
            ("HIDE ADMOB MREC", Key.R, panel.hideMrecAdmobBannerad),
            ("INTERSTITIAL", Key.A, panel.showIntersititial),
            ("REWARDED", Key.S, panel.showRewarded),
            ("ADMOB INTERSTITIAL", Key.D, panel.showIntersititialAdmob),
            ("ADMOB REWARDED", Key.F, panel.showRewardedAdmob),
        };
        // The two singleton lookups happen at the moment of the press, and the null checks make
        // the button do nothing when no instance exists then.
        var third = new (string Caption, Key Key, Action Press)[]
        {
            ("ADMOB STATIC", Key.G, panel.showStaticAdmob),
            ("ADMOB REWARDED INTERSTITIAL", Key.H, panel.showRewardedIntersititialAdmob),
            ("REWARDED AVAILABLE?", Key.C, panel.CheckAndShowRewardedAd),
            ("FETCH REMOTE CONFIG", Key.Z, () => MoxaAnalysisManager.Instance?.FetchFireBase()),
            ("RATING DIALOG", Key.X, () => PluginCallbacksTest.instance?.promptReviewDialog()),
            ("MAIN MENU", Key.M, () => scene.Runtime.Scenes.LoadScene(StaticVariables.MainMenuScene)),
        };

        Column(canvas, "Banners", 70f, first, UiFactory.ActionBlue, 0);
        Column(canvas, "FullScreen", 600f, second, UiFactory.Offer, 0);
        Column(canvas, "Other", 1130f, third, UiFactory.Neutral, 0);

        // Offsets grow downwards, so -40 lifts the box 40 units off the bottom edge. It spans x
        // 500 to 1200, which leaves 20 before the remote box at 1220.
        var logBox = Element(canvas, "LogBox", BottomLeft, new Vector2(500f, -40f), new Vector2(700f, 340f), BottomLeft);
        Backdrop(logBox, "Face", RowBackground, 0f, 16f).RaycastTarget = false;
        Label(logBox, "Caption", TopLeft, new Vector2(20f, 10f), new Vector2(600f, 40f), "LATEST LOG LINE", 28f, TextAlignment.MiddleLeft, true, Gold);
        var debugText = Label(logBox, "DebugText", TopLeft, new Vector2(20f, 50f), new Vector2(660f, 280f), string.Empty, 24f, TextAlignment.UpperLeft);
        // The label can only be handed over now, because the panel component was created long
        // before it.
        panel.debugText = debugText;

        var remoteBox = Element(canvas, "RemoteBox", BottomLeft, new Vector2(1220f, -40f), new Vector2(640f, 340f), BottomLeft);
        Backdrop(remoteBox, "Face", RowBackground, 0f, 16f).RaycastTarget = false;
        Label(remoteBox, "Caption", TopLeft, new Vector2(20f, 10f), new Vector2(600f, 40f), "REMOTE VALUES", 28f, TextAlignment.MiddleLeft, true, Gold);
        var values = Label(remoteBox, "Values", TopLeft, new Vector2(20f, 50f), new Vector2(600f, 280f), string.Empty, 24f, TextAlignment.UpperLeft);
        remoteBox.AddComponent<RemoteValuesText>(r => r.text = values);
    }

    /// <summary>
    /// Row i sits at y 200 + (i + rowOffset) * 76, so with offset 0 six buttons run from 200 to
    /// 580, and the last one ends at 648. A rowOffset of 1 would move the whole column down one
    /// row. Object names are the column name plus the index, such as Banners0, and an empty table
    /// makes no buttons.
    /// </summary>
    private static void Column(GameObject canvas, string name, float x, (string Caption, Key Key, Action Press)[] buttons, DoorDuty.Engine.Rendering.Color face, int rowOffset)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var (caption, key, press) = buttons[i];
            KeyButton(canvas, name + i, TopLeft, new Vector2(x, 200f + ((i + rowOffset) * 76f)), ButtonSize, caption, key, face, press, fontSize: 28f);
        }
    }
}
