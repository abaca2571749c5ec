using DoorDuty.Engine;

namespace DoorDuty.Game.Unplaced;

/// <summary>An overlay that a button removes whole.</summary>
public sealed class InAppLoadingMenu : Behaviour
{
    /// <summary>Destroys the top-most object of this overlay's hierarchy.</summary>
    public void destroyMe() => Destroy(Transform.Root.GameObject);
}
