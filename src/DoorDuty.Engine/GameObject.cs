namespace DoorDuty.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active switch, one <see cref="Transform"/> and an ordered
/// list of components. Create objects through <see cref="Runtime.CreateObject"/>, <see cref="CreateChild"/> or a
/// <see cref="Template"/>; destroy them with <see cref="Runtime.Destroy(GameObject?)"/>, which takes effect at the end
/// of the frame.
/// </summary>
public sealed class GameObject
{
    /// <summary>Layer that ray casts never hit.</summary>
    public const int IgnoreRaycastLayer = 2;

    // Room for the transform and one more: most objects are a piece of a figure or of scenery, a transform and a
    // renderer, and a list sized for four would waste a slot or two on each of thousands.
    private readonly List<Component> _components = new(2);
    private int _layer;
    private Scene? _rootScene;

    internal GameObject(Runtime runtime, string name, Scene scene)
    {
        Runtime = runtime;
        Name = name;
        _rootScene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        Transform.Awakened = true;
        _components.Add(Transform);
    }

    /// <summary>The runtime that owns the object.</summary>
    public Runtime Runtime { get; }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when the object and all its ancestors are active (and it is not being destroyed).</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    /// <summary>False once the object has been destroyed (from the end of the frame of the destroy call).</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene => Transform.Root.GameObject._rootScene!;

    /// <summary>Components in order, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    // For the engine's index loops (no boxed enumerator).
    internal List<Component> ComponentList => _components;

    internal bool DestroyRequested { get; set; }

    /// <summary>Bumps whenever a component is added, removed or dies, so lookups cached against it know to redo.</summary>
    internal int ComponentVersion { get; private set; }

    /// <summary>The UI components the layout found here, cached against <see cref="ComponentVersion"/>.</summary>
    internal UI.UiComponents? UiCache { get; set; }

    internal bool Survives { get; set; }

    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Alive(GameObject? o) => o is not null && o.IsAlive;

    /// <summary>Switches the object on or off; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || !IsAlive)
        {
            return;
        }

        ActiveSelf = value;
        Runtime.RefreshActive(this);
    }

    /// <summary>True when the tag equals <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => string.Equals(Tag, value, StringComparison.Ordinal);

    /// <summary>Adds a component; it wakes now if the object is active (after the build, inside a scene or template build).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component and sets it up before it wakes.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T();
        using (Runtime.Construct())
        {
            AttachComponent(c);
            setup(c);
        }

        return c;
    }

    /// <summary>Adds a component created elsewhere.</summary>
    public void AttachComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }

        component.Attach(this);
        _components.Add(component);
        ComponentsChanged();
        Runtime.OnComponentAdded(this, component);
    }

    /// <summary>Creates a child object.</summary>
    public GameObject CreateChild(string name) => Runtime.CreateObject(name, Transform);

    /// <summary>First component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>First component of type T through <paramref name="component"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    /// <summary>Adds every component of type T to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>First component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type T on this object and its descendants to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>First component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        ComponentsChanged();
    }

    internal void ComponentsChanged()
    {
        ComponentVersion++;
        Runtime.LayoutChanged();
    }

    internal void MarkDead() => IsAlive = false;

    internal void SetRootScene(Scene scene) => _rootScene = scene;

    internal void OnParentChanged(Scene previousScene)
    {
        if (Transform.Parent is null)
        {
            _rootScene = previousScene;
            previousScene.AddRoot(this);
        }
        else
        {
            previousScene.RemoveRoot(this);
            _rootScene = null;
        }

        Runtime.RefreshActive(this);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
