using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using Raylib_cs;

namespace DoorDuty.Desktop.Audio;

/// <summary>
/// Plays the engine's clips on Raylib's sound device. A loaded scene's clips are synthesised in the background
/// (<see cref="ClipBaker"/>); each becomes one sound the first time it is played — the device's copy is several times
/// the size of the clip's own samples, so clips nobody plays never take that room — and each source plays an alias of
/// it, so several sources can sound the same clip at once. Loops are restarted as they end. A loop asked for while its
/// clip is still being made starts as soon as it is ready; a one-shot waits for the rest of its (short) making.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Log _log;
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly HashSet<AudioClip> _failed = [];
    private readonly ClipBaker _baker = new();
    private readonly List<Voice> _waiting = [];
    private readonly Dictionary<AudioSource, Voice> _voices = [];
    private readonly List<AudioSource> _sources = [];

    private RaylibAudioOutput(Log log) => _log = log;

    /// <summary>
    /// Opens the sound device on a worker thread — it takes a while, and the window has other work meanwhile. The task
    /// answers why there is no device ("" when the system gave no reason), or null when it is ready.
    /// </summary>
    public static Task<string?> OpenDeviceAsync() => Task.Run(OpenDevice);

    /// <summary>The output on the opened device; null (after one warning) when there is none, so the game runs silent.</summary>
    public static RaylibAudioOutput? TryOpen(Log log, Task<string?>? device = null)
    {
        var why = device is null ? OpenDevice() : device.GetAwaiter().GetResult();
        if (why is null)
        {
            return new RaylibAudioOutput(log);
        }

        log.Warning(why.Length == 0 ? "No sound device could be opened; the game runs silent." : $"No sound device could be opened ({why}); the game runs silent.");
        return null;
    }

    private static string? OpenDevice()
    {
        try
        {
            // Probing prints native complaints when there is no device; the warning says it once.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            using (new QuietNativeErrors())
            {
                Raylib.InitAudioDevice();
            }

            Raylib.SetTraceLogLevel(Platform.RaylibLog.Level);
            return Raylib.IsAudioDeviceReady() ? null : "";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return ex.Message;
        }
    }

    /// <summary>True while clips are still being made in the background.</summary>
    public bool Busy => _baker.Busy;

    /// <summary>True when no clip is being made and no loop waits for its clip: what was asked for is sounding.</summary>
    public bool Settled => !_baker.Busy && _waiting.Count == 0;

    /// <summary>
    /// Starts making every clip the loaded scenes' sources hold, in the background, so play rarely has to wait on
    /// synthesis and the frame never does.
    /// </summary>
    public void Warm(Runtime runtime)
    {
        _sources.Clear();
        runtime.FindObjectsOfType(_sources, includeInactive: true);
        foreach (var s in _sources)
        {
            if (s.Clip is { } clip && !_sounds.ContainsKey(clip) && !_failed.Contains(clip))
            {
                _baker.Start(clip);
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
        if (_waiting.Count > 0)
        {
            StartWaiting();
        }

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
        var voice = VoiceOf(source);
        if (voice.Playing && voice.Clip is not null)
        {
            Raylib.StopSound(voice.Sound);
        }

        voice.Waiting = null;
        // Music may start a moment late rather than hold the frame while its loop is still being rendered.
        if (SoundOf(clip, wait: !loop) is not { } sound)
        {
            voice.Playing = false;
            if (loop && !_failed.Contains(clip))
            {
                voice.Waiting = clip;
                voice.Loop = true;
                voice.Playing = true;
                voice.Volume = volume;
                if (!_waiting.Contains(voice))
                {
                    _waiting.Add(voice);
                }
            }

            return;
        }

        Start(voice, clip, sound, volume, loop);
    }

    private void StartWaiting()
    {
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            var voice = _waiting[i];
            if (voice.Waiting is not { } clip || !voice.Playing)
            {
                _waiting.RemoveAt(i);
                continue;
            }

            if (!_baker.IsDone(clip))
            {
                continue;
            }

            _waiting.RemoveAt(i);
            voice.Waiting = null;
            if (SoundOf(clip, wait: false) is { } sound)
            {
                Start(voice, clip, sound, voice.Volume, voice.Loop);
            }
            else
            {
                voice.Playing = false;
            }
        }
    }

    private static void Start(Voice voice, AudioClip clip, Sound sound, float volume, bool loop)
    {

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
        voice.Volume = volume;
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
        voice.Waiting = null;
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
            voice.Volume = volume;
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
        if (SoundOf(clip, wait: true) is not { } sound)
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

        voice.Waiting = null;
        voice.Playing = false;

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

    // The clip's sound, made from its PCM the first time; null while the PCM is still being made (unless told to
    // wait for it), or when the clip cannot be made at all (said once in the log).
    private unsafe Sound? SoundOf(AudioClip clip, bool wait)
    {
        if (_sounds.TryGetValue(clip, out var known))
        {
            return known;
        }

        if (_failed.Contains(clip))
        {
            return null;
        }

        _baker.Start(clip);
        if (!wait && !_baker.IsDone(clip))
        {
            return null;
        }

        short[] pcm;
        try
        {
            pcm = _baker.Take(clip);
        }
        catch (Exception ex)
        {
            _failed.Add(clip);
            _log.Warning($"Sound '{clip.Name}' could not be made: {ex.Message}");
            return null;
        }

        if (pcm.Length == 0)
        {
            _failed.Add(clip);
            return null;
        }

        Sound sound;
        fixed (short* data = pcm)
        {
            // Raylib converts the wave into the device's format and keeps its own copy.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }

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

        public float Volume { get; set; }

        /// <summary>The clip this voice starts as soon as its sound is ready (a loop asked for early).</summary>
        public AudioClip? Waiting { get; set; }

        public List<(AudioClip Clip, Sound Sound)> Shots { get; } = [];
    }
}
