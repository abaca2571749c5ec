using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Frontend;

namespace DoorDuty.Game.Content.Tools;

/// <summary>
/// The sound players of the tools that make a sound: the detector's beep, the thermometer's chirp, the water gun's
/// hiss (with its spray), the jetpack's roar for a visitor's jetpack, and the stamps' thud.
/// </summary>
public static class ToolSounds
{
    internal static readonly AudioClip Beep = new("detector_beep", new ToneRecipe(Waveform.Square, 1320f, 2.5f, 0.25f));
    internal static readonly AudioClip Chirp = new("thermometer_chirp", new ToneRecipe(Waveform.Sine, 2000f, 0.25f, 0.35f));
    internal static readonly AudioClip Spray = new("water_spray", new ToneRecipe(Waveform.Noise, 800f, 0.5f, 0.3f));
    private static readonly AudioClip Roar = new("jetpack_roar", new ToneRecipe(Waveform.Noise, 200f, 2f, 0.45f));

    /// <summary>A stamp coming down: a low thump that drops in pitch under the rap of wood on skin.</summary>
    public static readonly AudioClip StampThud = new("stamp_thud", new SequenceRecipe()
        .At(0f, new ToneRecipe(Waveform.Sine, 150f, 0.16f, 0.9f, new Envelope(0.002f, 0.12f, 0f, 0.03f)) { EndFrequency = 55f })
        .At(0f, new ToneRecipe(Waveform.Noise, 1800f, 0.05f, 0.35f, Envelope.Pluck)));

    /// <summary>Gives a hand-held copy its sound (and the water gun its spray).</summary>
    internal static void Attach(GameObject copy, int num)
    {
        if (ToolLooks.Of(num) is not { Sound: { } clip } look)
        {
            return;
        }

        AddPlayer(copy, clip);
        if (look.Sprays)
        {
            var spray = copy.CreateChild("Spray");
            spray.Transform.LocalPosition = new Vector3(0f, 0.03f, -0.22f);
            spray.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            spray.AddComponent<ParticleEffect>(p =>
            {
                p.Rate = 120f;
                p.StartSpeed = 6f;
                p.Gravity = 4f;
                p.StartSize = 0.04f;
                p.ConeAngle = 6f;
                p.Lifetime = 0.6f;
                p.Color = Color.FromBytes(90, 170, 255, 220);
            });
        }
    }

    /// <summary>Gives a visitor's jetpack its roar.</summary>
    public static void AttachJetpack(GameObject jetpack) => AddPlayer(jetpack, Roar);

    private static void AddPlayer(GameObject target, AudioClip clip)
    {
        var source = target.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        target.AddComponent<Play_Audio>(p =>
        {
            p.audioSource = source;
            p.audioClip_1 = clip;
        });
    }
}
