using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Input;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// The guard's trigger fingers: the left mouse button (while the mouse looks around) or Space held fires the
/// mini-gun; the right mouse button fires a rocket (F does too, through the rocket button's key). Nothing fires while
/// the guard cannot move (a panel, a pause, the end of the fight).
/// </summary>
public sealed class WeaponTrigger : Behaviour
{
    public MiniGun_FireScript_Handler? miniGun;
    public LauncherMechanics_Handler? launcher;
    public FirstPersonController? controller;

    private bool _held;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Runtime.Input;
        var live = controller is null || controller.controllerOn;
        var held = live && ((input.CursorCaptured && input.IsPointerHeld(PointerButton.Left)) || input.IsHeld(Key.Space));
        if (held != _held)
        {
            _held = held;
            miniGun?.fireButton_State(held ? "Down" : "Up");
        }

        if (live && input.CursorCaptured && input.WasPointerPressed(PointerButton.Right))
        {
            launcher?.rocketLauncher_Clicked();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_held)
        {
            _held = false;
            miniGun?.fireButton_State("Up");
        }
    }
}
