namespace DoorDuty.Engine;

/// <summary>
/// A recipe for an object tree (a "prefab"): <see cref="Runtime.Instantiate(Template, Transform?)"/> creates a root
/// object named after the template and runs the build on it; components wake after the whole build.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>The name given to each copy's root object.</summary>
    public string Name { get; }

    internal void Build(GameObject root) => _build(root);

    /// <inheritdoc />
    public override string ToString() => Name;
}
