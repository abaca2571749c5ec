using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.Content.Sounds;

/// <summary>
/// A voice made of a few sine partials (band-limited, so it stays smooth at any pitch), an envelope, optional vibrato
/// and a brightness decay that lets the upper partials fade faster, as on a struck string or a bell.
/// </summary>
public sealed record Instrument(float[] Partials, Envelope Envelope)
{
    /// <summary>Ratio of each partial's frequency to the fundamental; null means 1, 2, 3 ...</summary>
    public float[]? Ratios { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Vibrato rate in hertz.</summary>
    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Extra decay per second of partial n (n ≥ 2), times n - 1.</summary>
    public float Brightness { get; init; }

    /// <summary>Pitch glide in semitones over the note's held length (negative falls).</summary>
    public float Glide { get; init; }

    /// <summary>Mellow electric-piano tone for melodies.</summary>
    public static Instrument Keys { get; } = new([1f, 0.35f, 0.12f, 0.05f], new Envelope(0.006f, 0.9f, 0.25f, 0.18f)) { Brightness = 3f };

    /// <summary>Round, warm bass.</summary>
    public static Instrument Bass { get; } = new([1f, 0.45f, 0.15f], new Envelope(0.008f, 0.5f, 0.55f, 0.08f)) { Brightness = 2f };

    /// <summary>Soft sustained chord pad.</summary>
    public static Instrument Pad { get; } = new([1f, 0.2f, 0.08f], new Envelope(0.12f, 0.6f, 0.7f, 0.25f)) { VibratoDepth = 0.06f, VibratoRate = 4.5f };

    /// <summary>Bell with inharmonic partials: chimes and coins.</summary>
    public static Instrument Bell { get; } = new([1f, 0.5f, 0.25f, 0.12f], Envelope.Struck(0.7f)) { Ratios = [1f, 2.76f, 5.4f, 8.93f], Brightness = 6f };

    /// <summary>Bright brass-like lead for fanfares.</summary>
    public static Instrument Brass { get; } = new([1f, 0.6f, 0.4f, 0.25f, 0.12f], new Envelope(0.03f, 0.3f, 0.7f, 0.12f)) { VibratoDepth = 0.1f, Brightness = 1.5f };

    /// <summary>Plucked guitar-like tone for the gameplay groove.</summary>
    public static Instrument Pluck { get; } = new([1f, 0.5f, 0.3f, 0.15f, 0.08f], Envelope.Struck(0.35f)) { Brightness = 8f };
}
