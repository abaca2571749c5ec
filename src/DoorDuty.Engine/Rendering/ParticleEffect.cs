using System.Numerics;

namespace DoorDuty.Engine.Rendering;

/// <summary>
/// A particle emitter simulated by the engine, so the host only draws <see cref="Particles"/>. A cycle lasts
/// <see cref="Duration"/> seconds of game time: it opens with <see cref="Burst"/> particles and emits
/// <see cref="Rate"/> per second while <see cref="EmissionEnabled"/>; a looping effect starts the next cycle, a
/// single one stops emitting and ends once its last particle dies. Particles fly from the object's position in world
/// space at <see cref="StartSpeed"/>, fall with <see cref="Gravity"/> and fade from <see cref="Color"/> to
/// <see cref="EndColor"/>. They live in a fixed array of <see cref="Capacity"/>; emission beyond it is dropped, so a
/// running effect never allocates. Random choices come from the runtime's seeded source.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    /// <summary>Particles an effect holds unless told otherwise.</summary>
    public const int DefaultCapacity = 256;

    private Particle[] _particles = new Particle[DefaultCapacity];
    private int _count;
    private bool _playing;
    private float _cycleTime;
    private float _emitDebt;
    private bool _burstDue;

    /// <summary>Most particles alive at once (1 to 10 000). Changing it clears the live particles.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            var v = Math.Clamp(value, 1, 10000);
            if (v != _particles.Length)
            {
                _particles = new Particle[v];
                _count = 0;
            }
        }
    }

    /// <summary>Start playing each time the effect becomes enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether a cycle follows the last one.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set => field = Positive(value, 0.01f); } = 5f;

    /// <summary>When false no new particles are made; those alive live on.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float Rate { get; set => field = Positive(value, 0f); } = 10f;

    /// <summary>Particles made at once at the start of each cycle.</summary>
    public int Burst { get; set => field = Math.Max(0, value); }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set => field = Positive(value, 0.01f); } = 1f;

    /// <summary>Speed particles leave with, in units per second.</summary>
    public float StartSpeed { get; set => field = Finite(value); } = 2f;

    /// <summary>Downward acceleration in units per second squared (9.81 for real gravity; negative rises).</summary>
    public float Gravity { get; set => field = Finite(value); }

    /// <summary>Particle size in world units.</summary>
    public float StartSize { get; set => field = Positive(value, 0f); } = 0.1f;

    /// <summary>Colour of a new particle.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Where particles leave towards.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set => field = Math.Clamp(Finite(value), 0f, 180f); } = 25f;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float Radius { get; set => field = Positive(value, 0f); }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a single cycle is over and its particles are gone.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while new particles are being made.</summary>
    public bool IsEmitting => _playing && EmissionEnabled && (Loop || _cycleTime < Duration);

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles (valid until the next frame).</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>The colour of a particle at its age.</summary>
    public Color ColorOf(in Particle particle) => Color.Lerp(Color, EndColor, particle.Progress);

    /// <summary>Starts a cycle from its beginning (its burst included); live particles stay.</summary>
    public void Play()
    {
        _playing = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _burstDue = true;
    }

    /// <summary>Stops emitting; live particles fade out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _burstDue = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            Spawn();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        RenderWorld.Track(this, true);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Stop(clear: true);
        RenderWorld.Track(this, false);
    }

    /// <summary>Advances the effect by <paramref name="dt"/> seconds of game time.</summary>
    internal void Simulate(float dt)
    {
        if (!(dt > 0f))
        {
            return;
        }

        Age(dt);
        if (!_playing)
        {
            return;
        }

        if (_burstDue)
        {
            _burstDue = false;
            if (EmissionEnabled)
            {
                Emit(Burst);
            }
        }

        var remaining = dt;
        for (var guard = 0; remaining > 0f && guard < 1000; guard++)
        {
            var inCycle = Loop ? Math.Min(remaining, Duration - _cycleTime) : remaining;
            if (EmissionEnabled && _cycleTime < Duration)
            {
                var emitting = Math.Min(inCycle, Duration - _cycleTime);
                _emitDebt += Rate * emitting;
                var n = (int)_emitDebt;
                _emitDebt -= n;
                Emit(n);
            }

            _cycleTime += inCycle;
            remaining -= inCycle;
            if (Loop && _cycleTime >= Duration - 1e-6f)
            {
                _cycleTime = 0f;
                if (EmissionEnabled)
                {
                    Emit(Burst);
                }
            }
            else if (!Loop)
            {
                break;
            }
        }

        if (!Loop && _cycleTime >= Duration && _count == 0)
        {
            _playing = false;
        }
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Spawn()
    {
        var random = Runtime.Random;
        Vector3 direction;
        if (Shape == ParticleShape.Sphere)
        {
            direction = random.OnUnitSphere;
        }
        else
        {
            // Uniform over the cone's cap: cos(theta) evenly between 1 and cos(angle).
            var cosMax = MathF.Cos(ConeAngle * MathF.PI / 180f);
            var cos = 1f - (random.Value * (1f - cosMax));
            var sin = MathF.Sqrt(Math.Max(0f, 1f - (cos * cos)));
            var phi = random.Value * 2f * MathF.PI;
            direction = Vector3.Transform(new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), -cos), Transform.Rotation);
        }

        var start = Transform.Position;
        if (Radius > 0f)
        {
            start += random.InsideUnitSphere * Radius;
        }

        _particles[_count++] = new Particle { Position = start, Velocity = direction * StartSpeed, Age = 0f, Lifetime = Lifetime };
    }

    private static float Positive(float value, float min) => float.IsFinite(value) ? Math.Max(min, value) : min;

    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;
}
