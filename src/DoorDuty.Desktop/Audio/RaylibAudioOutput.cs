using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using Raylib_cs;

namespace DoorDuty.Desktop.Audio;

/// <summary>
/// Plays the engine's clips on Raylib's sound device. Each clip becomes one sound, made from its (synthesised)
/// samples the first time it is needed — the host warms every clip of a loaded scene — and each source plays an
/// alias of it, so several sources can sound the same clip at once. Loops are restarted as they end.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Log _log;
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<AudioSource, Voice> _voices = [];
    private readonly List<AudioSource> _sources = [];

    private RaylibAudioOutput(Log log) => _log = log;

    /// <summary>Opens the sound device; null (after one warning) when there is none, so the game runs silent.</summary>
    public static RaylibAudioOutput? TryOpen(Log log)
    {
        try
        {
            // Probing prints native complaints when there is no device; the warning below says it once.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            using (new QuietNativeErrors())
            {
                Raylib.InitAudioDevice();
            }

            Raylib.SetTraceLogLevel(Platform.RaylibLog.Level);
            if (Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioOutput(log);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning($"No sound device could be opened ({ex.Message}); the game runs silent.");
            return null;
        }

        log.Warning("No sound device could be opened; the game runs silent.");
        return null;
    }

    /// <summary>Makes the sounds of every clip the loaded scenes' sources hold, so play never waits on synthesis.</summary>
    public void Warm(Runtime runtime)
    {
        _sources.Clear();
        runtime.FindObjectsOfType(_sources, includeInactive: true);
        foreach (var s in _sources)
        {
            if (s.Clip is { } clip)
            {
                SoundOf(clip);
            }
        }
    }

    /// <summary>
    /// Sounds the loops that started before the device opened: the first scene is loaded (and its music started) before
    /// the window exists. They start from the top; one-shots from those first moments are left unheard.
    /// </summary>
    public void PickUpPlaying(Runtime runtime)
    {
        _sources.Clear();
        runtime.FindObjectsOfType(_sources, includeInactive: false);
        foreach (var s in _sources)
        {
            if (s.Loop && s.IsPlaying && s.Clip is { } clip && !_voices.ContainsKey(s))
            {
                Play(s, clip, s.EffectiveVolume, loop: true);
            }
        }
    }

    /// <summary>Restarts looping clips that came to their end and recycles finished one-shots; once per frame.</summary>
    public void Update()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Loop && voice.Playing && !Raylib.IsSoundPlaying(voice.Sound))
            {
                Raylib.PlaySound(voice.Sound);
            }

            for (var i = voice.Shots.Count - 1; i >= 0; i--)
            {
                if (!Raylib.IsSoundPlaying(voice.Shots[i].Sound))
                {
                    Recycle(voice.Shots[i].Sound);
                    voice.Shots.RemoveAt(i);
                }
            }
        }
    }

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        if (SoundOf(clip) is not { } sound)
        {
            return;
        }

        var voice = VoiceOf(source);
        if (voice.Playing)
        {
            Raylib.StopSound(voice.Sound);
        }

        if (!ReferenceEquals(voice.Clip, clip))
        {
            if (voice.Clip is not null)
            {
                Raylib.UnloadSoundAlias(voice.Sound);
            }

            voice.Sound = Raylib.LoadSoundAlias(sound);
            voice.Clip = clip;
        }

        voice.Loop = loop;
        voice.Playing = true;
        Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            return;
        }

        if (voice.Clip is not null)
        {
            Raylib.StopSound(voice.Sound);
        }

        voice.Playing = false;
        foreach (var shot in voice.Shots)
        {
            Raylib.StopSound(shot.Sound);
            Recycle(shot.Sound);
        }

        voice.Shots.Clear();
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip is not null)
            {
                Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
            }
        }
    }

    public void SetLoop(AudioSource source, bool loop)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            voice.Loop = loop;
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (SoundOf(clip) is not { } sound)
        {
            return;
        }

        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        VoiceOf(source).Shots.Add((clip, alias));
    }

    public void Release(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice))
        {
            return;
        }

        if (voice.Clip is not null)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }

        foreach (var shot in voice.Shots)
        {
            Raylib.StopSound(shot.Sound);
            Raylib.UnloadSoundAlias(shot.Sound);
        }
    }

    private Voice VoiceOf(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices[source] = voice;
        }

        return voice;
    }

    private void Recycle(Sound alias) => Raylib.UnloadSoundAlias(alias);

    private unsafe Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known))
        {
            return known;
        }

        float[] samples;
        try
        {
            samples = clip.Samples;
        }
        catch (Exception ex)
        {
            _log.Warning($"Sound '{clip.Name}' could not be made: {ex.Message}");
            return null;
        }

        if (samples.Length == 0)
        {
            return null;
        }

        var data = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            data[i] = (short)(s * short.MaxValue);
        }

        var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.MemFree(data);
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var source in new List<AudioSource>(_voices.Keys))
        {
            Release(source);
        }

        foreach (var s in _sounds.Values)
        {
            Raylib.UnloadSound(s);
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice
    {
        public AudioClip? Clip { get; set; }

        public Sound Sound { get; set; }

        public bool Loop { get; set; }

        public bool Playing { get; set; }

        public List<(AudioClip Clip, Sound Sound)> Shots { get; } = [];
    }
}
