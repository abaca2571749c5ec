using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Sets the audio source beside it to the player's effects volume (silent with effects switched off) each time it
/// wakes. On data that never saw the menu, effects are on at full volume.
/// </summary>
public sealed class EffectsVolume : Behaviour
{
    /// <summary>The source's own loudness before the player's setting.</summary>
    public float baseVolume = 1f;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (GetComponent<AudioSource>() is { } source)
        {
            source.Volume = baseVolume * Level(Settings);
        }
    }

    /// <summary>The effects level 0 to 1 the settings ask for.</summary>
    public static float Level(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var on = !settings.HasKey(StaticVariables.FXSoundEnable) || settings.GetInt(StaticVariables.FXSoundEnable) == 1;
        var volume = settings.HasKey(StaticVariables.FXSoundVolume) ? settings.GetFloat(StaticVariables.FXSoundVolume) : 1f;
        return on ? Math.Clamp(volume, 0f, 1f) : 0f;
    }
}
