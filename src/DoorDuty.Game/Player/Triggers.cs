using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Player;

/// <summary>
/// Makes a thing aimable: a tool on the table, a visitor, a piece of carried attire or the shop counter. The aim
/// ray reads what it is, its name under the crosshair, and the pieces the interaction moves and highlights.
/// </summary>
public sealed partial class Triggers : Behaviour
{
    public TriggerType triggerType;
    public Animator? animationPlayer;
    public AudioSource? soundSource;
    public BoxCollider? boxVolume;

    /// <summary>On the shop: the short coins-earned text shown when attire is handed in.</summary>
    public GameObject? cashText;

    public GameObject? indicator;
    public AI_Info? aI_Info;
    public PickableObjectType pickableObjectType;

    /// <summary>Display name shown under the crosshair while aimed at.</summary>
    public string info = string.Empty;

    /// <summary>The table tool is flying to the player's hand.</summary>
    public bool picked;

    /// <summary>Carried attire is flying onto the shop counter.</summary>
    public bool droped;

    /// <summary>Speed factor of the two flights.</summary>
    public float speed = 1f;

    public Outline? outline;

    /// <summary>Tool number of a table tool: its type + 1.</summary>
    public int ToolNumber => (int)pickableObjectType + 1;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (soundSource is null)
        {
            // A silent source of its own, so a tool's sound always has somewhere to play.
            soundSource = GameObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        }

        animationPlayer ??= GetComponent<Animator>();
        boxVolume ??= GetComponent<BoxCollider>();
        outline ??= GetComponent<Outline>();
        aI_Info ??= GetComponent<AI_Info>();
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other is null)
        {
            return;
        }

        // The body is the collider's rigid body when it has one (a collider on a limb of the player counts too).
        var body = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (body.CompareTag("Player") || body.CompareTag("Player_Hammer"))
        {
            Log.Info("Triggered_Object = " + body.Name);
            Log.Info("Triggered_Type = " + triggerType);
        }
    }
}
