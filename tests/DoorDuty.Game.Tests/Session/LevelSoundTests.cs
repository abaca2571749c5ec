/*
 * Checks which clips play as a level is won, paused or failed. The tests drive the manager and
 * then look at the sources of SoundController.Instance, which is read after OpenLevel.
 */
using DoorDuty.Game.Frontend;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class LevelSoundTests
{
    [Fact]
    public void A_win_plays_confetti_then_loops_the_coin_count_then_ends_it_with_a_jingle()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        var sound = SoundController.Instance!;
        Assert.True(sound.musicAudioSource_Gameplay!.IsPlaying);

        world.Judge(world.Level.peopleToCheck);
        // Confetti starts with the last judgement and not with the win panel, and the gameplay
        // music must stop at the same moment.
        Assert.Same(sound.confettiAudioClip, sound.fxAudioSource!.Clip);
        Assert.True(sound.fxAudioSource.IsPlaying);
        Assert.False(sound.musicAudioSource_Gameplay.IsPlaying);

        world.Runner.RunUntil(() => gm.coinsCountStart, 300, "the count-up");
        Assert.Same(sound.coinsCountAudioClip, sound.coinsCountAudioSource!.Clip);
        Assert.True(sound.coinsCountAudioSource.Loop);

        world.Runner.RunUntil(() => !gm.coinsCountStart, 600, "the count-up to end");
        // The jingle takes over the source that looped the counting sound and may be any of the
        // win clips. Loop has to be off again, or the jingle would repeat without end.
        Assert.Contains(sound.coinsCountAudioSource.Clip, sound.levelWinAudioClips);
        Assert.False(sound.coinsCountAudioSource.Loop);
    }

    [Fact]
    public void Pause_stops_the_gameplay_music_and_resume_starts_it_again()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        var music = SoundController.Instance!.musicAudioSource_Gameplay!;
        gm.Pause_Btn_Function();
        Assert.False(music.IsPlaying);
        gm.Resume_Btn_Function();
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_fail_plays_the_fail_sting()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        var sound = SoundController.Instance!;
        gm.CheckForLevelFail();
        // The sting comes about two seconds after the fail, hence the wait.
        world.Runner.RunSeconds(2.05f);
        Assert.Same(sound.levelFailAudioClips[0], sound.fxAudioSource!.Clip);
    }
}
