namespace DoorDuty.Engine.Audio;

/// <summary>
/// An output that plays nothing and records every request, for tests and headless runs. Keeps the latest
/// <see cref="Capacity"/> events.
/// </summary>
public sealed class HeadlessAudioOutput : IAudioOutput
{
    private readonly List<AudioEvent> _events = [];

    /// <summary>Most events kept; the oldest are dropped beyond it.</summary>
    public int Capacity { get; set; } = 10000;

    /// <summary>The recorded requests, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>The latest request, or null.</summary>
    public AudioEvent? Last => _events.Count == 0 ? null : _events[^1];

    /// <summary>How many requests of a kind were recorded, optionally only for one clip name.</summary>
    public int Count(AudioEventKind kind, string? clip = null)
    {
        var n = 0;
        foreach (var e in _events)
        {
            if (e.Kind == kind && (clip is null || e.Clip == clip))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Names of the clips played (plays and one-shots), oldest first.</summary>
    public List<string> PlayedClips()
    {
        var names = new List<string>();
        foreach (var e in _events)
        {
            if (e.Kind is AudioEventKind.Play or AudioEventKind.OneShot && e.Clip is not null)
            {
                names.Add(e.Clip);
            }
        }

        return names;
    }

    /// <summary>Forgets everything recorded.</summary>
    public void Clear() => _events.Clear();

    /// <inheritdoc />
    public void Play(AudioSource source, AudioClip clip, float volume, bool loop) => Add(AudioEventKind.Play, source, clip.Name, volume, loop);

    /// <inheritdoc />
    public void Stop(AudioSource source) => Add(AudioEventKind.Stop, source, null, source.Volume, source.Loop);

    /// <inheritdoc />
    public void SetVolume(AudioSource source, float volume) => Add(AudioEventKind.Volume, source, null, volume, source.Loop);

    /// <inheritdoc />
    public void SetLoop(AudioSource source, bool loop) => Add(AudioEventKind.Loop, source, null, source.Volume, loop);

    /// <inheritdoc />
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Add(AudioEventKind.OneShot, source, clip.Name, volume, false);

    /// <inheritdoc />
    public void Release(AudioSource source) => Add(AudioEventKind.Release, source, null, source.Volume, source.Loop);

    private void Add(AudioEventKind kind, AudioSource source, string? clip, float volume, bool loop)
    {
        if (_events.Count >= Math.Max(1, Capacity))
        {
            _events.RemoveAt(0);
        }

        var alive = source.IsAlive;
        _events.Add(new AudioEvent(kind, alive ? source.Name : "(destroyed)", clip, volume, loop, alive ? source.Runtime.Time.FrameCount : 0));
    }
}
