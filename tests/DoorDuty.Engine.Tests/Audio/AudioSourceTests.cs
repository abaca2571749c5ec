/*
 * Checks an audio source's state and clock together with the events it sends to an output. Fixture
 * builds a runtime, a source holding a 0.1 s clip and a runner with frames of 0.02 s, so the clip
 * lasts five frames. The tests change the source, run frames and then compare both its own
 * properties and the list of events the output recorded.
 */
using DoorDuty.Engine.Audio;

namespace DoorDuty.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// With withOutput false the output is still returned but not registered, so the source has
    /// nowhere to send its events.
    /// </summary>
    private static (Runtime Runtime, ScenarioRunner Runner, AudioSource Source, HeadlessAudioOutput Output) Fixture(bool withOutput = true)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        var output = new HeadlessAudioOutput();
        if (withOutput)
        {
            runtime.Services.Register<IAudioOutput>(output);
        }

        var source = runtime.CreateObject("fx").AddComponent<AudioSource>();
        source.Clip = new AudioClip("click", new float[4410], 44100); // 0.1 s
        return (runtime, new ScenarioRunner(runtime, 1f / 50f), source, output);
    }

    [Fact]
    public void Play_restarts_from_the_beginning_and_a_one_shot_clip_ends_after_its_length_in_real_time()
    {
        var (runtime, runner, source, output) = Fixture();
        source.Volume = 0.8f;
        source.Play();
        runner.RunFrames(3);
        Assert.Equal(0.06f, source.Time, 0.001f);

        source.Play();
        Assert.Equal(0f, source.Time);
        runtime.Time.TimeScale = 0f; // a paused game does not hold the sound
        // Four frames reach 0.08 s of the 0.1 s clip and the fifth reaches its end, although a
        // time scale of 0 holds the game's scaled time still.
        runner.RunFrames(4);
        Assert.True(source.IsPlaying);
        runner.RunFrames(1);
        Assert.False(source.IsPlaying);

        // The last value is 0 for the first Play and 3 for the one made after three frames. A clip
        // that runs out by itself sends no Stop event.
        Assert.Equal(
            [new AudioEvent(AudioEventKind.Play, "fx", "click", 0.8f, false, 0), new AudioEvent(AudioEventKind.Play, "fx", "click", 0.8f, false, 3)],
            output.Events);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_wraps_its_time_until_stopped()
    {
        var (_, runner, source, output) = Fixture();
        source.Loop = true;
        source.Play();
        runner.RunFrames(7);
        Assert.True(source.IsPlaying);
        // Seven frames are 0.14 s; less one clip length of 0.1 s, that leaves 0.04 s.
        Assert.Equal(0.04f, source.Time, 0.001f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop], output.Events.Select(e => e.Kind));
        Assert.True(output.Events[0].Loop);
    }

    [Fact]
    public void Volume_is_clamped_mute_silences_and_changes_reach_the_output_while_playing()
    {
        var (_, _, source, output) = Fixture();
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        // NaN is logged and the previous volume, 1, stays in force.
        source.Volume = float.NaN;
        Assert.Equal(1f, source.Volume);
        Assert.True(source.Runtime.Log.Contains("not a number"));

        source.Loop = true;
        source.Play();
        source.Mute = true;
        source.Volume = 0.25f;
        source.PlayOneShot(new AudioClip("coin", new float[100]), 0.5f);

        // Muting sends a volume of 0. The change to 0.25 sends nothing more while muted, and the
        // one-shot goes out at 0 in spite of its own 0.5.
        Assert.Equal(
            [(AudioEventKind.Play, 1f), (AudioEventKind.Volume, 0f), (AudioEventKind.OneShot, 0f)],
            output.Events.Select(e => (e.Kind, e.Volume)));
    }

    [Fact]
    public void Play_on_enable_starts_the_clip_and_disabling_stops_it()
    {
        var (_, _, source, output) = Fixture();
        source.PlayOnEnable = true;
        // The source was already enabled when PlayOnEnable was set, so it has to be turned off and
        // on again to pass through enabling.
        source.Enabled = false;
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop], output.Events.Select(e => e.Kind));
    }

    [Fact]
    public void Without_an_output_sources_keep_their_state_and_nothing_breaks()
    {
        var (_, runner, source, _) = Fixture(withOutput: false);
        source.Play();
        Assert.True(source.IsPlaying);
        // Ten frames are twice the clip's length, and the source must find the end by its own
        // clock.
        runner.RunFrames(10);
        Assert.False(source.IsPlaying);

        source.Clip = null;
        source.Play();
        Assert.True(source.Runtime.Log.Contains("Play without a clip"));
    }
}
