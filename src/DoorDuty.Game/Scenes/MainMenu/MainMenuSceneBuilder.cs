using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Content.Menu;
using DoorDuty.Game.Content.Sounds;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Session;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>
/// The main menu scene: the forecourt backdrop, the sound controller, the menu panels and their bindings, the
/// notice banner and the fade-in. The menu controller is created last, so every panel is awake when it opens.
/// </summary>
public static class MainMenuSceneBuilder
{
    /// <summary>Coins one free-coins offer pays.</summary>
    public const int FreeCoinsAmount = 100;

    /// <summary>The two bank buildings, one per mode.</summary>
    public static readonly string[] ModeNames = ["bank.city", "bank.harbour"];

    public static void Build(Scene scene)
    {
        MainMenuBackdrop.Build(scene);
        CosmeticsWiring.ForMenu(scene);
        SoundControllerBuilder.Build(scene);

        var refs = new MainMenuRefs();
        var canvas = Canvas(scene, "MenuCanvas", 0);
        var manager = scene.CreateObject("MainMenuManager").AddComponent<MainMenuManager>();
        var menu = new MenuActions(manager);
        MainMenuPanels.BuildMain(canvas, refs, menu);
        MainMenuPanels.BuildModes(canvas, refs, menu);
        MainMenuPanels.BuildExit(canvas, refs, menu);
        MainMenuShopPanel.Build(canvas, refs, menu);
        MainMenuSettingsPanel.Build(canvas, refs, menu);
        MainMenuLevelPanel.Build(canvas, refs, menu);
        MainMenuEndlessPanel.Build(canvas, manager, menu);
        MainMenuCareerPanel.Build(canvas, manager, menu);
        BuildNotice(scene, refs);
        CaptionsBuilder.Build(scene);
        BuildFadeIn(scene);

        // Scene builders run inside a construction scope: the controller wakes after this, with its fields set.
        refs.Wire(manager);
    }

    private static void BuildNotice(Scene scene, MainMenuRefs refs)
    {
        var canvas = Canvas(scene, "NoticeCanvas", 50);
        var panel = Element(canvas, "Notice", BottomCenter, new Vector2(0f, -150f), new Vector2(900f, 110f), BottomCenter);
        var bg = panel.AddComponent<Image>();
        bg.Color = Reject.WithAlpha(0.92f);
        bg.CornerRadius = 24f;
        bg.RaycastTarget = false;
        var text = Label(panel, "NoticeText", Center, Vector2.Zero, new Vector2(860f, 100f), string.Empty, 42f, TextAlignment.MiddleCenter, true);
        panel.SetActive(false);
        refs.notice = canvas.AddComponent<GameplayNotice>();
        refs.notice.panel = panel;
        refs.notice.text = text;
    }

    // Black over everything, fading out over the first 102 frames, then gone.
    private static void BuildFadeIn(Scene scene)
    {
        var canvas = Canvas(scene, "FadeCanvas", 100);
        var overlay = Stretched(canvas, "BrightUp");
        var image = overlay.AddComponent<Image>();
        image.Color = Color.Black;
        image.RaycastTarget = false;
        overlay.AddComponent<BrightUp>();
    }
}
