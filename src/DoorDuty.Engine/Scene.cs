namespace DoorDuty.Engine;

/// <summary>A loaded scene: its name, build index and root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The runtime that owns the scene.</summary>
    public Runtime Runtime { get; }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Position in the build list, or -1 for the scene of objects that survive loads.</summary>
    public int BuildIndex { get; }

    /// <summary>Root objects in creation order.</summary>
    public IReadOnlyList<GameObject> RootObjects => _roots;

    // For the engine's index loops (no boxed enumerator).
    internal List<GameObject> RootList => _roots;

    /// <summary>Creates a root object in this scene.</summary>
    public GameObject CreateObject(string name) => Runtime.CreateObjectInScene(name, this);

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go))
        {
            _roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    /// <inheritdoc />
    public override string ToString() => Name;
}
