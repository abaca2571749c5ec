using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Info
{
    /// <summary>Gap between pieces dropped in one level, along the floor away from the table.</summary>
    private const float FelledAttireStep = 0.38f;

    /// <summary>
    /// A felled visitor loses its hat, or else the briefcase in its hand: the worn piece disappears and a carryable copy
    /// lands beside the spot, for the guard to hand in at lost property. Once per visitor; the verdict is not changed
    /// (the visitor came in wearing it).
    /// </summary>
    public void DropAttire()
    {
        if (attireDropped)
        {
            return;
        }

        AppearanceSelector? worn = hatSelector is { have: true } ? hatSelector : briefcaseSelector is { have: true } ? briefcaseSelector : null;
        if (worn is null)
        {
            return;
        }

        var kind = worn == hatSelector ? 0 : 1;
        var building = VisitorWorld.Building;
        if (building?.felledAttireSpot is not { } spot || kind >= building.felledAttireTemplates.Length
            || building.felledAttireTemplates[kind] is not { } template)
        {
            Log.Warning("AI_Info: this building has no place or piece for dropped attire; the visitor keeps it.");
            return;
        }

        attireDropped = true;
        var options = worn.OptionList;
        if (worn.rnd >= 0 && worn.rnd < options.Length && GameObject.Alive(options[worn.rnd]))
        {
            options[worn.rnd]!.SetActive(false);
        }

        var along = spot.TransformDirection(Vector3.UnitX) * (FelledAttireStep * (building.felledAttireCount % 4));
        building.felledAttireCount++;
        var piece = Instantiate(template, spot.Position + along, spot.Rotation, building.Transform);
        piece.SetActive(true);
    }
}
