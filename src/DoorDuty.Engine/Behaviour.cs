using System.Collections;
using System.Numerics;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Engine;

/// <summary>
/// A component with an enabled switch and lifecycle hooks. The runtime calls, on enabled behaviours of active
/// objects only: <see cref="Awake"/> once when it comes to life, <see cref="OnEnable"/>/<see cref="OnDisable"/> on every
/// change, <see cref="Start"/> once before its first update, then per frame <see cref="FixedUpdate"/> (per physics step),
/// <see cref="Update"/>, timed sequences, <see cref="LateUpdate"/>; and <see cref="OnDestroy"/> at the end.
/// Only the hooks a type overrides are ever visited. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether the behaviour wants to run. It runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Runtime.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>True while enabled on an active object (and after <see cref="Awake"/>).</summary>
    public bool IsActiveAndEnabled { get; internal set; }

    internal HookSet Hooks { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal int RunningSequences { get; set; }

    // ---- hooks ----------------------------------------------------------------------------------------

    /// <summary>Called once when the behaviour comes to life (its object active).</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called each time the behaviour becomes enabled on an active object.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called each time the behaviour stops running (disabled, deactivated or destroyed).</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once, just before the first update.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called every physics step.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Called every frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called every frame after updates and timed sequences.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Called once when the behaviour or its object is destroyed (only if it had woken).</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called when the application loses focus or is minimised (true) and when it comes back (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called once when the application shuts down.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>A collider entered a trigger volume on this object (or this object entered one).</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>A collider stays inside a trigger volume, once per physics step.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>A collider left a trigger volume.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A rigid body touched a solid collider.</summary>
    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>A particle of an effect hit this object.</summary>
    protected virtual void OnParticleCollision(GameObject other)
    {
    }

    /// <summary>A flat (two-dimensional) body touched a flat solid collider.</summary>
    protected virtual void OnCollisionEnter2D(Physics2D.Collision2D collision)
    {
    }

    // ---- guarded dispatch, used by the runtime ---------------------------------------------------------

    internal void CallAwake()
    {
        try
        {
            Awake();
        }
        catch (Exception ex)
        {
            Report(ex, nameof(Awake));
        }
    }

    internal void CallOnEnable()
    {
        try
        {
            OnEnable();
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnEnable));
        }
    }

    internal void CallOnDisable()
    {
        try
        {
            OnDisable();
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnDisable));
        }
    }

    internal void CallStart()
    {
        try
        {
            Start();
        }
        catch (Exception ex)
        {
            Report(ex, nameof(Start));
        }
    }

    internal void CallFixedUpdate()
    {
        try
        {
            FixedUpdate();
        }
        catch (Exception ex)
        {
            Report(ex, nameof(FixedUpdate));
        }
    }

    internal void CallUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception ex)
        {
            Report(ex, nameof(Update));
        }
    }

    internal void CallLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception ex)
        {
            Report(ex, nameof(LateUpdate));
        }
    }

    internal void CallOnDestroy()
    {
        try
        {
            OnDestroy();
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnDestroy));
        }
    }

    internal void CallOnApplicationPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnApplicationPause));
        }
    }

    internal void CallOnApplicationQuit()
    {
        try
        {
            OnApplicationQuit();
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnApplicationQuit));
        }
    }

    internal void CallOnTriggerEnter(Collider other)
    {
        try
        {
            OnTriggerEnter(other);
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnTriggerEnter));
        }
    }

    internal void CallOnTriggerStay(Collider other)
    {
        try
        {
            OnTriggerStay(other);
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnTriggerStay));
        }
    }

    internal void CallOnTriggerExit(Collider other)
    {
        try
        {
            OnTriggerExit(other);
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnTriggerExit));
        }
    }

    internal void CallOnCollisionEnter(Collision collision)
    {
        try
        {
            OnCollisionEnter(collision);
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnCollisionEnter));
        }
    }

    internal void CallOnCollisionEnter2D(Physics2D.Collision2D collision)
    {
        try
        {
            OnCollisionEnter2D(collision);
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnCollisionEnter2D));
        }
    }

    internal void CallOnParticleCollision(GameObject other)
    {
        try
        {
            OnParticleCollision(other);
        }
        catch (Exception ex)
        {
            Report(ex, nameof(OnParticleCollision));
        }
    }

    private void Report(Exception ex, string hook) => Runtime.Log.Exception(ex, $"{GetType().Name}.{hook} on '{GameObject.Name}'");

    // ---- conveniences for game code ---------------------------------------------------------------------

    /// <summary>The runtime's clock.</summary>
    protected GameTime Time => Runtime.Time;

    /// <summary>The runtime's seeded random source.</summary>
    protected GameRandom Random => Runtime.Random;

    /// <summary>The persisted settings store.</summary>
    protected SettingsStore Settings => Runtime.Settings;

    /// <summary>The game log.</summary>
    protected Log Log => Runtime.Log;

    /// <summary>Scene loading and the active scene.</summary>
    protected SceneManager Scenes => Runtime.Scenes;

    /// <summary>Starts a timed sequence owned by this behaviour; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Sequences.Start(this, routine);

    /// <summary>Stops one timed sequence of this behaviour.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            Runtime.Sequences.Stop(routine);
        }
    }

    /// <summary>Stops every timed sequence of this behaviour.</summary>
    public void StopAllCoroutines() => Runtime.Sequences.StopAll(this);

    /// <summary>Calls the parameterless method named <paramref name="methodName"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string methodName, float seconds) => Runtime.DelayedCalls.Schedule(this, methodName, seconds, 0f);

    /// <summary>Calls a method by name after a delay and then every <paramref name="repeatSeconds"/> of game time.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatSeconds) =>
        Runtime.DelayedCalls.Schedule(this, methodName, seconds, Math.Max(repeatSeconds, 0.0001f));

    /// <summary>Cancels the pending delayed calls of one method.</summary>
    public void CancelInvoke(string methodName) => Runtime.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Runtime.DelayedCalls.Cancel(this, null);

    /// <summary>True while a delayed call of the method is pending.</summary>
    public bool IsInvoking(string methodName) => Runtime.DelayedCalls.IsPending(this, methodName);

    /// <summary>Builds a copy of a template into the active scene.</summary>
    protected GameObject Instantiate(Template template, Transform? parent = null) => Runtime.Instantiate(template, parent);

    /// <summary>Builds a copy of a template at a world pose.</summary>
    protected GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Instantiate(template, position, rotation, parent);

    /// <summary>Destroys an object at the end of the frame.</summary>
    protected void Destroy(GameObject? target) => Runtime.Destroy(target);

    /// <summary>Destroys a component at the end of the frame.</summary>
    protected void Destroy(Component? target) => Runtime.Destroy(target);

    /// <summary>Marks an object (its root) to survive scene loads.</summary>
    protected void DontDestroyOnLoad(GameObject target) => Runtime.DontDestroyOnLoad(target);

    /// <summary>First live component of type T on an active object in the loaded scenes.</summary>
    protected T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Runtime.FindObjectOfType<T>(includeInactive);
}
