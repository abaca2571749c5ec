using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Frontend;

namespace DoorDuty.Game.Scenes.Tools;

/// <summary>The sound players of the tools that make a sound (detector beep, thermometer chirp, water spray).</summary>
internal static class ToolSounds
{
    public static void Attach(GameObject copy, int num)
    {
        if (num is not (2 or 3 or 5))
        {
            return;
        }

        var source = copy.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        var player = copy.AddComponent<Play_Audio>(p => p.audioSource = source);
        if (num == 5)
        {
            var spray = copy.CreateChild("Spray");
            spray.Transform.LocalPosition = new Vector3(0f, 0.03f, -0.2f);
            player.particles = spray.AddComponent<ParticleEffect>();
        }
    }
}
