/*
 * Records the physics notices sent to its object, so that tests can compare their order, partner
 * and step as plain strings.
 */
using DoorDuty.Engine.Physics;

namespace DoorDuty.Engine.Tests.Physics;

/// <summary>Writes every trigger and collision notice it receives as "Hook other@step".</summary>
public sealed class ContactJournal : Behaviour
{
    public List<string> Entries { get; } = [];

    /// <summary>
    /// Keeps the collisions themselves, because the strings drop the normal and the relative
    /// velocity.
    /// </summary>
    public List<Collision> Collisions { get; } = [];

    protected override void OnTriggerEnter(Collider other) => Note("Enter", other);

    protected override void OnTriggerStay(Collider other) => Note("Stay", other);

    protected override void OnTriggerExit(Collider other) => Note("Exit", other);

    protected override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Note("Collide", collision.Collider);
    }

    /// <summary>
    /// The step count is read when the notice arrives, which dates each entry.
    /// </summary>
    private void Note(string hook, Collider other) => Entries.Add($"{hook} {other.GameObject.Name}@{Runtime.Physics.StepCount}");
}
