/*
 * Appends each hook it receives to a list that several recorders can share, so the order of
 * entries shows the order of calls across objects.
 */
namespace DoorDuty.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal as "name.Hook".</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Until a test sets a shared list, entries go to this recorder's own.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "?";

    public int Updates { get; private set; }

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update()
    {
        // Only the first update is written, so the journal does not grow with the number of
        // frames, while Updates counts them all.
        if (Updates++ == 0)
        {
            Journal.Add($"{Label}.Update");
        }
    }

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
