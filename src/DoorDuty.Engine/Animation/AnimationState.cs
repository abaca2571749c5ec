namespace DoorDuty.Engine.Animation;

/// <summary>
/// One clip of a <see cref="LegacyAnimation"/> and how it is playing: speed (negative plays backwards), time in seconds,
/// and its blend weight during a cross-fade.
/// </summary>
public sealed class AnimationState
{
    private float _speed = 1f;
    private float _time;

    internal AnimationState(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; internal set; }

    /// <summary>Whether the clip wraps around instead of stopping at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Playing speed; negative plays from the end towards the start.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : _speed;
    }

    /// <summary>Position in the clip in seconds, 0 to <see cref="Length"/>.</summary>
    public float Time
    {
        get => _time;
        set => _time = float.IsFinite(value) ? Math.Clamp(value, 0f, Length) : _time;
    }

    /// <summary>Time divided by length (1 for a zero-length clip).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? _time / Length : 1f;
        set => Time = value * Length;
    }

    /// <summary>Blend weight, 0 to 1; 1 for a clip played on its own.</summary>
    public float Weight { get; internal set; }

    /// <summary>True while the clip plays (fading in or out included).</summary>
    public bool IsPlaying { get; internal set; }

    internal float TargetWeight { get; set; }

    internal float FadeRate { get; set; }

    /// <summary>Moves a clip that is not playing to where its direction starts, unless it was left part-way.</summary>
    internal void RewindIfFinished()
    {
        if (_speed >= 0f && _time >= Length)
        {
            _time = 0f;
        }
        else if (_speed < 0f && _time <= 0f)
        {
            _time = Length;
        }
    }

    /// <summary>Advances the clip; returns false when a non-looping clip reached its end.</summary>
    internal bool Advance(float dt)
    {
        _time += dt * _speed;
        if (Loop)
        {
            if (Length > 0f && (_time >= Length || _time < 0f))
            {
                _time -= MathF.Floor(_time / Length) * Length;
            }

            return true;
        }

        if (_time >= Length && _speed >= 0f)
        {
            _time = Length;
            return false;
        }

        if (_time <= 0f && _speed < 0f)
        {
            _time = 0f;
            return false;
        }

        _time = Math.Clamp(_time, 0f, Length);
        return true;
    }
}
