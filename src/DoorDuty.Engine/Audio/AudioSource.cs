namespace DoorDuty.Engine.Audio;

/// <summary>
/// Plays one clip at a time with a volume, a loop flag and mute, plus overlapping one-shots. <see cref="Play"/>
/// always restarts the clip from its beginning. Play time is real (unscaled) time, so sounds go on behind a paused
/// game: a clip that does not loop stops counting as playing once its length has passed. The sound itself is made
/// by the host's <see cref="IAudioOutput"/> service when there is one; without it the state is kept all the same.
/// A source stops when it is disabled, deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // Frame times are single-precision; a clip ends within this much of its length.
    private const double EndTolerance = 1e-5;

    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop;
    private bool _mute;
    private bool _playing;
    private double _startedAt;
    private double _oneShotsUntil;

    /// <summary>The clip <see cref="Play"/> plays. Changing it while playing stops the old clip.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            if (_playing)
            {
                Stop();
            }

            _clip = value;
        }
    }

    /// <summary>Volume 0 to 1 (clamped; NaN is refused with a log line).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"Audio source '{Name}': refused a volume that is not a number.");
                return;
            }

            var before = EffectiveVolume;
            _volume = Math.Clamp(value, 0f, 1f);
            if (EffectiveVolume != before && IsPlaying)
            {
                SendVolume();
            }
        }
    }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
            {
                return;
            }

            var wasPlaying = IsPlaying;
            if (_playing && !value)
            {
                // Turning looping off keeps the clip going to the end of its current pass.
                _startedAt = Now - Time;
            }

            _loop = value;
            if (wasPlaying)
            {
                try
                {
                    Output?.SetLoop(this, value);
                }
                catch (Exception ex)
                {
                    Failed(ex);
                }
            }
        }
    }

    /// <summary>Silences the source without changing <see cref="Volume"/>.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value)
            {
                return;
            }

            _mute = value;
            if (IsPlaying)
            {
                SendVolume();
            }
        }
    }

    /// <summary>Play the clip each time the source becomes enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The same switch as <see cref="PlayOnEnable"/>, under its familiar name.</summary>
    public bool PlayOnAwake
    {
        get => PlayOnEnable;
        set => PlayOnEnable = value;
    }

    /// <summary>True while the clip plays (a non-looping clip until its length has passed) or a one-shot is sounding.</summary>
    public bool IsPlaying => ClipPlaying || (_oneShotsUntil > 0 && Now < _oneShotsUntil - EndTolerance);

    /// <summary>Seconds into the clip now playing (wrapping when looping), or 0.</summary>
    public new float Time
    {
        get
        {
            if (!ClipPlaying || _clip is null || _clip.Length <= 0f)
            {
                return 0f;
            }

            var t = Now - _startedAt;
            return (float)(_loop ? t % _clip.Length : Math.Min(t, _clip.Length));
        }
    }

    /// <summary>The volume the host applies: <see cref="Volume"/>, or 0 when muted.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume;

    private bool ClipPlaying => _playing && _clip is not null && (_loop || Now - _startedAt < _clip.Length - EndTolerance);

    private double Now => Runtime.Time.RealtimeSinceStartupAsDouble;

    private IAudioOutput? Output => Runtime.Services.Get<IAudioOutput>();

    /// <summary>Plays the clip from its beginning (also when it is already playing).</summary>
    public void Play()
    {
        if (!IsAlive)
        {
            return;
        }

        if (_clip is null)
        {
            Log.Warning($"Audio source '{Name}': Play without a clip.");
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio source '{Name}': cannot play '{_clip.Name}' while disabled or inactive.");
            return;
        }

        _playing = true;
        _startedAt = Now;
        var output = Output;
        try
        {
            output?.Play(this, _clip, EffectiveVolume, _loop);
        }
        catch (Exception ex)
        {
            Failed(ex);
        }
    }

    /// <summary>Stops the clip and any one-shots.</summary>
    public void Stop()
    {
        var was = IsPlaying;
        _playing = false;
        _oneShotsUntil = 0;
        if (!was)
        {
            return;
        }

        var output = Output;
        try
        {
            output?.Stop(this);
        }
        catch (Exception ex)
        {
            Failed(ex);
        }
    }

    /// <summary>Plays a clip once over whatever the source plays, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsAlive)
        {
            return;
        }

        if (clip is null)
        {
            Log.Warning($"Audio source '{Name}': PlayOneShot without a clip.");
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio source '{Name}': cannot play '{clip.Name}' while disabled or inactive.");
            return;
        }

        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        _oneShotsUntil = Math.Max(_oneShotsUntil, Now + clip.Length);
        var output = Output;
        try
        {
            output?.PlayOneShot(this, clip, EffectiveVolume * scale);
        }
        catch (Exception ex)
        {
            Failed(ex);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayOnEnable && _clip is not null)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        var output = Output;
        try
        {
            output?.Release(this);
        }
        catch (Exception ex)
        {
            Failed(ex);
        }
    }

    private void SendVolume()
    {
        try
        {
            Output?.SetVolume(this, EffectiveVolume);
        }
        catch (Exception ex)
        {
            Failed(ex);
        }
    }

    private void Failed(Exception ex) => Log.Exception(ex, $"Audio output for '{Name}'");
}
