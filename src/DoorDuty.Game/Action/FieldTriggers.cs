using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>A patch of ripe wheat: when the harvester leaves it, the patch is cut and disappears.</summary>
public sealed class FieldTriggers : Behaviour
{
    public bool fieldBeds;
    public bool greenWheat;
    public bool yellowWheat;
    public bool fieldWorkDone;

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (!yellowWheat || other.GameObject.Tag != "PlayerGrassCutter")
        {
            return;
        }

        var volume = GetComponent<BoxCollider>();
        if (volume is not null)
        {
            volume.Enabled = false;
        }

        GameObject.SetActive(false);
    }
}
