namespace DoorDuty.Engine;

/// <summary>
/// The build list of scenes and the loading of one scene at a time. A load asked for during a frame takes effect
/// at the end of that frame: the old scene's objects are disabled and destroyed, except those marked to survive loads,
/// then the new scene's builder runs and its objects wake. Outside a frame (before the first step) a load happens at once.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<(string Name, Action<Scene> Build)> _buildList = [];
    private int _pendingIndex = -1;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(runtime, "DontDestroyOnLoad", -1);
        ActiveScene = new Scene(runtime, "Untitled", -1);
    }

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The active scene; new objects go here.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene that holds objects marked to survive loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Number of scenes in the build list.</summary>
    public int SceneCountInBuildSettings => _buildList.Count;

    /// <summary>True while a load is waiting for the end of the frame.</summary>
    public bool LoadPending => _pendingIndex >= 0;

    /// <summary>Appends a scene to the build list under a name, with the code that builds its objects.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        var i = IndexOf(name);
        if (i >= 0)
        {
            _buildList[i] = (name, build);
        }
        else
        {
            _buildList.Add((name, build));
        }
    }

    /// <summary>Build index of a scene name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _buildList.Count; i++)
        {
            if (_buildList[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Name of the scene at a build index, or null.</summary>
    public string? NameAt(int index) => index >= 0 && index < _buildList.Count ? _buildList[index].Name : null;

    /// <summary>Asks for a scene by name. An unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        var i = IndexOf(name);
        if (i < 0)
        {
            _runtime.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return;
        }

        LoadScene(i);
    }

    /// <summary>Asks for a scene by build index. An index outside the list is logged and ignored.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            _runtime.Log.Error($"Scene with build index {buildIndex} couldn't be loaded: the build list has {_buildList.Count} scenes.");
            return;
        }

        _pendingIndex = buildIndex;
        if (!_runtime.InFrame)
        {
            ApplyPendingLoad();
        }
    }

    internal void ApplyPendingLoad()
    {
        if (_pendingIndex < 0)
        {
            return;
        }

        var index = _pendingIndex;
        _pendingIndex = -1;
        var (name, build) = _buildList[index];

        var old = ActiveScene;
        var doomed = old.RootObjects.ToArray();
        foreach (var go in doomed)
        {
            _runtime.DestroyNow(go);
        }

        var scene = new Scene(_runtime, name, index);
        ActiveScene = scene;
        using (_runtime.Construct())
        {
            try
            {
                build(scene);
            }
            catch (Exception ex)
            {
                _runtime.Log.Exception(ex, $"Building scene '{name}'");
            }
        }

        var handlers = SceneLoaded;
        if (handlers is not null)
        {
            try
            {
                handlers(scene);
            }
            catch (Exception ex)
            {
                _runtime.Log.Exception(ex, $"SceneLoaded listener for '{name}'");
            }
        }
    }
}
