namespace DoorDuty.Engine;

/// <summary>
/// Anything attached to a <see cref="GameObject"/>. Components are created through
/// <see cref="GameObject.AddComponent{T}()"/> and live until they or their object are destroyed.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The runtime that owns the object.</summary>
    public Runtime Runtime => GameObject.Runtime;

    /// <summary>True until the component or its object has been destroyed (at the end of the frame of the call).</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    internal bool Awakened { get; set; }

    internal bool IsAttached => _gameObject is not null;

    internal bool DestroyRequested { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Tells the UI layout that something it reads has changed (nothing to do before attaching).</summary>
    internal void LayoutChanged() => _gameObject?.Runtime.LayoutChanged();

    internal void MarkDead()
    {
        IsAlive = false;
        _gameObject?.ComponentsChanged();
    }

    /// <summary>True when the reference is set and the component has not been destroyed.</summary>
    public static bool Alive(Component? c) => c is not null && c.IsAlive;

    /// <summary>First component of type T on the same object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Component of type T on the same object, out through <paramref name="component"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    /// <summary>First component of type T on this object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>First component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>True when the object's tag is <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => GameObject.CompareTag(value);

    /// <inheritdoc />
    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
