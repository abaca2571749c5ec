using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Player;

/// <summary>
/// Aim and act: casts the crosshair's ray every frame, acquires what the hands can act on, binds the task button to
/// it, runs the tools' timed actions on visitors, and flies picked tools into the hand and attire onto the counter.
/// </summary>
public sealed partial class RayCastHandler : Behaviour
{
    /// <summary>The level this part belongs to; handed by the scene wiring (or by the line, for a visitor).</summary>
    public ILevelContext? levelContext;

    /// <summary>The live level context: the handed one, else the runtime's, else none.</summary>
    internal ILevelContext? Context => LevelContext.Live(levelContext, Runtime);

    private BuildingInfo? Building => Context?.Building as BuildingInfo;

    /// <summary>The single live handler.</summary>
    public static RayCastHandler? instance;

    /// <summary>Current ray length; the scene's value is the default length.</summary>
    public float distance = 3f;

    public PlayerInfo? playerInfo;

    /// <summary>Ray length while a target is acquired.</summary>
    public float maxDistance = 15f;

    /// <summary>Ray length without a target.</summary>
    public float defaultDistance;

    /// <summary>The full scan has run since the last tool change, drop or enable.</summary>
    public bool fullScannerStarted;

    /// <summary>The acquired target.</summary>
    public GameObject? myObject;

    /// <summary>The marker the latest marked hit found; cleared when the ray meets something unmarked.</summary>
    public Triggers? triggers;

    /// <summary>The marker the latest marked hit found, kept until another is found: the press and flights act on it.</summary>
    public Triggers? triggers_AfterBtn;

    private Action? _onPress;
    private Engine.UI.Button? _boundButton;

    internal static void ResetStatics() => instance = null;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Log.Warning($"RayCastHandler on '{GameObject.Name}': another handler is live; this one removes itself.");
            Destroy(this);
            return;
        }

        instance = this;
        _onPress = MyEvent;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        maxDistance = 15f;
        fullScannerStarted = false;
        defaultDistance = distance;
        if (playerInfo is null && (Context?.Guard as PlayerInfo) is { } p)
        {
            playerInfo = p;
        }

        if (playerInfo is not null)
        {
            if (playerInfo.pointerImage is not null)
            {
                playerInfo.pointerImage.Color = Color.White;
            }

            if (playerInfo.pointerText is not null)
            {
                playerInfo.pointerText.Value = string.Empty;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        Project_RayCast();
        PickUpFlight();
        HandInFlight();
    }

    /// <summary>The crosshair's colour and line back to neutral.</summary>
    private void ClearPointer()
    {
        if (playerInfo?.pointerImage is { } image)
        {
            image.Color = Color.White;
        }

        if (playerInfo?.pointerText is { } text)
        {
            text.Value = string.Empty;
        }
    }

    private void SetControl(bool on) => playerInfo?.SetControl(on);
}
