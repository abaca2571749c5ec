/*
 * Runs the star rating dialog, the store's review sheet and the waiting panel in a simulated game
 * and checks what each does to the time scale, the stored rating setting and the others. Dialog
 * tests go through the start-up to the main menu, prompt the dialog, press keys with Tap and ask
 * OpenIn which dialog, if any, is showing. Each test owns its PlatformWorld, but
 * PluginCallbacksTest.instance and AdConstants.resumeFromAds are static, so the class sits in a
 * shared xUnit collection, whose classes do not run in parallel with each other.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class RateDialogTests
{
    /// <summary>
    /// Puts the tap between BeginFrame and exactly one frame, so that frame is the one to handle
    /// it. The closing BeginFrame opens a new input frame before the test runs on.
    /// </summary>
    private static void Tap(PlatformWorld world, Key key)
    {
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
    }

    // The real start-up (consent, services, splash) up to the main menu, and the dialog opened there.
    private static NativeAndroidRateDialogListener DialogInMenu(PlatformWorld world)
    {
        world.PassConsent();
        world.Runner.RunUntil(() => world.ActiveScene == StaticVariables.MainMenuScene, 1200, "the main menu");
        world.Runner.RunFrames(2);
        PluginCallbacksTest.instance!.promptReviewDialog();
        world.Runner.RunFrames(2);
        return Assert.IsType<NativeAndroidRateDialogListener>(NativeAndroidRateDialogListener.OpenIn(world.Runtime));
    }

    /// <summary>
    /// The line lies between three and four stars. Three only closes the dialog and leaves the
    /// setting at 1; four or five open the final panel, and Enter then stores 0, shows the store's
    /// sheet and sets resumeFromAds.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit3, 3, false)]
    [InlineData(Key.Digit4, 4, true)]
    [InlineData(Key.Digit5, 5, true)]
    public void Stars_light_up_to_the_chosen_one_and_only_four_or_five_go_on_to_the_store(Key key, int lit, bool toStore)
    {
        using var world = new PlatformWorld(new PlatformProfile { AdsCloseThemselves = false, AppOpenAds = false });
        var dialog = DialogInMenu(world);
        Assert.Equal("Enjoying Door Duty", dialog.title!.Value);
        Assert.False(dialog.rateButton!.Interactable);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);

        Tap(world, key);

        Assert.Equal(lit, dialog.stars.Count(s => s.Icon == IconNames.StarActive));
        Assert.True(dialog.rateButton.Interactable);
        Assert.Equal(toStore, dialog.finalPanel!.ActiveSelf);

        Tap(world, Key.Enter);
        world.Runner.RunFrames(30);

        Assert.Null(NativeAndroidRateDialogListener.OpenIn(world.Runtime));
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        // The second argument is the default, so the three-star case passes whether the key was
        // left unwritten or holds 1.
        Assert.Equal(toStore ? 0 : 1, world.Runtime.Settings.GetInt(AdConstants.RateKey, 1));
        Assert.Equal(toStore, world.Platform.StoreReviewService.ShownSheet is not null);
        Assert.Equal(toStore, AdConstants.resumeFromAds);

        // Once rated, the game never asks again.
        PluginCallbacksTest.instance!.promptReviewDialog();
        world.Runner.RunFrames(2);
        // After three stars the setting still reads 1 and the second prompt opens the dialog
        // again; after four or five it is 0 and OpenIn stays null.
        Assert.Equal(toStore, NativeAndroidRateDialogListener.OpenIn(world.Runtime) is null);
    }

    /// <summary>
    /// The scales 0 and 2 show that the dialog restores what it found: going back to a fixed 1
    /// would wake a game that was already paused.
    /// </summary>
    [Theory]
    [InlineData(0f, Key.Escape)]
    [InlineData(2f, Key.Escape)]
    [InlineData(2f, Key.Enter)]
    public void The_dialog_stops_the_game_and_gives_back_the_time_scale_it_found(float found, Key close)
    {
        using var world = new PlatformWorld();
        world.PassConsent();
        world.Runner.RunUntil(() => world.ActiveScene == StaticVariables.MainMenuScene, 1200, "the main menu");
        // Must come before the prompt, because the dialog remembers the scale in force when it
        // opens.
        world.Runtime.Time.TimeScale = found;
        PluginCallbacksTest.instance!.promptReviewDialog();
        world.Runner.RunFrames(2);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);

        // Two stars stay below the store's limit, so Enter closes the dialog just as Escape does
        // and the setting reads 1 in each case.
        Tap(world, Key.Digit2);
        Tap(world, close);

        Assert.Null(NativeAndroidRateDialogListener.OpenIn(world.Runtime));
        Assert.Equal(found, world.Runtime.Time.TimeScale);
        Assert.Equal(1, world.Runtime.Settings.GetInt(AdConstants.RateKey, 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_one_rating_dialog_stands_at_a_time_the_other_waits_for_it_to_close(bool starsFirst)
    {
        using var world = new PlatformWorld(new PlatformProfile { AdsCloseThemselves = false, AppOpenAds = false });
        var store = world.Platform.StoreReviewService;
        if (starsFirst)
        {
            DialogInMenu(world);
            // Asked for while the dialog is up, the sheet stays away for 120 frames, yet the
            // request is kept: after Escape it appears without a second call.
            world.Runtime.FindObjectOfType<InappReviewManager>()!.showRateMenu();
            world.Runner.RunFrames(120);
            Assert.Null(store.ShownSheet);

            Tap(world, Key.Escape);
            world.Runner.RunFrames(120);
            Assert.Null(NativeAndroidRateDialogListener.OpenIn(world.Runtime));
            Assert.NotNull(store.ShownSheet);
            // Ends the stars-first case; what follows plays the opposite order from a fresh
            // start-up.
            return;
        }

        world.PassConsent();
        world.Runner.RunUntil(() => world.ActiveScene == StaticVariables.MainMenuScene, 1200, "the main menu");
        world.Runtime.FindObjectOfType<InappReviewManager>()!.showRateMenu();
        world.Runner.RunUntil(() => store.ShownSheet is not null, 600, "the store's review sheet");
        PluginCallbacksTest.instance!.promptReviewDialog();
        world.Runner.RunFrames(120);
        Assert.Null(NativeAndroidRateDialogListener.OpenIn(world.Runtime));

        // Dismissing the sheet releases the held prompt, and the dialog opens within five frames
        // without being prompted again.
        store.ShownSheet!.Dismiss();
        world.Runner.RunFrames(5);
        Assert.NotNull(NativeAndroidRateDialogListener.OpenIn(world.Runtime));
        Assert.Null(store.ShownSheet);
    }

    [Fact]
    public void Keys_the_dialog_does_not_use_do_not_reach_the_menu_behind_it()
    {
        using var world = new PlatformWorld();
        var dialog = DialogInMenu(world);
        var buttons = new List<DoorDuty.Engine.UI.Button>();
        world.Runtime.FindObjectsOfType(buttons);
        // Single also proves that one button alone answers to G, so its PressCount tells whether
        // the key got past the dialog.
        var moreGames = Assert.Single(buttons, b => b.Shortcut == Key.G);

        Tap(world, Key.G);
        world.Runner.RunFrames(5);

        Assert.Equal(0, moreGames.PressCount);
        Assert.Same(dialog, NativeAndroidRateDialogListener.OpenIn(world.Runtime));
    }

    [Fact]
    public void A_star_not_named_by_its_place_is_ignored_with_a_warning()
    {
        using var world = new PlatformWorld();
        var dialog = DialogInMenu(world);
        // The click handler reads the star's place from its object's name, so a name outside 0 to
        // 4 leaves it nothing to go by.
        dialog.stars[1].GameObject.Name = "second";

        dialog.starsClicked(dialog.stars[1].GameObject);
        world.Runner.RunFrames(1);

        Assert.True(world.Log.Contains("Rating star \"second\" is not named by its place (0 to 4); the click is ignored.", LogLevel.Warning));
        Assert.Equal(1, dialog.index);
        Assert.False(dialog.rateButton!.Interactable);
        Assert.DoesNotContain(dialog.stars, s => s.Icon == IconNames.StarActive);
    }

    /// <summary>
    /// A win pays for one offer: the first menu visit shows nothing, the visit after LevelWon opens
    /// the dialog, and a third visit without a new win shows nothing.
    /// </summary>
    [Fact]
    public void The_menu_offers_the_dialog_when_it_opens_after_a_won_level_only()
    {
        using var world = new PlatformWorld();
        world.PassConsent();
        world.Runner.RunUntil(() => world.ActiveScene == StaticVariables.MainMenuScene, 1200, "the main menu");
        world.Runner.RunFrames(5);
        Assert.Null(NativeAndroidRateDialogListener.OpenIn(world.Runtime));

        GameEvents.Of(world.Runtime).RaiseCue(GameCue.LevelWon);
        world.Runtime.Scenes.LoadScene(StaticVariables.MainMenuScene);
        world.Runner.RunFrames(5);
        Assert.NotNull(NativeAndroidRateDialogListener.OpenIn(world.Runtime));
        Assert.Equal(1, world.Log.Count("Rate event called"));

        Tap(world, Key.Escape);
        world.Runtime.Scenes.LoadScene(StaticVariables.MainMenuScene);
        world.Runner.RunFrames(5);
        Assert.Null(NativeAndroidRateDialogListener.OpenIn(world.Runtime));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void The_waiting_panel_holds_the_game_shows_its_OK_after_0_83_s_and_gives_back_the_time_scale(float found)
    {
        using var world = new PlatformWorld();
        world.Runtime.Time.TimeScale = found;
        var panelObject = world.Runtime.CreateObject("WaitingPanel");
        var loading = panelObject.CreateChild("Loading").AddComponent<DoorDuty.Engine.UI.Text>();
        var ok = panelObject.CreateChild("Ok").AddComponent<DoorDuty.Engine.UI.Text>();
        // The callback hands over both texts as part of adding the component, before any frame
        // runs.
        var panel = panelObject.AddComponent<IOSRateMenuSupportManager>(p =>
        {
            p.txt_Loading = loading;
            p.txt_Ok = ok;
        });

        // At 60 frames a second, 45 frames are 0.75 s, short of 0.83 s, and ten more make about
        // 0.92 s. The time scale is 0 meanwhile, so the wait cannot be counted in scaled game
        // time.
        world.Runner.RunFrames(45);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        Assert.True(loading.GameObject.ActiveSelf);
        Assert.False(ok.GameObject.ActiveSelf);

        world.Runner.RunFrames(10);
        Assert.False(loading.GameObject.ActiveSelf);
        Assert.True(ok.GameObject.ActiveSelf);

        panel.okButtonCLicked();
        world.Runner.RunFrames(1);
        Assert.Equal(found, world.Runtime.Time.TimeScale);
        Assert.False(panelObject.IsAlive);
    }
}
