using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Plays the scene's own music on the audio source beside it, at the player's music volume (silent with music
/// switched off). When it starts it says the scene opened, so the sound controller stops the menu's music.
/// </summary>
public sealed class SceneMusic : Behaviour
{
    /// <summary>The music's own loudness before the player's setting.</summary>
    public float baseVolume = 1f;

    /// <inheritdoc />
    protected override void Start()
    {
        GameEvents.Of(Runtime).RaiseCue(GameCue.SettingsChanged);
        if (GetComponent<AudioSource>() is { } source)
        {
            source.Loop = true;
            source.Volume = baseVolume * Level(Settings);
            source.Play();
        }
    }

    /// <summary>The music level 0 to 1 the settings ask for; on data that never saw the menu, the menu's first-run 0.25.</summary>
    public static float Level(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var on = !settings.HasKey(StaticVariables.MusicSoundEnable) || settings.GetInt(StaticVariables.MusicSoundEnable) == 1;
        var volume = settings.HasKey(StaticVariables.MusicSoundVolume) ? settings.GetFloat(StaticVariables.MusicSoundVolume) : 0.25f;
        return on ? Math.Clamp(volume, 0f, 1f) : 0f;
    }
}
