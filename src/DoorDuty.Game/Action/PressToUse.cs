using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Something the guard works by hand: while the guard stands in its volume, the keys of <see cref="action"/> (or its
/// pad button) fire <see cref="Used"/>, and the prompt shows.
/// </summary>
public sealed class PressToUse : Behaviour
{
    public GameAction action = GameAction.Act;
    public GameObject? prompt;
    public GameEvent Used = new();

    private int _inside;

    /// <summary>True while the guard is within reach.</summary>
    public bool InReach => _inside > 0;

    /// <inheritdoc />
    protected override void Start() => prompt?.SetActive(false);

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Runtime.Input;
        if (_inside > 0 && (ControlBindings.Of(Runtime).WasPressed(input, action) || input.WasPadPressed(ControlBindings.PadFor(action))))
        {
            Used.Invoke(Log);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player"))
        {
            _inside++;
            prompt?.SetActive(true);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player"))
        {
            _inside = Math.Max(0, _inside - 1);
            prompt?.SetActive(_inside > 0);
        }
    }
}
