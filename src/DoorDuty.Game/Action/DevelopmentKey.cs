using DoorDuty.Engine;
using DoorDuty.Engine.Input;

namespace DoorDuty.Game.ActionScene;

/// <summary>A key for the scene's developer: pressing it fires <see cref="Pressed"/> (bound in the scene).</summary>
public sealed class DevelopmentKey : Behaviour
{
    public Key key = Key.F10;
    public GameEvent Pressed = new();

    /// <inheritdoc />
    protected override void Update()
    {
        if (Runtime.Input.WasPressed(key))
        {
            Pressed.Invoke(Log);
        }
    }
}
