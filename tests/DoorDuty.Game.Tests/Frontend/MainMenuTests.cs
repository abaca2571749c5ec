/*
 * Runs the main menu in a MenuWorld and checks what it shows, stores and starts. A test seeds the
 * settings where needed, calls the menu's methods as its buttons would, lets the runner pass some
 * frames or seconds, and then reads settings, panels, sound and the active scene. Going into play
 * passes through the loading scene, so those tests wait a little over five seconds, plus one
 * second when a mode is chosen first. Ads and web links go to fakes, which record calls or fail on
 * demand.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

/// <summary>
/// StaticVariables and GamePlayManager.instance are static, so these tests must not run in parallel
/// with others that touch them; the shared collection sees to that.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MainMenuTests
{
    /// <summary>
    /// FirstGame marks that the setup has been done. The menu is opened twice more to show that the
    /// 50 coins are not paid again.
    /// </summary>
    [Fact]
    public void The_first_visit_sets_up_the_player_once_with_50_coins_and_sound_defaults()
    {
        using var world = new MenuWorld();

        Assert.Equal(50, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.All(world.Menu.coinsTexts, t => Assert.Equal("50", t!.Value));
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.FirstGame));
        // Unlock flags have one key per car, made of a common prefix and the car's number; car 0
        // is owned from the start.
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.UnlockedCar + "0"));
        Assert.Equal(0.25f, world.Settings.GetFloat(StaticVariables.MusicSoundVolume));
        Assert.Equal(1f, world.Settings.GetFloat(StaticVariables.FXSoundVolume));
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.VibrationEnable));
        Assert.Equal(20, StaticVariables.TotalNormalLevels);
        Assert.True(world.Sound.musicAudioSource!.IsPlaying);

        world.OpenMenu();
        world.OpenMenu();
        Assert.Equal(50, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.False(world.Runtime.Log.Contains("", LogLevel.Error));
        Assert.False(world.Runtime.Log.Contains("", LogLevel.Warning));
    }

    /// <summary>
    /// By 5.1 seconds the camera must be on target 1 of its four, which shows that it moves along
    /// the list as time passes.
    /// </summary>
    [Fact]
    public void The_forecourt_shows_dressed_visitors_and_the_camera_circles_them()
    {
        using var world = new MenuWorld();
        world.Runner.RunSeconds(5.1f);

        var visitors = new List<DoorDuty.Game.Visitors.AI_Info>();
        world.Runtime.FindObjectsOfType(visitors);
        Assert.Equal(3, visitors.Count);
        var follow = world.Runtime.FindObjectOfType<SmoothFollowMainMenu>()!;
        Assert.Equal(1, follow.targetIndex);
        Assert.Equal(4, follow.target.Length);
        Assert.False(world.Runtime.Log.Contains("", LogLevel.Warning));
    }

    /// <summary>
    /// The settings are written before the menu opens, so the test sees what opening does: a
    /// selected level of 6 goes back to 0, and a TutorialComplete of 0 turns InTutorial on.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Opening_resets_the_selected_level_and_reads_the_tutorial_flag(int tutorialComplete, bool inTutorial)
    {
        using var world = new MenuWorld(s =>
        {
            s.SetInt(StaticVariables.SelectedLevel, 6);
            s.SetInt(StaticVariables.TutorialComplete, tutorialComplete);
        });

        Assert.Equal(0, world.Settings.GetInt(StaticVariables.SelectedLevel));
        Assert.Equal(inTutorial, StaticVariables.InTutorial);
    }

    /// <summary>
    /// The first choice locks the panel: SelectMode(0) three frames later must change neither the
    /// stored mode nor the button sizes. The chosen button grows from 1.1 to 1.25 and the other
    /// stays at 1.1.
    /// </summary>
    [Fact]
    public void Two_quick_mode_taps_choose_the_first_and_start_play_once_a_second_later()
    {
        using var world = new MenuWorld();
        var menu = world.Menu;
        menu.MainMenuPlay(true);
        Assert.False(menu.mainMenuPanel!.ActiveSelf);
        Assert.True(menu.modeSelectionPanel!.ActiveSelf);
        Assert.False(menu.modeSelectionPlayBtn!.ActiveSelf);
        Assert.All(menu.modeSelectionBtns, b => Assert.Equal(new Vector3(1.1f), b!.Transform.LocalScale));

        menu.SelectMode(1);
        world.Runner.RunFrames(3);
        menu.SelectMode(0);

        Assert.Equal(1, world.Settings.GetInt(StaticVariables.ModeNum));
        Assert.Equal(new Vector3(1.25f), menu.modeSelectionBtns[1]!.Transform.LocalScale);
        Assert.Equal(new Vector3(1.1f), menu.modeSelectionBtns[0]!.Transform.LocalScale);

        // The three frames and 0.9 seconds fall short of the one-second wait, and the next 0.2
        // seconds go past it.
        world.Runner.RunSeconds(0.9f);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
        world.Runner.RunSeconds(0.2f);
        Assert.Equal(StaticVariables.LoadingScene, world.ActiveScene);
        Assert.True(StaticVariables.ToGamePlay);

        world.Runner.RunSeconds(5.1f);
        // Each scene is listed once, so the second tap did not start a second load.
        Assert.Equal(["MainMenu", "LoadingScene", "GamePlay"], world.Loaded);
        // The selected level is stored from 0 and currentLevel counts from 1, so an untouched 0
        // plays level 1.
        Assert.Equal(1, GamePlayManager.instance!.currentLevel);
    }

    /// <summary>
    /// The range has its own source, RangeMusic, apart from the sound controller's two. Both of
    /// those must be silent, or two tunes would play over each other.
    /// </summary>
    [Fact]
    public void The_action_range_plays_its_own_music_and_the_menus_stops()
    {
        using var world = new MenuWorld(s => s.SetInt(StaticVariables.TutorialComplete, 1));
        var sound = world.Sound;
        world.Runner.RunSeconds(0.5f);
        Assert.True(sound.musicAudioSource!.IsPlaying);
        world.Runtime.Scenes.LoadScene(Game.ActionScene.ActionKeys.ActionRangeScene);
        world.Runner.RunFrames(3);
        Assert.False(sound.musicAudioSource.IsPlaying);
        Assert.False(sound.musicAudioSource_Gameplay!.IsPlaying);
        var sources = new List<DoorDuty.Engine.Audio.AudioSource>();
        world.Runtime.FindObjectsOfType(sources);
        var music = Assert.Single(sources, s => s.GameObject.Name == "RangeMusic");
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal("range.music", music.Clip!.Name);
        // Compares clip names as well, because the right source could still be playing the menu's
        // tune.
        Assert.NotEqual(sound.musicAudioSource.Clip!.Name, music.Clip.Name);
    }

    /// <summary>
    /// The music changes only when the menu or gameplay scene arrives; on the loading screen the
    /// tune of the scene just left plays on. This is checked in both directions.
    /// </summary>
    [Fact]
    public void Music_follows_the_scenes_from_menu_to_gameplay_and_back_through_the_loading_screen()
    {
        using var world = new MenuWorld(s => s.SetInt(StaticVariables.TutorialComplete, 1));
        var sound = world.Sound;
        world.Menu.MainMenuPlay(true);
        world.Menu.SelectMode(0);
        // 1.1 seconds take the test past the wait after SelectMode and into the loading scene,
        // where the menu music must still be heard.
        world.Runner.RunSeconds(1.1f);
        Assert.True(sound.musicAudioSource!.IsPlaying);

        world.Runner.RunSeconds(5.1f);
        Assert.Equal(StaticVariables.GamePlayScene, world.ActiveScene);
        // The sound controller is the same object after the scene change, so its sources can be
        // compared across scenes.
        Assert.Same(sound, world.Sound);
        Assert.True(sound.musicAudioSource_Gameplay!.IsPlaying);
        Assert.False(sound.musicAudioSource.IsPlaying);

        // ToGamePlay tells the loading scene where to go next: true leads to gameplay, false to
        // the menu. It has to be set before the scene is loaded.
        StaticVariables.ToGamePlay = false;
        world.Runtime.Scenes.LoadScene(StaticVariables.LoadingScene);
        world.Runner.RunFrames(1);
        Assert.True(sound.musicAudioSource_Gameplay.IsPlaying);

        world.Runner.RunSeconds(5.1f);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
        Assert.True(sound.musicAudioSource.IsPlaying);
        Assert.False(sound.musicAudioSource_Gameplay.IsPlaying);
    }

    /// <summary>
    /// Half a second into the one-second wait, ModeSelectionPlay(false) goes back. The two seconds
    /// that follow would have been ample for the load, so staying in the menu proves that it was
    /// called off.
    /// </summary>
    [Fact]
    public void Back_during_the_wait_calls_the_choice_off_and_the_panel_can_choose_again()
    {
        using var world = new MenuWorld();
        var menu = world.Menu;
        menu.MainMenuPlay(true);
        menu.SelectMode(0);
        world.Runner.RunSeconds(0.5f);
        menu.ModeSelectionPlay(false);
        world.Runner.RunSeconds(2f);

        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
        Assert.True(menu.mainMenuPanel!.ActiveSelf);
        Assert.False(menu.modeSelectionPanel!.ActiveSelf);

        // The lock set by the first choice must go with the cancelled wait, or this second choice
        // would be ignored and no scene would load.
        menu.MainMenuPlay(true);
        menu.SelectMode(1);
        world.Runner.RunSeconds(1.1f);
        Assert.Equal(StaticVariables.LoadingScene, world.ActiveScene);
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.ModeNum));
    }

    // Stored 0 becomes 1, anything else 0; a stored value other than 0 or 1 leaves the picture as it was.
    [Theory]
    [InlineData(0, "music.off", 1, "music.on")]
    [InlineData(1, "music.on", 0, "music.off")]
    [InlineData(2, "unchanged", 0, "music.off")]
    public void The_music_switch_shows_and_flips_the_stored_value(int stored, string shownOnOpen, int afterTap, string shownAfterTap)
    {
        using var world = new MenuWorld();
        var menu = world.Menu;
        // The value is stored before the panel opens, because opening is when the button's picture
        // is read from it.
        world.Settings.SetInt(StaticVariables.MusicSoundEnable, stored);
        // A marker that is neither of the real pictures, so the test can tell a picture that was
        // set from one that was left alone, as with the stored 2.
        menu.musicBtn!.Icon = "unchanged";
        menu.SettingsPanelEnable(true);
        Assert.True(menu.settingsPanel!.ActiveSelf);
        Assert.Equal(shownOnOpen, menu.musicBtn.Icon);

        menu.Music_Btn_Function();
        Assert.Equal(afterTap, world.Settings.GetInt(StaticVariables.MusicSoundEnable));
        Assert.Equal(shownAfterTap, menu.musicBtn.Icon);
        // The tap must act on the playing music at once, not just on the stored value.
        Assert.Equal(afterTap == 1, world.Sound.musicAudioSource!.IsPlaying);
    }

    /// <summary>
    /// Only a stored 0 switches the effects on; another value, such as 5, counts as on and goes to
    /// 0. The source's volume follows as 1 or 0, and the picture changes with it.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(5, 0)]
    public void The_effects_switch_flips_and_applies_at_once(int stored, int afterTap)
    {
        using var world = new MenuWorld();
        world.Settings.SetInt(StaticVariables.FXSoundEnable, stored);
        world.Menu.FX_Btn_Function();

        Assert.Equal(afterTap, world.Settings.GetInt(StaticVariables.FXSoundEnable));
        Assert.Equal(afterTap == 1 ? 1f : 0f, world.Sound.fxAudioSource!.Volume);
        Assert.Equal(afterTap == 1 ? "sound.on" : "sound.off", world.Menu.FXBtn!.Icon);
    }

    /// <summary>
    /// The default is on, so the first tap switches vibration off and must be silent. The second
    /// switches it on and gives one 250 ms pulse, which lets the player feel the setting.
    /// </summary>
    [Fact]
    public void Vibration_on_confirms_with_250_ms_and_off_does_not_vibrate()
    {
        using var world = new MenuWorld();
        world.Menu.Vibration_Btn_Function();
        Assert.Equal(0, world.Settings.GetInt(StaticVariables.VibrationEnable));
        Assert.Empty(world.Vibrator.Vibrations);

        world.Menu.Vibration_Btn_Function();
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.VibrationEnable));
        Assert.Equal([250L], world.Vibrator.Vibrations);
        Assert.Equal("vibration.on", world.Menu.vibrationBtn!.Icon);
    }

    /// <summary>
    /// Setting a slider's Value is enough to store and apply it, with no confirming step. The music
    /// slider opens at the stored default of 0.25.
    /// </summary>
    [Fact]
    public void Volume_sliders_store_and_apply_at_once_and_the_desktop_controls_persist()
    {
        using var world = new MenuWorld();
        var menu = world.Menu;
        menu.SettingsPanelEnable(true);
        Assert.Equal(0.25f, menu.musicVolumeSlider!.Value);

        menu.musicVolumeSlider.Value = 0.8f;
        menu.fxVolumeSlider!.Value = 0.4f;
        // This slider runs on its own scale, not in sensitivity units: its value of 1 is stored as
        // MaxSensitivity.
        menu.mouseSensitivitySlider!.Value = 1f;
        menu.invertLookToggle!.Press();

        // Fullscreen and smooth edges are on the display page.
        menu.settingsPanel!.GetComponent<SettingsPanel>()!.ShowPage(1);
        menu.fullscreenToggle!.Press();
        // With nothing chosen and no window state registered, smooth edges count as on, so the
        // press below stores off.
        Assert.True(DesktopSettings.IsSmoothEdges(world.Settings));
        Assert.True(menu.smoothEdgesToggle!.IsOn);
        menu.smoothEdgesToggle.Press();

        Assert.Equal(0.8f, world.Settings.GetFloat(StaticVariables.MusicSoundVolume));
        Assert.Equal(0.8f, world.Sound.musicAudioSource!.Volume);
        Assert.Equal(0.4f, world.Sound.fxAudioSource!.Volume);
        Assert.Equal(DesktopSettings.MaxSensitivity, DesktopSettings.Sensitivity(world.Settings));
        Assert.True(DesktopSettings.IsInvertLook(world.Settings));
        Assert.True(DesktopSettings.IsFullscreen(world.Settings));
        Assert.False(DesktopSettings.IsSmoothEdges(world.Settings));
    }

    // The window tells the game what it does with the edges; until the player chooses, the switch shows that, and a
    // press stores a choice the window then follows.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void The_smooth_edges_switch_shows_what_the_window_does_until_the_player_chooses(bool windowSmooths, bool shown, bool chosenAfterPress)
    {
        using var world = new MenuWorld();
        // Registered before the panel opens, so that the switch finds the window's state when it
        // is first shown.
        world.Runtime.Services.Register(new SmoothEdgesState { On = windowSmooths });
        var menu = world.Menu;
        menu.SettingsPanelEnable(true);
        menu.settingsPanel!.GetComponent<SettingsPanel>()!.ShowPage(1);
        Assert.Equal(shown, menu.smoothEdgesToggle!.IsOn);
        // Showing the window's state must not store it as the player's choice, or the setting
        // would stop following the window.
        Assert.False(DesktopSettings.HasSmoothEdgesChoice(world.Settings));

        Assert.True(menu.smoothEdgesToggle.Press());
        Assert.True(DesktopSettings.HasSmoothEdgesChoice(world.Settings));
        Assert.Equal(chosenAfterPress, DesktopSettings.IsSmoothEdges(world.Settings));
    }

    /// <summary>
    /// The stored number is the index of the last open level, so one more than it is offered, held
    /// between 1 and 20: 6 offers 7, 40 still offers 20 and -3 still offers 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 7)]
    [InlineData(19, 20)]
    [InlineData(40, 20)]
    [InlineData(-3, 1)]
    public void The_level_list_shows_all_twenty_and_offers_exactly_the_unlocked_levels(int lockFrom, int offered)
    {
        using var world = new MenuWorld(s => s.SetInt(StaticVariables.NormalLevelLockFrom, lockFrom));
        world.Menu.LevelSelectionPanelEnable(true);

        Assert.True(world.Menu.levelSelectionPanel!.ActiveSelf);
        Assert.False(world.Menu.mainMenuPanel!.ActiveSelf);
        Assert.Equal(20, world.Menu.levelButtons.Length);
        var pressable = 0;
        for (var i = 0; i < world.Menu.levelButtons.Length; i++)
        {
            var button = world.Menu.levelButtons[i]!;
            Assert.True(button.ActiveSelf, "level " + (i + 1) + " shows");
            var open = button.GetComponent<DoorDuty.Engine.UI.Button>()!.Interactable;
            // The index starts at 0, so with 7 on offer the buttons 0 to 6 can be pressed and 7 to
            // 19 cannot, though they still show.
            Assert.Equal(i < offered, open);
            pressable += open ? 1 : 0;
        }

        Assert.Equal(offered, pressable);
    }

    /// <summary>
    /// SelectLevel takes an index from 0. With the lock at 4, index 9 is refused with a warning.
    /// Index 2 is stored as it is and plays as level 3.
    /// </summary>
    [Fact]
    public void Choosing_a_level_replays_it_and_a_locked_one_is_refused()
    {
        using var world = new MenuWorld(s =>
        {
            s.SetInt(StaticVariables.NormalLevelLockFrom, 4);
            s.SetInt(StaticVariables.TutorialComplete, 1);
        });
        world.Menu.SelectLevel(9);
        Assert.True(world.Runtime.Log.Contains("Level 9 is not unlocked", LogLevel.Warning));

        // Unlike the mode choice, a later level choice replaces an earlier one: 3 is followed by
        // 2, and 2 is what gets played.
        world.Menu.SelectLevel(3);
        world.Menu.SelectLevel(2);
        Assert.Equal(2, world.Settings.GetInt(StaticVariables.SelectedLevel));
        world.Runner.RunSeconds(5.2f);

        Assert.Equal(StaticVariables.GamePlayScene, world.ActiveScene);
        Assert.Equal(3, GamePlayManager.instance!.currentLevel);
    }

    /// <summary>
    /// With no bridge installed no ad can be shown, so the menu puts up its notice and pays
    /// nothing. Both flags stay set: one for the pending request, the other for the kind of reward.
    /// </summary>
    [Fact]
    public void Without_an_ad_bridge_an_offer_says_so_and_stays_pending()
    {
        using var world = new MenuWorld();
        world.Menu.GetFreeCoins(100);

        Assert.Equal(MainMenuManager.AdNotAvailableNotice, world.Menu.notice!.Current);
        Assert.True(world.Menu.showRewardedAdForClicked);
        Assert.True(world.Menu.freeCoinsReward);
        Assert.Equal(50, world.Settings.GetInt(StaticVariables.TotalCoins));
    }

    [Fact]
    public void Free_coins_pay_out_with_a_win_jingle_on_the_coin_source()
    {
        using var world = new MenuWorld();
        var bridge = FakeAdBridge.Install(world.Runtime);
        world.Menu.GetFreeCoins(100);
        // A second offer while the first is pending must be ignored. The bridge sees one ad, and
        // the reward stays the free coins.
        world.Menu.ShowRewardedAdFor("skipLevelReward");
        Assert.Equal(1, bridge.Count(nameof(FakeAdBridge.ShowRewardedAd)));

        // The test reports the ad as watched itself. The reward is picked from the pending flags,
        // so 100 coins join the starting 50, and the flags are then cleared.
        world.Menu.GiveRewardAfterRewardedAd(true);

        Assert.Equal(150, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.Equal("150", world.Menu.coinsTexts[0]!.Value);
        // The jingle may be any of the win clips, so the test asks only that the clip is one of
        // them.
        Assert.Contains(world.Sound.coinsCountAudioSource!.Clip, world.Sound.levelWinAudioClips);
        Assert.True(world.Sound.coinsCountAudioSource.IsPlaying);
        Assert.False(world.Menu.showRewardedAdForClicked);
        Assert.False(world.Menu.freeCoinsReward);
    }

    /// <summary>
    /// The reward moves both the selected level and the lock from 0 to 1. Stored levels count from
    /// 0, so the next play starts at level 2.
    /// </summary>
    [Fact]
    public void A_skip_level_reward_makes_the_next_play_start_at_level_2()
    {
        using var world = new MenuWorld(s => s.SetInt(StaticVariables.TutorialComplete, 1));
        FakeAdBridge.Install(world.Runtime);
        world.Menu.GetSkipLevel();
        world.Menu.GiveRewardAfterRewardedAd(true);

        Assert.Equal(1, world.Settings.GetInt(StaticVariables.SelectedLevel));
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.NormalLevelLockFrom));
        world.Menu.MainMenuPlay(true);
        world.Menu.SelectMode(0);
        // Covers the one-second wait after SelectMode as well as the loading screen.
        world.Runner.RunSeconds(6.2f);
        Assert.Equal(2, GamePlayManager.instance!.currentLevel);
    }

    /// <summary>
    /// A false result pays nothing, but it must still clear the pending flag, since a pending offer
    /// blocks the next one.
    /// </summary>
    [Fact]
    public void A_refused_ad_pays_nothing_and_frees_the_offer()
    {
        using var world = new MenuWorld();
        FakeAdBridge.Install(world.Runtime);
        world.Menu.GetFreeCoins(100);
        world.Menu.GiveRewardAfterRewardedAd(false);

        Assert.Equal(50, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.False(world.Menu.showRewardedAdForClicked);
    }

    [Fact]
    public void Coming_home_from_gameplay_shows_an_interstitial_then_the_rating_prompt_once()
    {
        using var world = new MenuWorld();
        // Installed after MenuWorld has opened the menu once, so the recorded calls belong to the
        // two openings below.
        var bridge = FakeAdBridge.Install(world.Runtime);
        world.Settings.SetInt(StaticVariables.ShowAdAfterFirst, 1);
        world.OpenMenu();
        world.OpenMenu();

        Assert.Equal(0, world.Settings.GetInt(StaticVariables.ShowAdAfterFirst));
        // The first opening finds the flag at 1, makes the first four calls and sets the flag back
        // to 0. The second opening makes only the two banner calls.
        Assert.Equal(["ShowBannerAd", "HideNativeBannerAd", "ShowInterstitialAd", "RateUSINAPP", "ShowBannerAd", "HideNativeBannerAd"], bridge.Calls);
    }

    /// <summary>
    /// The address for more games comes from the settings, so it is checked before it is opened: a
    /// file address is refused with a warning, while an https one reaches the application.
    /// </summary>
    [Fact]
    public void Links_open_web_addresses_only()
    {
        using var world = new MenuWorld();
        world.Menu.RateUsBtn();
        Assert.Equal("https://play.google.com/store/apps/details?id=com.doorduty.game", world.Runtime.Application.LastOpenedUrl);

        world.Settings.SetString(DesktopSettings.MoreAppsAddress, "file:///etc/passwd");
        world.Menu.MoreAppsBtn();
        Assert.True(world.Runtime.Log.Contains("Refused to open 'file:///etc/passwd'", LogLevel.Warning));

        world.Settings.SetString(DesktopSettings.MoreAppsAddress, "https://example.com/door-duty-games");
        world.Menu.MoreAppsBtn();
        Assert.Equal("https://example.com/door-duty-games", world.Runtime.Application.LastOpenedUrl);
    }

    /// <summary>
    /// Opening can fail in two ways: at once, when Open throws, or later, after Open has returned
    /// normally. Both must end with the address in the menu's notice, so that the player can still
    /// use it.
    /// </summary>
    [Theory]
    [InlineData(LinkOpener.Works, "")]
    [InlineData(LinkOpener.Missing, "No browser could open https://example.com/door-duty-games")]
    [InlineData(LinkOpener.GivesUpLater, "No browser could open https://example.com/door-duty-games")]
    public void A_link_that_cannot_open_or_starts_and_then_fails_shows_its_address_in_the_menu(LinkOpener how, string told)
    {
        using var world = new MenuWorld();
        var opener = new FakeOpener(how);
        world.Runtime.Application.UrlOpener = opener;
        world.Settings.SetString(DesktopSettings.MoreAppsAddress, "https://example.com/door-duty-games");

        world.Menu.MoreAppsBtn();
        world.Runner.RunFrames(1);
        // A late failure is not known yet after the first frame, so no notice may show; an opener
        // that is missing must have been reported by now.
        Assert.Equal(how == LinkOpener.GivesUpLater ? string.Empty : told, world.Menu.notice!.Current);

        // The opener gives up a moment later: the menu hears of it on its next frame, and only once.
        opener.Done = true;
        world.Runner.RunFrames(1);
        Assert.Equal(told, world.Menu.notice.Current);
        Assert.Equal(how == LinkOpener.GivesUpLater ? 1 : 0, world.Runtime.Log.Count("Could not open https://example.com/door-duty-games: the opener gave up"));
        // More frames must not log the failure again, which holds only if the menu takes it from
        // the opener once.
        world.Runner.RunFrames(5);
        Assert.Equal(how == LinkOpener.GivesUpLater ? 1 : 0, world.Runtime.Log.Count("Could not open https://example.com/door-duty-games: the opener gave up"));
    }

    /// <summary>
    /// How the fake opener behaves: it starts and raises no failure, throws on Open, or starts and
    /// reports a failure once Done is set.
    /// </summary>
    public enum LinkOpener
    {
        Works,
        Missing,
        GivesUpLater,
    }

    private sealed class FakeOpener(LinkOpener how) : IUrlOpener
    {
        /// <summary>
        /// The address last opened whose failure has not been handed over; null before Open and
        /// after the failure is taken.
        /// </summary>
        private Uri? _started;

        /// <summary>
        /// Set by the test to choose the moment of the late failure; it has no effect in the other
        /// two modes.
        /// </summary>
        public bool Done { get; set; }

        public void Open(Uri address)
        {
            if (how == LinkOpener.Missing)
            {
                throw new InvalidOperationException("'xdg-open' is not installed");
            }

            _started = address;
        }

        /// <summary>
        /// Hands over a late failure once. With GivesUpLater and Done set, the first call returns
        /// the started address and forgets it, so the next call finds null and returns false. The
        /// reason is filled in either way, so the result must be checked first.
        /// </summary>
        public bool TryTakeLateFailure(out Uri? address, out string? reason)
        {
            address = how == LinkOpener.GivesUpLater && Done ? _started : null;
            reason = "the opener gave up";
            // Clears the address only when it has just been handed over; before Done is set it has
            // to be kept for a later call.
            _started = address is null ? _started : null;
            return address is not null;
        }
    }

    /// <summary>
    /// MainMenuPlay(false) is the way out: it opens the exit panel and requests nothing. Only
    /// ExitGame asks the application to quit.
    /// </summary>
    [Fact]
    public void Exit_asks_first_and_quits_on_confirmation()
    {
        using var world = new MenuWorld();
        world.Menu.MainMenuPlay(false);
        Assert.True(world.Menu.exitPanel!.ActiveSelf);
        Assert.False(world.Runtime.Application.QuitRequested);

        world.Menu.ExitGame();
        Assert.True(world.Runtime.Application.QuitRequested);
    }

    /// <summary>
    /// The click is played by the menu's own method, not by the button, so calling StorePanelEnable
    /// directly is enough to hear it on the effects source.
    /// </summary>
    [Fact]
    public void Menu_buttons_click_through_the_sound_controller()
    {
        using var world = new MenuWorld();
        world.Menu.StorePanelEnable(true);

        Assert.True(world.Menu.storePanel!.ActiveSelf);
        Assert.False(world.Menu.mainMenuPanel!.ActiveSelf);
        Assert.True(world.Sound.fxAudioSource!.IsPlaying);
        Assert.Same(world.Sound.buttonAudioClip[0], world.Sound.fxAudioSource.Clip);
    }
}
