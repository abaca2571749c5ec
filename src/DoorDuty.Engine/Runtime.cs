using System.Numerics;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Engine;

/// <summary>
/// The frame loop and everything it owns: clock, scenes, random source, settings store, log and services.
/// <see cref="Step"/> runs one frame: pending starts, capped fixed steps (fixed updates, then physics), updates,
/// delayed calls and timed sequences, late updates; then, at the end of the frame, destroys, a pending scene load
/// and the settings write. Nothing here reads the wall clock: the host passes each frame's real delta.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private readonly BehaviourList _fixed = new();
    private readonly BehaviourList _update = new();
    private readonly BehaviourList _late = new();
    private readonly BehaviourList _pause = new();
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<(GameObject Target, double Due)> _timedDestroys = [];
    private readonly List<IEngineSystem> _systems = [];
    private readonly List<GameObject> _constructed = [];
    private int _constructionDepth;
    private bool _shutDown;
    private DataFolderLock? _folderLock;
    private string? _dataFolder;
    private double _lastFolderCheck;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Options = options;
        Files = options.Files ?? DiskFileSystem.Instance;
        RunId = string.IsNullOrEmpty(options.RunId) ? DefaultRunId(options.Seed) : options.RunId;
        Time = new GameTime();
        Log = new Log(() => Time.FrameCount) { Console = options.LogConsole };
        Log.ConsoleLevel = options.LogConsoleLevel;
        Settings = OpenDataFolder(options.DataDirectory);

        Random = new GameRandom(options.Seed);
        Clock = options.Clock ?? ManualClock.CreateDefault();
        Application = new ApplicationInfo(Log, options);
        Scenes = new SceneManager(this);
        Sequences = new SequenceScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Physics = new PhysicsWorld(this);
        _systems.Add(Physics);
    }

    // The folder is taken before anything in it is touched: a second game must not even rotate the first one's log.
    private SettingsStore OpenDataFolder(string? folder)
    {
        if (folder is null)
        {
            return new SettingsStore(Log);
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"Progress is not being saved: the data folder {folder} cannot be used ({ex.Message.TrimEnd('.')}). Settings, progress and the log are kept for this session only.");
            return new SettingsStore(Log);
        }

        _folderLock = DataFolderLock.Acquire(folder, Files);
        _dataFolder = folder;
        Log.OpenFile(System.IO.Path.Combine(folder, "game.log"), Files);
        Log.Info(StartLine(Options));
        return new SettingsStore(Log, System.IO.Path.Combine(folder, "settings.json")) { FileWriter = new AtomicFileWriter(Files) };
    }

    /// <summary>The log file's first line: which build runs on which system, for whoever reads a log sent in.</summary>
    public static string StartLine(RuntimeOptions options) =>
        $"Door Duty {options.Version} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription} " +
        $"({System.Runtime.InteropServices.RuntimeInformation.OSArchitecture}, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}).";

    // Without a name from the host, a run is named by its process, its seed and a random tag of its own: enough to
    // tell apart two runs that shared a folder, even in one process with one seed, without reading any clock.
    private static string DefaultRunId(ulong seed) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Environment.ProcessId:x}-{seed:x}-{Guid.NewGuid().ToString("N")[..8]}");

    // How often, in real seconds, the lock's name is looked at between saves.
    private const double FolderCheckInterval = 1.0;

    /// <summary>
    /// Looks whether the data folder is still this game's before progress goes there: a deleted lock file is made
    /// and held again; a folder another game has taken meanwhile gets no more saves from this one, so that game's
    /// progress is never written over. Called before each save and about once a second.
    /// </summary>
    private void GuardDataFolder(bool force)
    {
        if (_folderLock is null || Settings.SavingStopped)
        {
            return;
        }

        var now = Time.RealtimeSinceStartupAsDouble;
        if (!force && !Settings.SaveDue && now - _lastFolderCheck < FolderCheckInterval)
        {
            return;
        }

        _lastFolderCheck = now;
        switch (_folderLock.Check())
        {
            case FolderHold.Restored:
                Log.Warning($"The lock file {_folderLock.Path} was deleted while the game ran; it is made and held again, so no second game starts on this folder.");
                break;
            case FolderHold.Lost:
                Settings.StopSaving();
                Log.Warning($"Another Door Duty has taken the data folder {_dataFolder} (its lock file was deleted while this game ran). This game no longer saves there, so the other game's progress is kept; play goes on unsaved.");
                break;
        }
    }

    /// <summary>When set, writes down what the host feeds each frame (a replay being recorded).</summary>
    public Replay.FrameRecorder? Recorder { get; set; }

    /// <summary>This run's name, written on every record line.</summary>
    public string RunId { get; }

    /// <summary>How the data folder's files are opened.</summary>
    public IDataFileSystem Files { get; }

    /// <summary>The options this runtime was made with.</summary>
    public RuntimeOptions Options { get; }

    /// <summary>Scaled and real time.</summary>
    public GameTime Time { get; }

    /// <summary>The game log.</summary>
    public Log Log { get; }

    /// <summary>The persisted settings store.</summary>
    public SettingsStore Settings { get; }

    /// <summary>The seeded random source.</summary>
    public GameRandom Random { get; }

    /// <summary>Calendar time for pacing rules.</summary>
    public IClock Clock { get; set; }

    /// <summary>Application and system facts, quit and open-address requests.</summary>
    public ApplicationInfo Application { get; }

    /// <summary>The window's size and safe area.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>This frame's input snapshot.</summary>
    public InputState Input { get; } = new();

    /// <summary>Who needs a free pointer; the host captures the cursor for mouse look only while nobody does.</summary>
    public CursorRequests Cursor { get; } = new();

    /// <summary>Scenes and their loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Templates by path.</summary>
    public Resources Resources { get; } = new();

    /// <summary>Colliders, bodies, ray casts and contact notices; stepped after the fixed updates.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Services by interface.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>True once the host reported the application paused (focus lost or minimised).</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>
    /// Raised after the behaviours heard a focus change (true: the window lost focus or was minimised), for the
    /// services outside the scenes that follow the application's state.
    /// </summary>
    public event Action<bool>? ApplicationPauseChanged;

    /// <summary>Timed sequences currently running.</summary>
    public int RunningSequenceCount => Sequences.Count;

    internal SequenceScheduler Sequences { get; }

    /// <summary>
    /// Bumps on every change a UI layout could see: active states, hierarchy, components, enabled switches, the
    /// scale of laid-out objects and the rect, group, stack and canvas settings. The layout skips the walk while it stands.
    /// </summary>
    internal int LayoutVersion { get; private set; }

    internal void LayoutChanged() => LayoutVersion++;

    internal DelayedCallScheduler DelayedCalls { get; }

    /// <summary>Adds an engine-wide system driven by the frame loop.</summary>
    public void AddSystem(IEngineSystem system)
    {
        if (!_systems.Contains(system))
        {
            _systems.Add(system);
        }
    }

    /// <summary>The first system of a type, or null.</summary>
    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    // ---- the frame --------------------------------------------------------------------------------------

    /// <summary>Runs one frame with the given real time since the previous one (clamped to the maximum delta).</summary>
    public void Step(float realDeltaSeconds)
    {
        if (_shutDown)
        {
            throw new InvalidOperationException("The runtime has been shut down.");
        }

        if (InFrame)
        {
            throw new InvalidOperationException("Step cannot be called from inside a frame.");
        }

        InFrame = true;
        try
        {
            // What the host fed this frame is final now: the recorder takes it before anything reads it.
            Recorder?.Frame(this, realDeltaSeconds);
            var real = float.IsFinite(realDeltaSeconds) ? Math.Clamp(realDeltaSeconds, 0f, Time.MaximumDeltaTime) : 0f;
            Time.FrameCount++;
            Time.UnscaledDeltaTime = real;
            Time.RealtimeSinceStartupAsDouble += real;
            var scaled = Time.Held ? 0f : real * Time.TimeScale;
            Time.DeltaTime = scaled;
            Time.TimeAsDouble += scaled;
            if (Clock is ManualClock { FollowsFrames: true } manual)
            {
                manual.Advance(TimeSpan.FromSeconds(real));
            }

            Input.Settle();
            RunStarts();
            _fixed.Flush();
            _update.Flush();
            _late.Flush();
            _pause.Flush();

            RunFixedSteps(scaled);

            Time.DeltaTime = scaled;
            var items = _update.Items;
            for (var i = 0; i < _update.Count; i++)
            {
                var b = items[i];
                if (b.IsActiveAndEnabled && b.Started)
                {
                    b.CallUpdate();
                }
            }

            // By index: a system may be added from inside a hook these calls lead to.
            for (var si = 0; si < _systems.Count; si++)
            {
                _systems[si].OnUpdate();
            }

            DelayedCalls.Tick();
            Sequences.Tick();

            items = _late.Items;
            for (var i = 0; i < _late.Count; i++)
            {
                var b = items[i];
                if (b.IsActiveAndEnabled && b.Started)
                {
                    b.CallLateUpdate();
                }
            }

            // By index: a system may be added from inside a hook these calls lead to.
            for (var si = 0; si < _systems.Count; si++)
            {
                _systems[si].OnLateUpdate();
            }

            EndOfFrame();
        }
        finally
        {
            InFrame = false;
        }
    }

    private void RunFixedSteps(float scaled)
    {
        var fixedDt = Time.FixedDeltaTime;
        Time.Accumulator += scaled;
        var steps = 0;
        while (Time.Accumulator + 1e-9 >= fixedDt && steps < GameTime.MaxFixedStepsPerFrame)
        {
            Time.Accumulator -= fixedDt;
            steps++;
            Time.InFixedStep = true;
            Time.DeltaTime = fixedDt;
            Time.FixedTime += fixedDt;
            var items = _fixed.Items;
            for (var i = 0; i < _fixed.Count; i++)
            {
                var b = items[i];
                if (b.IsActiveAndEnabled && b.Started)
                {
                    b.CallFixedUpdate();
                }
            }

            // By index: a system may be added from inside a hook these calls lead to.
            for (var si = 0; si < _systems.Count; si++)
            {
                _systems[si].OnFixedStep(fixedDt);
            }

            Time.InFixedStep = false;
        }

        // A frame that needed more steps than allowed drops the backlog instead of spiralling.
        if (Time.Accumulator > fixedDt)
        {
            Time.Accumulator = fixedDt;
        }
    }

    private void RunStarts()
    {
        // Starts may enable or create more behaviours; they start in the same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.StartQueued = false;
            if (b.IsAlive && b.IsActiveAndEnabled && !b.Started)
            {
                b.Started = true;
                b.CallStart();
            }
        }

        _startQueue.Clear();
    }

    private void EndOfFrame()
    {
        if (_timedDestroys.Count > 0)
        {
            var now = Time.TimeAsDouble + 1e-7;
            for (var i = _timedDestroys.Count - 1; i >= 0; i--)
            {
                if (_timedDestroys[i].Due <= now)
                {
                    Destroy(_timedDestroys[i].Target);
                    _timedDestroys.RemoveAt(i);
                }
            }
        }

        ProcessDestroys();
        if (Scenes.LoadPending)
        {
            Scenes.ApplyPendingLoad();
            ProcessDestroys();
        }

        GuardDataFolder(force: false);
        Settings.Save(retry: false);
        Log.Flush();
    }

    private void ProcessDestroys()
    {
        // Destroying may destroy more (OnDestroy calls); keep going until the queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            for (var i = 0; i < _componentDestroyQueue.Count; i++)
            {
                DestroyComponentNow(_componentDestroyQueue[i]);
            }

            _componentDestroyQueue.Clear();
            for (var i = 0; i < _destroyQueue.Count; i++)
            {
                DestroyNow(_destroyQueue[i]);
            }

            _destroyQueue.Clear();
        }
    }

    // ---- focus and shutdown ------------------------------------------------------------------------------

    /// <summary>The host reports focus lost or the window minimised (true), or back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (ApplicationPaused == paused)
        {
            return;
        }

        ApplicationPaused = paused;
        Recorder?.HostAction(Replay.HostActionCodes.ApplicationPaused, paused ? 1 : 0);
        _pause.Flush();
        var items = _pause.Items;
        for (var i = 0; i < _pause.Count; i++)
        {
            var b = items[i];
            if (b.IsActiveAndEnabled)
            {
                b.CallOnApplicationPause(paused);
            }
        }

        try
        {
            ApplicationPauseChanged?.Invoke(paused);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, nameof(ApplicationPauseChanged));
        }
    }

    /// <summary>
    /// Saves the settings now, after making sure the data folder is still this game's (a host's last save before it
    /// says goodbye: a signal, a display that went away).
    /// </summary>
    public void SaveProgress()
    {
        GuardDataFolder(force: true);
        Settings.Save();
    }

    /// <summary>Tells every behaviour the application is quitting, saves settings and closes the log.</summary>
    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }

        foreach (var go in AllObjects())
        {
            foreach (var c in go.Components)
            {
                if (c is Behaviour { IsActiveAndEnabled: true } b && (b.Hooks & HookSet.OnApplicationQuit) != 0)
                {
                    b.CallOnApplicationQuit();
                }
            }
        }

        GuardDataFolder(force: true);
        Settings.Save();
        _shutDown = true;
        Log.Dispose();
        _folderLock?.Dispose();
        _folderLock = null;
    }

    /// <inheritdoc />
    public void Dispose() => Shutdown();

    // ---- object creation -----------------------------------------------------------------------------------

    /// <summary>
    /// Opens a construction scope: components added inside it wake (Awake, OnEnable) only when the outermost scope
    /// closes, so builders can set fields first. Scene builders and templates run inside one.
    /// </summary>
    public ConstructionScope Construct()
    {
        _constructionDepth++;
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        if (--_constructionDepth > 0)
        {
            return;
        }

        if (_constructed.Count == 0)
        {
            return;
        }

        var batch = _constructed.ToArray();
        _constructed.Clear();
        foreach (var go in batch)
        {
            if (go.IsAlive && !go.DestroyRequested && go.ActiveInHierarchy)
            {
                WakeComponents(go);
            }
        }
    }

    /// <summary>Creates an object in the active scene, under <paramref name="parent"/> when given.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent is null ? Scenes.ActiveScene : parent.GameObject.Scene;
        var go = new GameObject(this, name, scene);
        if (parent is null)
        {
            scene.AddRoot(go);
        }
        else
        {
            go.SetRootScene(null!);
            go.Transform.AttachTo(parent);
            go.ActiveInHierarchy = parent.GameObject.ActiveInHierarchy;
        }

        return go;
    }

    internal GameObject CreateObjectInScene(string name, Scene scene)
    {
        var go = new GameObject(this, name, scene);
        scene.AddRoot(go);
        return go;
    }

    /// <summary>Builds a copy of a template; under <paramref name="parent"/> it keeps the template's local pose.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        using (Construct())
        {
            return BuildTemplate(template, parent);
        }
    }

    /// <summary>Builds a copy of a template at a world position and rotation.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (Construct())
        {
            var root = BuildTemplate(template, parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        }
    }

    private GameObject BuildTemplate(Template template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var root = CreateObject(template.Name, parent);
        try
        {
            template.Build(root);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Building template '{template.Name}'");
        }

        return root;
    }

    /// <summary>Marks an object's root to survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        if (root.Survives)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        root.SetRootScene(Scenes.Persistent);
        Scenes.Persistent.AddRoot(root);
        root.Survives = true;
    }

    // ---- destruction ------------------------------------------------------------------------------------------

    /// <summary>Destroys an object and its children at the end of the frame (at once outside a frame).</summary>
    public void Destroy(GameObject? target)
    {
        if (target is null || !target.IsAlive || target.DestroyRequested)
        {
            return;
        }

        target.DestroyRequested = true;
        if (InFrame)
        {
            _destroyQueue.Add(target);
        }
        else
        {
            DestroyNow(target);
        }
    }

    /// <summary>Destroys an object after a delay of game time.</summary>
    public void Destroy(GameObject? target, float delaySeconds)
    {
        if (target is null)
        {
            return;
        }

        if (delaySeconds <= 0f)
        {
            Destroy(target);
            return;
        }

        _timedDestroys.Add((target, Time.TimeAsDouble + delaySeconds));
    }

    /// <summary>Destroys a component at the end of the frame; destroying a transform destroys its object.</summary>
    public void Destroy(Component? target)
    {
        if (target is null || !target.IsAlive || target.DestroyRequested)
        {
            return;
        }

        if (target is Transform t)
        {
            Destroy(t.GameObject);
            return;
        }

        target.DestroyRequested = true;
        if (InFrame)
        {
            _componentDestroyQueue.Add(target);
        }
        else
        {
            DestroyComponentNow(target);
        }
    }

    internal void DestroyNow(GameObject go)
    {
        if (!go.IsAlive)
        {
            return;
        }

        go.DestroyRequested = true;
        Deactivate(go);
        DestroyTree(go);
        var parent = go.Transform.Parent;
        if (parent is not null)
        {
            parent.DetachChild(go.Transform);
        }
        else
        {
            go.Scene.RemoveRoot(go);
        }
    }

    private void DestroyTree(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour b)
            {
                Sequences.StopAll(b);
                DelayedCalls.Cancel(b, null);
                if (b.Awakened)
                {
                    b.CallOnDestroy();
                }
            }

            c.MarkDead();
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.DestroyRequested = true;
            DestroyTree(children[i].GameObject);
        }

        go.MarkDead();
        // By index: a system may be added from inside a hook these calls lead to.
        for (var si = 0; si < _systems.Count; si++)
        {
            _systems[si].OnObjectDestroyed(go);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive)
        {
            return;
        }

        if (c is Behaviour b)
        {
            if (b.IsActiveAndEnabled)
            {
                DisableBehaviour(b);
            }

            DelayedCalls.Cancel(b, null);
            if (b.Awakened)
            {
                b.CallOnDestroy();
            }
        }

        c.MarkDead();
        c.GameObject.RemoveComponent(c);
    }

    // ---- lifecycle plumbing --------------------------------------------------------------------------------------

    internal void OnComponentAdded(GameObject go, Component c)
    {
        if (c is Behaviour b)
        {
            var hooks = HookTable.For(b.GetType());
            b.Hooks = hooks;
            if ((hooks & HookSet.FixedUpdate) != 0)
            {
                _fixed.Add(b);
            }

            if ((hooks & HookSet.Update) != 0)
            {
                _update.Add(b);
            }

            if ((hooks & HookSet.LateUpdate) != 0)
            {
                _late.Add(b);
            }

            if ((hooks & HookSet.OnApplicationPause) != 0)
            {
                _pause.Add(b);
            }
        }

        if (_constructionDepth > 0)
        {
            if (_constructed.Count == 0 || _constructed[^1] != go)
            {
                _constructed.Add(go);
            }

            return;
        }

        if (go.ActiveInHierarchy)
        {
            WakeComponent(c);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Awakened || !b.IsAlive || b.DestroyRequested)
        {
            return;
        }

        if (b.Enabled && b.GameObject.ActiveInHierarchy && !b.IsActiveAndEnabled)
        {
            EnableBehaviour(b);
        }
        else if (!b.Enabled && b.IsActiveAndEnabled)
        {
            DisableBehaviour(b);
        }
    }

    internal void RefreshActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        var state = go.ActiveSelf && !go.DestroyRequested && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (state == go.ActiveInHierarchy)
        {
            return;
        }

        go.ActiveInHierarchy = state;
        LayoutVersion++;
        if (_constructionDepth > 0)
        {
            // Inside a build only the flags move; the components wake when the build ends.
            if (state && (_constructed.Count == 0 || _constructed[^1] != go))
            {
                _constructed.Add(go);
            }
        }
        else if (state)
        {
            WakeComponents(go);
        }
        else
        {
            DisableComponents(go);
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshActive(children[i].GameObject);
        }
    }

    private void Deactivate(GameObject go)
    {
        if (go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = false;
            LayoutVersion++;
            DisableComponents(go);
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.DestroyRequested = true;
            Deactivate(children[i].GameObject);
        }
    }

    private void WakeComponents(GameObject go)
    {
        // Index loop: Awake may add components to the same object.
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (!go.ActiveInHierarchy)
            {
                return;
            }

            WakeComponent(components[i]);
        }
    }

    private void WakeComponent(Component c)
    {
        if (!c.IsAlive || c.DestroyRequested)
        {
            return;
        }

        if (!c.Awakened)
        {
            c.Awakened = true;
            if (c is Behaviour awaking)
            {
                awaking.CallAwake();
            }
        }

        if (c is Behaviour b && b.Enabled && !b.IsActiveAndEnabled && b.IsAlive && !b.DestroyRequested && b.GameObject.ActiveInHierarchy)
        {
            EnableBehaviour(b);
        }
    }

    private void DisableComponents(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b)
            {
                DisableBehaviour(b);
            }
        }
    }

    private void EnableBehaviour(Behaviour b)
    {
        b.IsActiveAndEnabled = true;
        LayoutVersion++;
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }

        b.CallOnEnable();
    }

    private void DisableBehaviour(Behaviour b)
    {
        b.IsActiveAndEnabled = false;
        LayoutVersion++;
        Sequences.StopAll(b);
        b.CallOnDisable();
    }
}
