namespace DoorDuty.Engine;

/// <summary>Closes a construction scope opened by <see cref="Runtime.Construct"/>.</summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly Runtime? _runtime;

    internal ConstructionScope(Runtime runtime) => _runtime = runtime;

    /// <inheritdoc />
    public void Dispose() => _runtime?.EndConstruction();
}
