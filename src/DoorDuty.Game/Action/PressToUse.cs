using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Something the guard works by hand: while the guard stands in its volume, <see cref="key"/> fires
/// <see cref="Used"/>, and the prompt shows.
/// </summary>
public sealed class PressToUse : Behaviour
{
    public Key key = Key.E;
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
        if (_inside > 0 && Runtime.Input.WasPressed(key))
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
