namespace DoorDuty.Engine.Animation;

/// <summary>
/// A state-machine player. States are registered with a name, a length in seconds and a loop flag; a non-looping state
/// may name the state that follows it when its time runs out. Transitions move from a state (or from any state) to
/// another when a named trigger is set; a set trigger stays set until a transition uses it or it is reset.
/// <see cref="Play(string)"/> switches at once and always restarts the state. The first state added is the default:
/// the animator starts there, and returns there when it is enabled again after being disabled (unless
/// <see cref="KeepStateOnDisable"/>). Time advances after the frame's updates and timed sequences, so a trigger set
/// anywhere in a frame is taken up in that same frame. The renderer poses figures from
/// <see cref="CurrentStateName"/> and <see cref="CurrentStatePhase"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly Dictionary<string, int> _triggerIndex = new(StringComparer.Ordinal);
    private readonly List<bool> _triggers = [];
    private HashSet<string>? _warned;
    private int _current = -1;
    private int _default = -1;
    private float _time;
    private bool _wasDisabled;

    /// <summary>Playing speed of the whole machine (1: normal, 0: frozen).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance with real time instead of game time (menus that move while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Keep the current state and time when disabled, instead of going back to the default state on re-enable.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Name of the current state; empty while no state is registered.</summary>
    public string CurrentStateName => _current >= 0 ? _states[_current].Name : string.Empty;

    /// <summary>The current state, or null while none is registered.</summary>
    public AnimatorState? CurrentState => _current >= 0 ? _states[_current] : null;

    /// <summary>Seconds played in the current state (its speed applied).</summary>
    public float CurrentStateTime => _time;

    /// <summary>
    /// Time in the current state divided by its length. It keeps growing past 1: a looping state at 2.5 is half way
    /// through its third round, a non-looping state held at its end reads 1 or more. A zero-length state reads 1.
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            if (_current < 0)
            {
                return 0f;
            }

            var length = _states[_current].Length;
            return length > 0f ? _time / length : 1f;
        }
    }

    /// <summary>Where in its motion the current state is, 0 to 1: the fraction of the round for a looping state, clamped for others.</summary>
    public float CurrentStatePhase
    {
        get
        {
            var n = NormalizedTime;
            if (_current >= 0 && _states[_current].Loop && _states[_current].Length > 0f)
            {
                return n - MathF.Floor(n);
            }


            return Math.Clamp(n, 0f, 1f);
        }
    }

    /// <summary>Bumped on every change of state, so a renderer can tell a restart from a continuation.</summary>
    public int StateVersion { get; private set; }

    /// <summary>Number of registered states.</summary>
    public int StateCount => _states.Count;

    /// <summary>
    /// Registers a state. <paramref name="next"/> names the state a non-looping state moves on to at its end.
    /// A name registered twice updates the earlier state.
    /// </summary>
    public AnimatorState AddState(string name, float length, bool loop = false, string? next = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(length) || length < 0f)
        {
            Warn($"state '{name}' has length {length}; using 0.");
            length = 0f;
        }

        if (_stateIndex.TryGetValue(name, out var existing))
        {
            var s = _states[existing];
            s.Length = length;
            s.Loop = loop;
            s.Next = next;
            return s;
        }

        var state = new AnimatorState(name, length, loop, next);
        _stateIndex[name] = _states.Count;
        _states.Add(state);
        if (_default < 0)
        {
            _default = 0;
            Enter(0, 0f);
        }


        return state;
    }

    /// <summary>Moves from state <paramref name="from"/> (null: from any state) to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public void AddTransition(string? from, string trigger, string to)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(to);
        var fromIndex = -1;
        if (from is not null && !_stateIndex.TryGetValue(from, out fromIndex))
        {
            Warn($"transition from unknown state '{from}' on '{trigger}' ignored; add the state first.");
            return;
        }

        _transitions.Add(new AnimatorTransition(fromIndex, TriggerSlot(trigger), to));
    }

    /// <summary>The state the animator starts in and returns to; the first state added unless set.</summary>
    public string DefaultState
    {
        get => _default >= 0 ? _states[_default].Name : string.Empty;
        set
        {
            if (_stateIndex.TryGetValue(value, out var index))
            {
                _default = index;
            }
            else
            {
                Warn($"default state '{value}' is unknown; kept '{DefaultState}'.");
            }
        }
    }

    /// <summary>True when a state of that name is registered.</summary>
    public bool HasState(string name) => _stateIndex.ContainsKey(name);

    /// <summary>True when the current state has that name.</summary>
    public bool IsInState(string name) => _current >= 0 && string.Equals(_states[_current].Name, name, StringComparison.Ordinal);

    /// <summary>Length in seconds of a state; 0 (with a warning) for an unknown one.</summary>
    public float GetStateLength(string name)
    {
        if (_stateIndex.TryGetValue(name, out var index))
        {
            return _states[index].Length;
        }

        if (FirstWarning(name))
        {
            Warn($"has no state '{name}'.");
        }

        return 0f;
    }

    /// <summary>Switches to a state at once, from its start. An unknown state is reported and the current one kept.</summary>
    public void Play(string stateName) => Play(stateName, 0f);

    /// <summary>Switches to a state at once, at a normalized time (0: its start).</summary>
    public void Play(string stateName, float normalizedTime)
    {
        if (!_stateIndex.TryGetValue(stateName, out var index))
        {
            if (FirstWarning(stateName))
            {
                Warn($"cannot play unknown state '{stateName}'; staying in '{CurrentStateName}'.");
            }

            return;
        }

        Enter(index, float.IsFinite(normalizedTime) ? MathF.Max(normalizedTime, 0f) : 0f);
    }

    /// <summary>Sets a trigger; the first matching transition from the current state takes it up this frame.</summary>
    public void SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_triggerIndex.ContainsKey(name))
        {
            if (FirstWarning(name))
            {
                Warn($"no transition uses trigger '{name}'.");
            }
        }

        _triggers[TriggerSlot(name)] = true;
    }

    /// <summary>Clears a trigger that no transition has taken up yet.</summary>
    public void ResetTrigger(string name)
    {
        if (_triggerIndex.TryGetValue(name, out var slot))
        {
            _triggers[slot] = false;
        }
    }

    /// <summary>True while a trigger is set and not yet taken up.</summary>
    public bool IsTriggerSet(string name) => _triggerIndex.TryGetValue(name, out var slot) && _triggers[slot];

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_wasDisabled && !KeepStateOnDisable)
        {
            for (var i = 0; i < _triggers.Count; i++)
            {
                _triggers[i] = false;
            }

            if (_default >= 0)
            {
                Enter(_default, 0f);
            }
        }

        _wasDisabled = false;
    }

    /// <inheritdoc />
    protected override void OnDisable() => _wasDisabled = true;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_current < 0)
        {
            return;
        }

        TakeTrigger();
        var dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed * _states[_current].Speed;
        if (dt != 0f && float.IsFinite(dt))
        {
            _time = MathF.Max(_time + dt, 0f);
        }

        // A long frame may run through several short states.
        for (var guard = _states.Count; guard > 0; guard--)
        {
            var state = _states[_current];
            if (state.Loop || state.Next is null || _time < state.Length)
            {
                break;
            }

            if (!_stateIndex.TryGetValue(state.Next, out var next))
            {
                if (FirstWarning(state.Next))
                {
                    Warn($"state '{state.Name}' exits to unknown state '{state.Next}'; holding at its end.");
                }

                break;
            }

            var over = _time - state.Length;
            Enter(next, 0f);
            _time = over;
        }
    }

    private void TakeTrigger()
    {
        for (var i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if ((t.From < 0 || t.From == _current) && _triggers[t.Trigger])
            {
                if (!_stateIndex.TryGetValue(t.To, out var to))
                {
                    if (FirstWarning(t.To))
                    {
                        Warn($"transition to unknown state '{t.To}' skipped.");
                    }

                    continue;
                }

                _triggers[t.Trigger] = false;
                Enter(to, 0f);
                return;
            }
        }
    }

    private void Enter(int index, float normalizedTime)
    {
        _current = index;
        _time = normalizedTime * _states[index].Length;
        StateVersion++;
    }

    private int TriggerSlot(string name)
    {
        if (!_triggerIndex.TryGetValue(name, out var slot))
        {
            slot = _triggers.Count;
            _triggerIndex[name] = slot;
            _triggers.Add(false);
        }


        return slot;
    }

    /// <summary>True the first time a name is complained about, so a per-frame mistake writes one line, not thousands.</summary>
    private bool FirstWarning(string name)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        return _warned.Add(name);
    }

    private void Warn(string message)
    {
        if (IsAttached)
        {
            Log.Warning($"Animator on '{GameObject.Name}' {message}");
        }
    }
}
