/*
 * Plays real levels in a session world and checks what the player's options change: reduced
 * motion, captions, and the settings dialog opened over a paused level. Cues from the game's
 * events are the common thread, since judgements, timer ticks and captions are all observed
 * through them. Options are written to the world's settings, either directly or by keys pressed in
 * the dialog, and the tests then step frames and read the effect.
 */
using DoorDuty.Engine.Input;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Session;

namespace DoorDuty.Game.Tests.Frontend;

[Collection(GameStateCollection.Name)]
public sealed class PlayerOptionsTests
{
    /// <summary>
    /// What one run leaves to compare: the judgement cues in order, the count of checks at which
    /// the view was shaking, the most coins seen in flight at once, and the result.
    /// </summary>
    private sealed record Played(List<GameCue> Judgements, int ShakenFrames, int MostCoinsFlying, bool Won);

    // The bot plays a level with some judgements wrong (they shake the view) and the stamps' nod; the same seed
    // must judge alike whatever the motion setting.
    private static Played Play(bool reduceMotion)
    {
        using var world = new SessionWorld(seed: 11);
        // Written before the level opens; apart from this setting the two runs are set up alike,
        // so a difference in judgements can only come from it.
        world.Settings.SetInt(PlayerOptions.ReduceMotion, reduceMotion ? 1 : 0);
        world.Settings.SetInt(StaticVariables.VibrationEnable, 1);
        var gm = world.OpenLevel(3);
        var judgements = new List<GameCue>();
        GameEvents.Of(world.Runtime).Cue += (cue, _, _) =>
        {
            if (cue is GameCue.JudgementRight or GameCue.JudgementWrong)
            {
                judgements.Add(cue);
            }
        };
        // Wrong judgements are wanted, because they shake the view; with none there would be
        // nothing for reduced motion to hold still.
        var bot = new AutoplayBot(world.Runtime, new AutoplayOptions { Levels = 1, MisjudgeFraction = 0.4 });
        var shake = ViewShake.Install(world.Runtime);
        var coins = world.Runtime.FindObjectOfType<CoinFlight>(includeInactive: true)!;
        var shaken = 0;
        var flying = 0;
        try
        {
        // The condition does the frame's work as well as the test for the end: it starts a new
        // input frame, lets the bot act, then samples the shake and the coins. The limit of 60 *
        // 150 frames is 150 s of play at 60 frames a second.
        world.Runner.RunUntil(
            () =>
            {
                world.Runtime.Input.BeginFrame();
                bot.Tick();
                shaken += shake.Kicking || shake.Remaining > 0f ? 1 : 0;
                flying = Math.Max(flying, coins.Flying);
                return gm.completeButtonsPanel!.ActiveInHierarchy;
            },
            60 * 150,
            "the win panel to count the coins in");
        }
        catch (TimeoutException)
        {
            // A bare timeout says little, so the failure carries the last twelve log messages
            // instead.
            Assert.Fail(string.Join(" | ", world.Runtime.Log.Entries.TakeLast(12).Select(e => e.Message)));
        }

        Assert.Null(bot.Failure);
        return new Played(judgements, shaken, flying, gm.gameWin);
    }

    [Fact]
    public void Reduce_motion_keeps_the_view_and_the_coins_still_and_judges_exactly_alike()
    {
        var moving = Play(reduceMotion: false);
        var still = Play(reduceMotion: true);

        // These checks on the moving run give the zeros below their meaning: the same play does
        // shake the view and fly coins when motion is allowed.
        Assert.True(moving.ShakenFrames > 0, "wrong judgements and stamps move the view");
        Assert.True(moving.MostCoinsFlying > 0, "the wages fly to the counter");
        Assert.Contains(GameCue.JudgementWrong, moving.Judgements);
        Assert.Equal(0, still.ShakenFrames);
        Assert.Equal(0, still.MostCoinsFlying);
        Assert.Equal(moving.Judgements, still.Judgements);
        Assert.Equal(moving.Won, still.Won);
    }

    /// <summary>
    /// The number's meaning depends on the cue: seconds left for a tick, coins for a payment, and
    /// for the weapon alarm 0 for the detector and 1 for the scanner.
    /// </summary>
    public static TheoryData<GameCue, int, string> Cues => new()
    {
        { GameCue.JudgementRight, 0, SoundCaptions.RightWords },
        { GameCue.JudgementWrong, 0, SoundCaptions.WrongWords },
        { GameCue.WeaponAlarm, 0, SoundCaptions.DetectorWords },
        { GameCue.WeaponAlarm, 1, SoundCaptions.ScannerWords },
        { GameCue.TimerTick, 7, "tick — 7 s left" },
        { GameCue.RulesChanged, 0, SoundCaptions.RulesWords },
        { GameCue.CoinsPaid, 120, "♫ clink — +120 coins" },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void A_sound_that_means_something_is_captioned_near_the_bottom_only_while_captions_are_on(GameCue cue, int number, string words)
    {
        using var world = new SessionWorld();
        world.OpenLevel(2);
        var captions = world.Runtime.FindObjectOfType<SoundCaptions>()!;
        GameEvents.Of(world.Runtime).RaiseCue(cue, number);
        world.Runner.RunFrames(1);
        // No caption option has been written yet, so this also pins captions as off by default.
        Assert.Empty(captions.Showing);

        world.Settings.SetInt(PlayerOptions.Captions, 1);
        GameEvents.Of(world.Runtime).RaiseCue(cue, number);
        world.Runner.RunFrames(1);
        Assert.Equal([words], captions.Showing);

        // A click is no caption; the line goes after its few seconds.
        GameEvents.Of(world.Runtime).RaiseCue(GameCue.Click, 0);
        // The cast drops any part of a frame, and the two extra frames carry the run past the
        // caption's last moment.
        world.Runner.RunFrames((int)(SoundCaptions.ShowSeconds * 60f) + 2);
        Assert.Empty(captions.Showing);
    }

    [Fact]
    public void The_timers_last_ten_seconds_tick_on_one_caption_line_with_a_sound_each()
    {
        using var world = new SessionWorld();
        world.Settings.SetInt(PlayerOptions.Captions, 1);
        var gm = world.OpenLevel(11);
        var captions = world.Runtime.FindObjectOfType<SoundCaptions>()!;
        var ticks = new List<int>();
        GameEvents.Of(world.Runtime).Cue += (cue, n, _) =>
        {
            if (cue == GameCue.TimerTick)
            {
                ticks.Add(n);
            }
        };
        // Moves the clock to just above ten seconds, so the first tick is caught without playing
        // the level through.
        gm.currentTime = 12f;
        world.Runner.RunUntil(() => gm.currentTime < 8.5f, 60 * 10, "four seconds to run");
        // Tick 8 has come by the time the clock falls below 8.5, so the number is not the time
        // rounded up.
        Assert.Equal([10, 9, 8], ticks);
        // A new tick takes the place of the one before; the lines for 10 and 9 are not left
        // standing beside it.
        Assert.Equal(["tick — 8 s left"], captions.Showing);
    }

    [Fact]
    public void Settings_open_over_the_paused_level_and_their_keys_reach_only_the_dialog()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        // Installed before the pause, so the ad calls made by pausing and by opening the settings
        // are recorded.
        var ads = FakeAdBridge.Install(world.Runtime);
        Tap(world, Key.Escape);
        Assert.True(gm.levelPausePanel!.ActiveSelf);
        Tap(world, Key.S);
        var panel = world.Runtime.FindObjectOfType<SettingsPanel>()!;
        Assert.True(panel.IsOpen);
        Assert.False(Card(gm).ActiveSelf);

        // The pause's rectangle ad would cover the dialog's lower rows: it goes with the card and comes back with it.
        Assert.Equal(nameof(FakeAdBridge.HideNativeBannerAd), ads.Calls[^1]);

        // R is the fullscreen size on the display page, not the pause card's restart.
        Tap(world, Key.F2);
        Assert.Equal(1, panel.Page);
        Tap(world, Key.R);
        Assert.Equal(PlayerOptions.WindowSizes[0], world.Settings.GetString(PlayerOptions.FullscreenSize));
        Tap(world, Key.F3);
        Tap(world, Key.T);
        Tap(world, Key.M);
        Tap(world, Key.C);
        Assert.Equal((125, true, true), (PlayerOptions.TextPercent(world.Settings), PlayerOptions.IsReduceMotion(world.Settings), PlayerOptions.IsCaptions(world.Settings)));
        Tap(world, Key.F1);
        // M means reduced motion on the F3 page and music on the F1 page, so the same key is
        // pressed on both to show that the page decides.
        Tap(world, Key.M);
        Assert.Equal(0, world.Settings.GetInt(StaticVariables.MusicSoundEnable));
        // The same manager instance is still there, so R did not restart the level behind the
        // dialog.
        Assert.Same(gm, Game.Session.GamePlayManager.instance);

        // Esc closes the dialog first, then resumes.
        Tap(world, Key.Escape);
        Assert.False(panel.IsOpen);
        Assert.True(Card(gm).ActiveSelf);
        Assert.Equal(nameof(FakeAdBridge.ShowNativeBannerAd), ads.Calls[^1]);
        // Closing the dialog returns to the pause card with time still stopped; it takes the
        // second Esc to set the scale back to 1.
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        Tap(world, Key.Escape);
        Assert.False(gm.levelPausePanel.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    private static Engine.GameObject Card(Game.Session.GamePlayManager gm) => gm.levelPausePanel!.Transform.Find("Card")!.GameObject;

    /// <summary>
    /// Begins a new input frame before the tap, so an earlier tap is not still held as new, then
    /// runs one frame for the game to answer it.
    /// </summary>
    private static void Tap(SessionWorld world, Key key)
    {
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
    }
}
