using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Info
{
    /// <summary>Gap between pieces dropped in one level, along the floor beside the spot.</summary>
    private const float FelledAttireStep = 0.38f;

    /// <summary>How far beside the visitor a dropped piece lies, and how far behind them as the guard sees it.</summary>
    private const float FelledAttireSide = 0.55f;
    private const float FelledAttireBehind = 0.25f;

    /// <summary>True once this visitor dropped its hat.</summary>
    public bool DroppedHat => attireDropped && hatSelector is { have: true };

    /// <summary>True once this visitor dropped its briefcase (it wore no hat).</summary>
    public bool DroppedBriefcase => attireDropped && hatSelector is not { have: true } && briefcaseSelector is { have: true };

    /// <summary>
    /// A felled visitor loses its hat, or else the briefcase in its hand: the worn piece disappears and a carryable copy
    /// lands at the visitor's feet, for the guard to hand in at lost property. Once per visitor; the verdict is not
    /// changed (the visitor came in wearing it, and the piece lying there shows it).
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
        var building = Building;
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

        var piece = Instantiate(template, DropPosition(building, spot), spot.Rotation, building.Transform);
        building.felledAttireCount++;
        piece.SetActive(true);
        Log.Info(GameObject.Name + " dropped the " + (kind == 0 ? "hat" : "briefcase") + ".");
    }

    // Beside the visitor, a little further from the guard than they stand: past the table's edge, where the guard's
    // eye reaches the floor. Pieces of one level lie a step apart.
    private Vector3 DropPosition(BuildingInfo building, Transform spot)
    {
        var feet = Transform.Position;
        var guard = Context?.Guard is { IsAlive: true } player ? player.Transform.Position : spot.Position;
        var toward = guard - feet;
        toward.Y = 0f;
        toward = toward.LengthSquared() > 1e-6f ? Vector3.Normalize(toward) : Vector3.UnitZ;
        var side = Vector3.Cross(Vector3.UnitY, toward);
        var step = FelledAttireStep * (building.felledAttireCount % 3);
        var position = feet + (side * (FelledAttireSide + step)) - (toward * FelledAttireBehind);
        position.Y = spot.Position.Y;
        return position;
    }
}
