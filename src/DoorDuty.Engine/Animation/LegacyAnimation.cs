namespace DoorDuty.Engine.Animation;

/// <summary>
/// A clip player: named clips with a length, each with its own speed and time. <see cref="Play(string)"/> plays one clip
/// alone; <see cref="CrossFade"/> blends over to it. A clip that is already playing keeps its time when played again;
/// one that is not starts where its direction begins (0, or its length when its speed is negative) unless its time
/// was left part-way, so setting <see cref="AnimationState.Time"/> before playing is honoured. A non-looping clip stops
/// at its end and keeps that time. Clips advance after the frame's updates and timed sequences.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly List<AnimationState> _clips = [];
    private readonly Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    private HashSet<string>? _warned;

    /// <summary>Play <see cref="DefaultClip"/> whenever the component is enabled with nothing playing.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The clip <see cref="Play()"/> and automatic play use; null for none.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Advance with real time instead of game time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Number of clips.</summary>
    public int ClipCount => _clips.Count;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlayingAny
    {
        get
        {
            foreach (var c in _clips)
            {
                if (c.IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The state of a clip, or null (with a warning) when there is no clip of that name.</summary>
    public AnimationState? this[string name] => Find(name);

    /// <summary>Registers a clip; a name added twice updates the earlier clip.</summary>
    public AnimationState AddClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(length) || length < 0f)
        {
            Warn($"clip '{name}' has length {length}; using 0.");
            length = 0f;
        }

        if (_byName.TryGetValue(name, out var existing))
        {
            existing.Length = length;
            existing.Loop = loop;
            existing.Time = existing.Time;
            return existing;
        }

        var clip = new AnimationState(name, length, loop);
        _clips.Add(clip);
        _byName[name] = clip;
        return clip;
    }

    /// <summary>True when a clip of that name exists.</summary>
    public bool HasClip(string name) => _byName.ContainsKey(name);

    /// <summary>Plays <see cref="DefaultClip"/>.</summary>
    public bool Play() => DefaultClip is not null && Play(DefaultClip);

    /// <summary>Plays a clip alone at full weight, stopping the others at once. False for an unknown clip.</summary>
    public bool Play(string name)
    {
        var clip = Find(name);
        if (clip is null)
        {
            return false;
        }

        foreach (var c in _clips)
        {
            if (c != clip)
            {
                Halt(c);
            }
        }

        Start(clip);
        clip.Weight = 1f;
        clip.TargetWeight = 1f;
        clip.FadeRate = 0f;
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeSeconds"/> while every other playing clip fades out and stops.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (!(fadeSeconds > 0f) || !float.IsFinite(fadeSeconds))
        {
            return Play(name);
        }

        var clip = Find(name);
        if (clip is null)
        {
            return false;
        }

        var rate = 1f / fadeSeconds;
        foreach (var c in _clips)
        {
            if (c != clip && c.IsPlaying)
            {
                c.TargetWeight = 0f;
                c.FadeRate = rate;
            }
        }

        if (!clip.IsPlaying)
        {
            clip.Weight = 0f;
        }

        Start(clip);
        clip.TargetWeight = 1f;
        clip.FadeRate = rate;
        return true;
    }

    /// <summary>True while the clip plays (a clip fading out still plays).</summary>
    public bool IsPlaying(string name) => Find(name) is { IsPlaying: true };

    /// <summary>Stops a clip and rewinds it.</summary>
    public void Stop(string name)
    {
        var clip = Find(name);
        if (clip is not null)
        {
            Halt(clip);
            clip.Time = 0f;
        }
    }

    /// <summary>Stops and rewinds every clip.</summary>
    public void Stop()
    {
        foreach (var c in _clips)
        {
            Halt(c);
            c.Time = 0f;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayAutomatically && DefaultClip is not null && !IsPlayingAny)
        {
            Play(DefaultClip);
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        foreach (var c in _clips)
        {
            if (!c.IsPlaying)
            {
                continue;
            }

            if (c.FadeRate > 0f)
            {
                var step = c.FadeRate * dt;
                c.Weight = c.TargetWeight > c.Weight ? MathF.Min(c.Weight + step, c.TargetWeight) : MathF.Max(c.Weight - step, c.TargetWeight);
                if (c.Weight == c.TargetWeight)
                {
                    c.FadeRate = 0f;
                    if (c.TargetWeight <= 0f)
                    {
                        Halt(c);
                        continue;
                    }
                }
            }

            if (!c.Advance(dt))
            {
                c.IsPlaying = false;
            }
        }
    }

    private static void Start(AnimationState clip)
    {
        if (!clip.IsPlaying)
        {
            clip.RewindIfFinished();
            clip.IsPlaying = true;
        }
    }

    private static void Halt(AnimationState c)
    {
        c.IsPlaying = false;
        c.Weight = 0f;
        c.TargetWeight = 0f;
        c.FadeRate = 0f;
    }

    private AnimationState? Find(string name)
    {
        if (name is not null && _byName.TryGetValue(name, out var clip))
        {
            return clip;
        }

        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(name ?? string.Empty))
        {
            Warn($"has no clip '{name}'.");
        }

        return null;
    }

    private void Warn(string message)
    {
        if (IsAttached)
        {
            Log.Warning($"LegacyAnimation on '{GameObject.Name}' {message}");
        }
    }
}
