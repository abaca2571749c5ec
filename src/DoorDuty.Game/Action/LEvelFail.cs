using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>A fail volume that only tells the guard's bodies apart; it has no effect of its own.</summary>
public sealed class LEvelFail : Behaviour
{
    /// <summary>The last tag it recognised ("Player", "PlayerT", "PlayerC"), or null.</summary>
    public string? LastRecognised { get; private set; }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.GameObject.Tag;
        LastRecognised = tag is "Player" or "PlayerT" or "PlayerC" ? tag : LastRecognised;
    }
}
