using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Input;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// The guard's trigger finger: the mini-gun's keys held (Space, or the left mouse button while the mouse looks
/// around, unless the player moved them) or the pad's right trigger fire it. The rocket goes through the rocket
/// button's keys. Nothing fires while the guard cannot move (a panel, a pause, the end of the fight).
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
        var bindings = ControlBindings.Of(Runtime);
        var held = live && (Held(input, bindings.Get(GameAction.MiniGun, 0)) || Held(input, bindings.Get(GameAction.MiniGun, 1))
            || input.IsPadHeld(ControlBindings.PadFor(GameAction.MiniGun)));
        if (held != _held)
        {
            _held = held;
            miniGun?.fireButton_State(held ? "Down" : "Up");
        }
    }

    // A mouse button fires only while the cursor looks around; over a panel a click is the panel's.
    private static bool Held(InputState input, InputBinding binding) =>
        binding.Kind == InputBindingKind.Pointer ? input.CursorCaptured && input.IsHeld(binding) : input.IsHeld(binding);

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
