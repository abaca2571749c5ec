using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// Marks a piece of clothing that wraps its whole limb (a long sleeve's upper part, a trouser leg): while it is worn,
/// the bare skin of that limb, which hangs beside it on the same limb shape, is not drawn, since nothing of it could
/// show. Nothing runs per frame; only dressing and undressing look at the limb.
/// </summary>
public sealed class ClothCover : Behaviour
{
    /// <summary>True while the clothing is worn (between its enable and disable).</summary>
    public bool Covering { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Covering = true;
        BareSkin.Refresh(Transform.Parent);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Covering = false;
        BareSkin.Refresh(Transform.Parent);
    }
}
