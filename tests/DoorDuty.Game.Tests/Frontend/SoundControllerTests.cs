/*
 * Checks how the sound controller turns the stored switches and volumes into the state of its
 * audio sources. Each test builds its own SoundWorld and opens a scene through it, which brings
 * the controller up and runs one frame. Most tests then store settings, call CheckSounds,
 * CheckVolumes or a play method on the controller, and read the sources. That order matters, since
 * the applying call comes between the stored value and the check. The scene called Other starts no
 * music, so it serves as the silent starting point where a test asks for sounds itself.
 */
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

[Collection(GameStateCollection.Name)]
public sealed class SoundControllerTests
{
    [Fact]
    public void First_creation_writes_the_defaults_once()
    {
        using var world = new SoundWorld();
        world.Open("SplashScene");

        Assert.Equal(1, world.Settings.GetInt(StaticVariables.FirstSoundSet));
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.MusicSoundEnable));
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.FXSoundEnable));
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.VibrationEnable));
        Assert.Equal(0.25f, world.Settings.GetFloat(StaticVariables.MusicSoundVolume));
        Assert.Equal(1f, world.Settings.GetFloat(StaticVariables.FXSoundVolume));
        // The default has to reach the audio source too, not only the settings store.
        Assert.Equal(0.25f, world.Controller.musicAudioSource!.Volume);

        // Both values differ from the defaults (0.6 against 0.25, 0 against 1). Opening the next
        // scene builds another controller, and if that one wrote the defaults again these values
        // would be lost.
        world.Settings.SetFloat(StaticVariables.MusicSoundVolume, 0.6f);
        world.Settings.SetInt(StaticVariables.FXSoundEnable, 0);
        world.Open("MainMenu");

        Assert.Equal(0.6f, world.Settings.GetFloat(StaticVariables.MusicSoundVolume));
        Assert.Equal(0, world.Settings.GetInt(StaticVariables.FXSoundEnable));
    }

    [Fact]
    public void The_first_controller_survives_scene_loads_and_later_copies_go()
    {
        using var world = new SoundWorld();
        var first = world.Open("SplashScene");
        world.Open("MainMenu");
        world.Open("GamePlay");

        Assert.Same(first, world.Controller);
        Assert.True(first.IsAlive);
        var all = new List<SoundController>();
        // Each of the three scenes builds a controller of its own, so the list would hold three if
        // the later copies stayed.
        world.Runtime.FindObjectsOfType(all);
        Assert.Single(all);
    }

    [Theory]
    [InlineData("SplashScene", true, false)]
    [InlineData("LoadingScene", true, false)]
    [InlineData("MainMenu", true, false)]
    [InlineData("GamePlay", false, true)]
    [InlineData("Other", false, false)]
    public void CheckSounds_plays_the_music_of_the_active_scene(string scene, bool menu, bool gameplay)
    {
        using var world = new SoundWorld();
        var c = world.Open(scene);

        Assert.Equal(menu, c.musicAudioSource!.IsPlaying);
        Assert.Equal(gameplay, c.musicAudioSource_Gameplay!.IsPlaying);
        // The clip is compared only for the source that should be playing; the silent rows check
        // no clip.
        if (menu)
        {
            Assert.Same(world.Clips.MenuMusic, c.musicAudioSource.Clip);
        }

        if (gameplay)
        {
            Assert.Same(world.Clips.GameplayMusic, c.musicAudioSource_Gameplay.Clip);
        }
    }

    [Fact]
    public void Gameplay_music_carries_through_the_loading_scene_until_the_menu_switches()
    {
        using var world = new SoundWorld();
        var c = world.Open("GamePlay");
        world.Open("LoadingScene");

        // The loading scene does not ask for its music: what played before goes on.
        Assert.True(c.musicAudioSource_Gameplay!.IsPlaying);

        world.Open("MainMenu");
        // The controller is still the one made in GamePlay. This call has to start the menu source
        // and also stop the gameplay source, or both tracks would sound together.
        c.CheckSounds();
        Assert.True(c.musicAudioSource!.IsPlaying);
        Assert.False(c.musicAudioSource_Gameplay.IsPlaying);
    }

    [Fact]
    public void Music_off_stops_both_sources_and_on_again_restarts_the_menu_music()
    {
        using var world = new SoundWorld();
        var c = world.Open("MainMenu");
        // Two seconds of play move the position well away from zero, so that a position of 0 after
        // switching on again proves a restart and not a resume.
        world.Runner.RunSeconds(2f);
        Assert.True(c.musicAudioSource!.Time > 1.5f);

        world.Settings.SetInt(StaticVariables.MusicSoundEnable, 0);
        c.CheckSounds();
        Assert.False(c.musicAudioSource.IsPlaying);
        Assert.False(c.musicAudioSource_Gameplay!.IsPlaying);
        Assert.Equal(0f, c.musicAudioSource.Volume);

        world.Settings.SetInt(StaticVariables.MusicSoundEnable, 1);
        c.CheckSounds();
        Assert.True(c.musicAudioSource.IsPlaying);
        // No frame has run since CheckSounds, so the position can be compared with exactly 0.
        Assert.Equal(0f, c.musicAudioSource.Time);
        Assert.Equal(0.25f, c.musicAudioSource.Volume);
    }

    [Fact]
    public void A_build_without_music_stores_music_off_and_stays_silent()
    {
        using var world = new SoundWorld();
        var c = world.Open("MainMenu");
        // The menu music is already on from opening the scene, so CheckSounds has to stop it and
        // store 0 over the default 1. The PlayMusic request that follows must then be refused.
        c.enableMusic = false;
        c.CheckSounds();
        c.PlayMusic(true);

        Assert.Equal(0, world.Settings.GetInt(StaticVariables.MusicSoundEnable));
        Assert.False(c.musicAudioSource!.IsPlaying);
    }

    // Switch 2 is neither on nor off: applying settings treats it as on, a play request as off.
    [Theory]
    [InlineData(1, 1f, true, true)]
    [InlineData(0, 1f, false, false)]
    [InlineData(2, 1f, true, false)]
    [InlineData(1, 0f, true, false)]
    public void Effects_settings_decide_what_plays(int fx, float volume, bool onForCheckSounds, bool playAllowed)
    {
        using var world = new SoundWorld();
        var c = world.Open("Other");
        // Music keeps its default values, so only the effects switch and volume differ between the
        // rows.
        world.Store(1, 0.25f, fx, volume);
        c.CheckSounds();

        // Applying settings gives the stored volume unless the switch is 0. In the row with volume
        // 0 both outcomes are 0, so only the play checks below tell that row apart.
        Assert.Equal(onForCheckSounds ? volume : 0f, c.fxAudioSource!.Volume);
        // A play request needs the switch at exactly 1 and a volume above 0: switch 2 with volume
        // 1 is refused, and so is switch 1 with volume 0.
        c.PlayBtnSound(0);
        Assert.Equal(playAllowed, c.fxAudioSource.IsPlaying);
        // The third argument is the loop flag and the fourth says play or stop. A second source
        // shows that the same rule holds outside the button sounds.
        c.PlaySound(c.coinsCountAudioSource, c.confettiAudioClip, false, true);
        Assert.Equal(playAllowed, c.coinsCountAudioSource!.IsPlaying);
    }

    [Theory]
    [InlineData(1, 0.25f, true, true)]
    [InlineData(0, 0.25f, false, false)]
    [InlineData(2, 0.25f, true, false)]
    [InlineData(1, 0f, true, false)]
    public void Music_settings_decide_what_plays(int music, float volume, bool onForCheckSounds, bool playAllowed)
    {
        using var world = new SoundWorld();
        var c = world.Open("Other");
        world.Store(music, volume, 1, 1f);
        // CheckVolumes sets volumes without starting anything, so both music sources are still
        // silent when the play requests below are made.
        c.CheckVolumes();

        Assert.Equal(onForCheckSounds ? volume : 0f, c.musicAudioSource_Gameplay!.Volume);
        c.PlayGameplayMusic(true);
        // Read before the menu music is requested, so that the second request cannot influence
        // this check.
        Assert.Equal(playAllowed, c.musicAudioSource_Gameplay.IsPlaying);
        c.PlayMusic(true);
        Assert.Equal(playAllowed, c.musicAudioSource!.IsPlaying);
    }

    [Fact]
    public void CheckSounds_readies_the_click_and_coin_clips_without_playing_them()
    {
        using var world = new SoundWorld();
        var c = world.Open("Other");

        // Only the scene has been opened, so the clips were assigned while the controller started
        // up, not by a play request.
        Assert.Same(world.Clips.Click, c.fxAudioSource!.Clip);
        Assert.Same(world.Clips.CoinCount, c.coinsCountAudioSource!.Clip);
        Assert.False(c.fxAudioSource.IsPlaying);
        Assert.False(c.coinsCountAudioSource.IsPlaying);
    }

    [Fact]
    public void CheckVolumes_changes_volumes_only()
    {
        using var world = new SoundWorld();
        var c = world.Open("Other");
        // Music is on at a new volume and effects are off with a stored volume of 1. The switch
        // has to win, so the effects source ends at 0 and not at 1.
        world.Store(1, 0.7f, 0, 1f);
        c.CheckVolumes();

        Assert.Equal(0.7f, c.musicAudioSource!.Volume);
        Assert.False(c.musicAudioSource.IsPlaying);
        Assert.Equal(0f, c.fxAudioSource!.Volume);
    }

    [Fact]
    public void PlaySound_with_play_false_stops_the_source_and_sets_its_loop()
    {
        using var world = new SoundWorld();
        var c = world.Open("Other");
        c.PlaySound(c.coinsCountAudioSource, c.coinsCountAudioClip, true, true);
        // With loop on the source must still be playing after three seconds, even if the clip is
        // shorter than that.
        world.Runner.RunSeconds(3f);
        Assert.True(c.coinsCountAudioSource!.IsPlaying);
        Assert.True(c.coinsCountAudioSource.Loop);

        c.PlaySound(c.coinsCountAudioSource, c.coinsCountAudioClip, false, false);
        Assert.False(c.coinsCountAudioSource.IsPlaying);
    }

    [Fact]
    public void A_missing_button_sound_is_logged_not_thrown()
    {
        using var world = new SoundWorld();
        var c = world.Open("Other");
        // The call has to return normally for a number without a sound, leaving only the log line
        // as a trace.
        c.PlayBtnSound(7);

        Assert.True(world.Runtime.Log.Contains("No button sound 7"));
    }
}
