namespace DoorDuty.Engine.UI;

/// <summary>
/// Put on a panel whose buttons the player clicks: while the panel is shown the cursor is free, and once it hides
/// the cursor may be captured for mouse look again.
/// </summary>
public sealed class NeedsFreeCursor : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnable() => Runtime.Cursor.Request(this);

    /// <inheritdoc />
    protected override void OnDisable() => Runtime.Cursor.Withdraw(this);
}
