/*
 * Checks the numbered effects of SoundManager, the flags it stores, and the way Play_Audio depends
 * on the sound controller. The SoundManager tests use ManagerWorld, a bare runtime with one
 * manager and one audio source, and step its runner to let delays pass. The Play_Audio test uses
 * SoundWorld instead, because it needs a live controller that it can later destroy.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Game.ActionScene;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

[Collection(GameStateCollection.Name)]
public sealed class SoundManagerTests
{
    /// <summary>
    /// Each row holds an effect number, its delay in seconds, its volume and its loop flag.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.5f, false)]
    [InlineData(1, 0f, 0.9f, true)]
    [InlineData(2, 0f, 0.9f, false)]
    [InlineData(5, 9f, 0.5f, false)]
    [InlineData(6, 10f, 0.5f, false)]
    [InlineData(7, 10f, 0.5f, false)]
    [InlineData(9, 0f, 1f, false)]
    public void Table_effects_play_after_their_delay_with_their_volume_and_loop(int id, float delay, float volume, bool loop)
    {
        using var world = new ManagerWorld();
        world.Manager.PlaySound(id);

        if (delay > 0f)
        {
            // The two runs bracket the delay: for number 5 the source is silent at 8.9 seconds and
            // playing at 9.1. Rows without a delay skip the first check.
            world.Runner.RunSeconds(delay - 0.1f);
            Assert.False(world.Source.IsPlaying);
        }

        world.Runner.RunSeconds(0.2f);
        Assert.True(world.Source.IsPlaying);
        // The clip's name carries the slot number, so a wrong entry in the table shows up here.
        Assert.Equal($"clip{id}", world.Source.Clip!.Name);
        Assert.Equal(volume, world.Source.Volume);
        Assert.Equal(loop, world.Source.Loop);
    }

    [Fact]
    public void Number_three_stops_at_once_and_unknown_numbers_are_silent()
    {
        using var world = new ManagerWorld();
        world.Manager.PlaySound(1);
        world.Runner.RunFrames(1);
        world.Manager.PlaySound(3);
        // No frame runs after number 3 is requested, so the stop has to happen inside the call.
        Assert.False(world.Source.IsPlaying);

        world.Manager.PlaySound(14);
        world.Manager.PlaySound(15);
        // Eleven seconds go past the longest delay in the rows above, which is 10, so a delayed
        // effect would have started by now.
        world.Runner.RunSeconds(11f);
        Assert.False(world.Source.IsPlaying);
    }

    [Fact]
    public void The_old_sound_switch_silences_everything()
    {
        using var world = new ManagerWorld();
        // This key works the other way round from the StaticVariables switches: 1 means silent.
        world.Runtime.Settings.SetInt("Sound", 1);
        world.Manager.PlaySound(0);
        world.Runner.RunFrames(2);

        Assert.False(world.Source.IsPlaying);
    }

    [Fact]
    public void The_status_flags_are_stored()
    {
        using var world = new ManagerWorld();
        // Stopping stores 1 and starting stores 0, so the flag says whether the sound is stopped.
        world.Manager.StopMusic();
        world.Manager.StopSound();
        Assert.Equal(1, world.Runtime.Settings.GetInt("MusicStatus"));
        Assert.Equal(1, world.Runtime.Settings.GetInt("SoundStatus"));

        world.Manager.StartSound();
        Assert.Equal(0, world.Runtime.Settings.GetInt("SoundStatus"));
    }

    [Fact]
    public void Play_Audio_goes_through_the_controller_and_is_silent_without_one()
    {
        using var world = new SoundWorld();
        world.Open("Other");
        var clip = new AudioClip("door", new float[4410]);
        var player = world.Runtime.CreateObject("Door").AddComponent<Play_Audio>(p => p.audioClip_2 = clip);
        // The test never assigns audioSource, although it reads it below; the frame gives the
        // component time to set itself up.
        world.Runner.RunFrames(1);

        player.Play_MyAudio_2();
        Assert.True(player.audioSource!.IsPlaying);

        // Effects switched off: a stop request is refused like a play request.
        world.Settings.SetInt(StaticVariables.FXSoundEnable, 0);
        player.Stop_MyAudio_2();
        Assert.True(player.audioSource.IsPlaying);

        world.Settings.SetInt(StaticVariables.FXSoundEnable, 1);
        player.Stop_MyAudio_2();
        Assert.False(player.audioSource.IsPlaying);

        // With the controller gone, a play request has to do nothing instead of throwing. The
        // frame lets the destruction take effect first.
        world.Controller.GameObject.SetActive(false);
        world.Runtime.Destroy(world.Controller.GameObject);
        world.Runner.RunFrames(1);
        player.Play_MyAudio_2();
        Assert.False(player.audioSource.IsPlaying);
    }

    /// <summary>A scene with one sound manager whose every table slot holds a clip named after its number.</summary>
    private sealed class ManagerWorld : IDisposable
    {
        public ManagerWorld()
        {
            Runtime = GameStatics.NewRuntime();
            Runner = new ScenarioRunner(Runtime);
            var go = Runtime.CreateObject("Sounds");
            Source = go.AddComponent<AudioSource>();
            // Each field gets the clip numbered like the PlaySound argument that should pick it.
            // There is no clip 3, because that number stops the source.
            Manager = go.AddComponent<SoundManager>(m =>
            {
                m.SoundAudioSource = Source;
                m.buttonClickSound = Clip(0);
                m.levelSuccessSound = Clip(1);
                m.levelFailSound = Clip(2);
                m.RobotConvert = Clip(4);
                m.carAccident = Clip(5);
                m.womanshout = Clip(6);
                m.ambulanc = Clip(7);
                m.flySound = Clip(8);
                m.webthrow = Clip(9);
            });
        }

        public Runtime Runtime { get; }

        public ScenarioRunner Runner { get; }

        public AudioSource Source { get; }

        public SoundManager Manager { get; }

        public void Dispose() => Runtime.Shutdown();

        // Long clips, so each is still playing when the test looks.
        private static AudioClip Clip(int id) => new($"clip{id}", new float[44100 * 5]);
    }
}
