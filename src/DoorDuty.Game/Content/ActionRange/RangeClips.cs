/*
 * Describes the action range's sounds as recipes of timed, layered tones, so no sound file is
 * named here; the music instead hands its length and render method to a sampled recipe. Rattle
 * lays out evenly spaced noise bursts for the loops, and Notes turns note names into short tunes.
 * The fields are built from constants and these two helpers, so their order does not matter.
 * Looping is chosen where a clip is played, as RangeCast does for EnemyRifle.
 */
using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.Content.ActionRange;

/// <summary>
/// The action range's sounds, synthesised: the mini-gun's rattle and the enemies' rifles as seamless loops, the
/// launcher's whoosh, the blast, the doors, the cries of the fallen, the splash, the win and fail stings, and its music.
/// Made once and shared by every visit to the range.
/// </summary>
internal static class RangeClips
{
    /// <summary>The range's own music loop.</summary>
    public static readonly AudioClip Music = new("range.music", new Sounds.SampledRecipe(RangeMusic.Seconds, RangeMusic.Render));

    /// <summary>
    /// Twenty shots in 0.6 s start 0.03 s apart and last 0.03 s each, so they run together into one
    /// roar.
    /// </summary>
    public static readonly AudioClip MiniGun = new("range.minigun", Rattle(0.6f, 20, 900f, 0.55f, 0.03f));
    /// <summary>
    /// Six shots in 0.6 s start 0.1 s apart but last 0.06 s, so 0.04 s of silence keeps them apart
    /// as single shots.
    /// </summary>
    public static readonly AudioClip EnemyRifle = new("range.rifle", Rattle(0.6f, 6, 1400f, 0.45f, 0.06f));
    public static readonly AudioClip Launch = new("range.launch", new SequenceRecipe()
        .At(0f, new ToneRecipe(Waveform.Noise, 3000f, 0.5f, 0.5f, new Envelope(0.01f, 0.3f, 0.2f, 0.15f)) { EndFrequency = 600f })
        .At(0f, new ToneRecipe(Waveform.Saw, 180f, 0.35f, 0.25f, new Envelope(0.005f, 0.2f, 0.1f, 0.1f)) { EndFrequency = 60f }));
    public static readonly AudioClip Explosion = new("range.explosion", new SequenceRecipe()
        .At(0f, new ToneRecipe(Waveform.Noise, 400f, 1.4f, 0.9f, new Envelope(0.004f, 0.5f, 0.25f, 0.8f)) { EndFrequency = 60f })
        .At(0f, new ToneRecipe(Waveform.Sine, 70f, 0.9f, 0.8f, new Envelope(0.002f, 0.6f, 0f, 0.2f)) { EndFrequency = 30f }));
    /// <summary>
    /// The closing knock starts at 0.62 s, while the 0.7 s rumble is still fading, so the two join
    /// without a gap.
    /// </summary>
    public static readonly AudioClip DoorSlide = new("range.door.slide", new SequenceRecipe()
        .At(0f, new ToneRecipe(Waveform.Noise, 220f, 0.7f, 0.35f, new Envelope(0.05f, 0.2f, 0.6f, 0.2f)))
        .At(0.62f, new ToneRecipe(Waveform.Square, 110f, 0.12f, 0.3f, Envelope.Pluck)));
    public static readonly AudioClip DoorCreak = new("range.door.creak", new SequenceRecipe()
        .At(0f, new ToneRecipe(Waveform.Saw, 310f, 0.45f, 0.2f, new Envelope(0.03f, 0.1f, 0.7f, 0.1f)) { EndFrequency = 240f })
        .At(0.05f, new ToneRecipe(Waveform.Square, 620f, 0.3f, 0.06f, new Envelope(0.02f, 0.1f, 0.5f, 0.1f)) { EndFrequency = 500f }));
    public static readonly AudioClip EnemyDown = new("range.enemy.down", new SequenceRecipe()
        .At(0f, new ToneRecipe(Waveform.Saw, 220f, 0.45f, 0.35f, new Envelope(0.01f, 0.2f, 0.4f, 0.15f)) { EndFrequency = 110f })
        .At(0.35f, new ToneRecipe(Waveform.Noise, 160f, 0.25f, 0.5f, new Envelope(0.002f, 0.15f, 0f, 0.05f))));
    /// <summary>
    /// The thud at 0.5 s overlaps the end of the 0.6 s cry, and the clip ends at 0.8 s.
    /// </summary>
    public static readonly AudioClip GuardDown = new("range.guard.down", new SequenceRecipe()
        .At(0f, new ToneRecipe(Waveform.Triangle, 330f, 0.6f, 0.4f, new Envelope(0.01f, 0.3f, 0.3f, 0.2f)) { EndFrequency = 150f })
        .At(0.5f, new ToneRecipe(Waveform.Noise, 120f, 0.3f, 0.5f, new Envelope(0.002f, 0.2f, 0f, 0.05f))));
    public static readonly AudioClip Hurt = new("range.hurt", new ToneRecipe(Waveform.Square, 180f, 0.12f, 0.25f, Envelope.Pluck) { EndFrequency = 120f });
    public static readonly AudioClip Splash = new("range.splash", new ToneRecipe(Waveform.Noise, 2400f, 0.8f, 0.45f, new Envelope(0.005f, 0.4f, 0.2f, 0.3f)) { EndFrequency = 400f });
    public static readonly AudioClip Harvester = new("range.harvester", Rattle(1.2f, 24, 140f, 0.16f, 0.05f));
    public static readonly AudioClip ExitOpen = new("range.exit.open", Notes(0.12f, 0.5f, "C5", "E5", "G5", "C6"));
    public static readonly AudioClip Win = new("range.win", Notes(0.16f, 0.55f, "G4", "C5", "E5", "G5", "E5", "G5", "C6"));
    public static readonly AudioClip Fail = new("range.fail", Notes(0.3f, 0.5f, "E4", "D#4", "D4", "C#4"));

    // A loop of evenly spaced shots: a whole number of shots per loop, so it repeats without a seam.
    private static SequenceRecipe Rattle(float seconds, int shots, float pitch, float volume, float shotLength)
    {
        var loop = new SequenceRecipe();
        var gap = seconds / shots;
        for (var i = 0; i < shots; i++)
        {
            // The envelope's longer times scale with the shot: at 0.03 s they are 0.018 and 0.009,
            // which still fit inside it. Each shot has its own seed, so the noise bursts differ
            // within a loop.
            loop.At(i * gap, new ToneRecipe(Waveform.Noise, pitch, shotLength, volume, new Envelope(0.001f, shotLength * 0.6f, 0.1f, shotLength * 0.3f)) { Seed = 0x51u + (uint)i });
        }

        // Keeps the silence after the last shot. The rifle's ends at 0.56 s, and without the
        // padding to 0.6 s the loop would restart early and break the rhythm.
        return loop.PadTo(seconds);
    }

    private static SequenceRecipe Notes(float step, float volume, params string[] names)
    {
        var tune = new SequenceRecipe();
        for (var i = 0; i < names.Length; i++)
        {
            var last = i == names.Length - 1;
            // Notes overlap by 0.3 of a step, and the last one rings for four. Win's seventh note
            // starts at 0.96 s and ends at 1.6 s.
            tune.At(i * step, new ToneRecipe(Waveform.Triangle, Pitch.Of(names[i]), last ? step * 4f : step * 1.3f, volume, new Envelope(0.005f, 0.08f, 0.6f, 0.1f)));
        }

        return tune;
    }
}
