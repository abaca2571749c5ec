using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.Content.Sounds;

/// <summary>The short sound effects, synthesised as mono samples at <see cref="SampleBuffer.Rate"/>.</summary>
public static class EffectSounds
{
    /// <summary>Ordinary button click: a short, bright wooden tick.</summary>
    public static float[] Click() => Tick(2400f, 0.05f, 0.7f);

    /// <summary>A softer, lower click for back and close buttons.</summary>
    public static float[] SoftClick() => Tick(1500f, 0.06f, 0.6f);

    /// <summary>Visitor let in: two rising bell notes (E6 then A6).</summary>
    public static float[] AcceptChime()
    {
        var buf = SampleBuffer.ForSeconds(0.9f);
        Synth.Note(buf, Instrument.Bell, 88, 0f, 0f, 0.5f);
        Synth.Note(buf, Instrument.Bell, 93, 0.12f, 0f, 0.55f);
        return Finish(buf, 0.8f);
    }

    /// <summary>Visitor turned away: two short low buzzes a semitone apart.</summary>
    public static float[] RejectBuzz()
    {
        var buf = SampleBuffer.ForSeconds(0.5f);
        var buzz = new Instrument([1f, 0.5f, 0.33f, 0.25f, 0.2f], new Envelope(0.01f, 0.05f, 0.8f, 0.04f));
        Synth.Note(buf, buzz, 43, 0f, 0.14f, 0.5f);
        Synth.Note(buf, buzz, 43.3f, 0f, 0.14f, 0.3f);
        Synth.Note(buf, buzz, 42, 0.2f, 0.2f, 0.5f);
        Synth.Note(buf, buzz, 42.3f, 0.2f, 0.2f, 0.3f);
        return Finish(buf, 0.75f);
    }

    /// <summary>A judgement that was right: a quick bright ding-ding a fifth apart, short enough to ride over the chime.</summary>
    public static float[] RightDing()
    {
        var buf = SampleBuffer.ForSeconds(0.45f);
        var ding = Instrument.Bell with { Envelope = Envelope.Struck(0.18f) };
        Synth.Note(buf, ding, 96, 0f, 0f, 0.45f);
        Synth.Note(buf, ding, 103, 0.09f, 0f, 0.5f);
        return Finish(buf, 0.7f);
    }

    /// <summary>A judgement that was wrong: a dull falling two-note bonk.</summary>
    public static float[] WrongBonk()
    {
        var buf = SampleBuffer.ForSeconds(0.5f);
        var bonk = new Instrument([1f, 0.3f, 0.12f], new Envelope(0.005f, 0.12f, 0.3f, 0.08f));
        Synth.Note(buf, bonk, 50, 0f, 0.12f, 0.6f);
        Synth.Note(buf, bonk, 45, 0.16f, 0.2f, 0.6f);
        return Finish(buf, 0.75f);
    }

    /// <summary>Level won: a popping burst of noise and a shower of little bell sparkles.</summary>
    public static float[] ConfettiBurst()
    {
        var buf = SampleBuffer.ForSeconds(1.3f);
        var noise = new NoiseSource(42);
        Synth.Noise(buf, ref noise, 0f, 0f, new Envelope(0.002f, 0.25f, 0f, 0.05f), 6000f, 400f, 0.9f);
        Synth.Thump(buf, 0f, 180f, 60f, 0.15f, 0.5f);
        float[] scale = [84, 86, 88, 91, 93, 96, 98, 100];
        var sparkleBell = Instrument.Bell with { Envelope = Envelope.Struck(0.3f) };
        for (var i = 0; i < 14; i++)
        {
            var t = 0.05f + (noise.NextUnit() * 0.8f);
            var note = scale[(int)(noise.NextUnit() * (scale.Length - 0.001f))];
            Synth.Note(buf, sparkleBell, note, t, 0f, 0.12f + (noise.NextUnit() * 0.1f));
        }

        return Finish(buf, 0.8f);
    }

    /// <summary>
    /// Payout counting loop: coin tings eight times a second for exactly one second, mixed with wrap-around so
    /// it repeats without a seam.
    /// </summary>
    public static float[] CoinCountLoop()
    {
        var buf = new SampleBuffer(SampleBuffer.Rate, wrap: true);
        var coin = Instrument.Bell with { Envelope = Envelope.Struck(0.12f) };
        for (var i = 0; i < 8; i++)
        {
            var t = i / 8f;
            Synth.Note(buf, coin, i % 2 == 0 ? 95 : 100, t, 0f, 0.4f);
            Synth.Note(buf, coin, 107, t + 0.02f, 0f, 0.15f);
        }

        return Finish(buf, 0.7f);
    }

    /// <summary>First win jingle: C major arpeggio up to a held chord.</summary>
    public static float[] LevelWinJingle1()
    {
        var buf = SampleBuffer.ForSeconds(1.9f);
        float[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
        {
            Synth.Note(buf, Instrument.Brass, run[i], i * 0.13f, 0.1f, 0.35f);
        }

        Synth.Chord(buf, Instrument.Brass, [72, 76, 79, 84], 0.55f, 0.8f, 0.22f);
        Synth.Note(buf, Instrument.Bass, 48, 0.55f, 0.8f, 0.4f);
        Synth.Note(buf, Instrument.Bell, 96, 0.55f, 0f, 0.2f);
        return Finish(buf, 0.85f);
    }

    /// <summary>Second win jingle: a fanfare (G–G–G–C) ending on a bright major chord.</summary>
    public static float[] LevelWinJingle2()
    {
        var buf = SampleBuffer.ForSeconds(1.9f);
        Synth.Note(buf, Instrument.Brass, 67, 0f, 0.09f, 0.35f);
        Synth.Note(buf, Instrument.Brass, 67, 0.14f, 0.09f, 0.35f);
        Synth.Note(buf, Instrument.Brass, 67, 0.28f, 0.09f, 0.35f);
        Synth.Note(buf, Instrument.Brass, 72, 0.42f, 0.9f, 0.4f);
        Synth.Chord(buf, Instrument.Keys, [64, 67, 72, 76], 0.42f, 0.9f, 0.2f);
        Synth.Note(buf, Instrument.Bass, 48, 0.42f, 0.9f, 0.45f);
        return Finish(buf, 0.85f);
    }

    /// <summary>Level lost: a falling "wah-wah" line on a muted horn, ending low and sad.</summary>
    public static float[] LevelFailSting()
    {
        var buf = SampleBuffer.ForSeconds(1.8f);
        var horn = Instrument.Brass with { VibratoDepth = 0.25f, VibratoRate = 6f, Partials = [1f, 0.5f, 0.25f, 0.1f] };
        Synth.Note(buf, horn, 67, 0f, 0.25f, 0.35f);
        Synth.Note(buf, horn, 66, 0.3f, 0.25f, 0.35f);
        Synth.Note(buf, horn, 65, 0.6f, 0.25f, 0.35f);
        Synth.Note(buf, horn with { Glide = -1f }, 64, 0.9f, 0.6f, 0.4f);
        Synth.Note(buf, Instrument.Bass, 40, 0.9f, 0.6f, 0.35f);
        return Finish(buf, 0.8f);
    }

    /// <summary>Reward paid: a quick rising sparkle of bell notes.</summary>
    public static float[] LevelUp()
    {
        var buf = SampleBuffer.ForSeconds(1.2f);
        float[] run = [72, 76, 79, 84, 88, 91, 96];
        for (var i = 0; i < run.Length; i++)
        {
            Synth.Note(buf, Instrument.Bell, run[i], i * 0.06f, 0f, 0.3f);
        }

        Synth.Chord(buf, Instrument.Keys, [72, 76, 79], 0.42f, 0.35f, 0.18f);
        return Finish(buf, 0.8f);
    }

    /// <summary>A shop purchase: the till's drawer rattles open, its bell rings and two coins clink in.</summary>
    public static float[] Till()
    {
        var buf = SampleBuffer.ForSeconds(0.9f);
        var noise = new NoiseSource(23);
        Synth.Noise(buf, ref noise, 0f, 0.05f, new Envelope(0.002f, 0.08f, 0.2f, 0.04f), 4000f, 700f, 0.35f);
        Synth.Thump(buf, 0.02f, 300f, 120f, 0.08f, 0.3f);
        var bell = Instrument.Bell with { Envelope = Envelope.Struck(0.6f) };
        Synth.Note(buf, bell, 98, 0.1f, 0f, 0.55f);
        var clink = Instrument.Bell with { Envelope = Envelope.Struck(0.12f) };
        Synth.Note(buf, clink, 105, 0.34f, 0f, 0.25f);
        Synth.Note(buf, clink, 107, 0.44f, 0f, 0.22f);
        return Finish(buf, 0.8f);
    }

    /// <summary>One second of the timer's last ten: a dry wooden tock, lower than a button's click.</summary>
    public static float[] TimerTock() => Tick(880f, 0.09f, 0.75f);

    /// <summary>An alarm: three quick high-low blips, as a detector or scanner gives for a weapon.</summary>
    public static float[] Alarm()
    {
        var buf = SampleBuffer.ForSeconds(0.62f);
        var blip = Instrument.Bell with { Envelope = Envelope.Struck(0.08f) };
        for (var i = 0; i < 3; i++)
        {
            Synth.Note(buf, blip, 100, i * 0.2f, 0f, 0.5f);
            Synth.Note(buf, blip, 93, (i * 0.2f) + 0.1f, 0f, 0.5f);
        }

        return Finish(buf, 0.75f);
    }

    private static float[] Tick(float hz, float decay, float peak)
    {
        var buf = SampleBuffer.ForSeconds(decay + 0.03f);
        var tick = new Instrument([1f, 0.3f], Envelope.Struck(decay)) { Ratios = [1f, 2.3f], Brightness = 20f };
        Synth.Note(buf, tick, 69f + (12f * MathF.Log2(hz / 440f)), 0f, 0f, 0.6f);
        Synth.Thump(buf, 0f, 600f, 200f, decay * 0.6f, 0.3f);
        return Finish(buf, peak);
    }

    private static float[] Finish(SampleBuffer buf, float peak)
    {
        buf.Normalize(peak);
        return buf.Samples;
    }
}
