using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Player;

/// <summary>
/// The guard: which tool is in hand, putting it back on the table, turning the view, and the tutorial's next
/// prompt after a drop. Holding a tool hides its table copy and shows its hand-held copy.
/// </summary>
public sealed partial class PlayerInfo : Behaviour
{
    /// <summary>The level this part belongs to; handed by the scene wiring (or by the line, for a visitor).</summary>
    public ILevelContext? levelContext;

    /// <summary>The live level context: the handed one, else the runtime's, else none.</summary>
    internal ILevelContext? Context => LevelContext.Live(levelContext, Runtime);

    private BuildingInfo? Building => Context?.Building as BuildingInfo;

    /// <summary>Per-tool arrays are indexed by tool number: 0 (empty hands) and the eleven tools.</summary>
    public const int ToolSlots = ToolCatalog.Slots;

    public GameObject? playerCanvas;

    /// <summary>Hand-held copies by tool number; entry 0 is the empty-hands object.</summary>
    public GameObject?[] pickupObjects = new GameObject?[ToolSlots];

    /// <summary>Task-button icon for using each tool, by tool number.</summary>
    public string?[] pickupBtnSprites = new string?[ToolSlots];

    /// <summary>Task-button icon for picking something up.</summary>
    public string? pickupSprite;

    /// <summary>Task-button icon for handing attire in at the shop.</summary>
    public string? dropSprite;

    public int pickedupObject_Num;
    public int pickedupObject_Num_Old;
    public GameObject? pickedupObject;
    public GameObject? pickedup_AI_Attire;
    public GameObject? pickedupObjectPickedPosition;
    public Transform? pickedup_AI_Attire_Picked_Position;
    public Rigidbody? rigid;
    public RayCastHandler? rayCastHandler;
    public FirstPersonController? playerMover;

    /// <summary>The crosshair.</summary>
    public Image? pointerImage;

    /// <summary>The line under the crosshair.</summary>
    public Text? pointerText;

    /// <summary>Empties the hands at the start of a level.</summary>
    public void SetupPlayer()
    {
        pickedupObject_Num_Old = 0;
        ChangePickedupObject(0);
    }

    /// <summary>Holds tool <paramref name="num"/> (0 = empty hands): shows its hand-held copy and readies the aim.</summary>
    public void ChangePickedupObject(int num)
    {
        if (num < 0 || num >= ToolSlots)
        {
            Log.Error($"PlayerInfo: there is no tool number {num}; the hands stay as they are.");
            return;
        }

        foreach (var copy in pickupObjects)
        {
            copy?.SetActive(false);
        }

        if (playerMover is not null)
        {
            playerMover.SetPitchLimits(-15f, 75f);
        }

        pointerImage?.GameObject.SetActive(true);
        pickupObjects[num]?.SetActive(true);
        rayCastHandler?.OnToolChanged();

        if (num > 0)
        {
            pickedupObject = pickupObjects[num];
            if (num >= 3 && rayCastHandler is not null)
            {
                rayCastHandler.distance = rayCastHandler.defaultDistance;
            }
        }
        else
        {
            pickedupObject = null;
        }

        pickedupObject_Num = num;
        if (StaticVariables.InTutorial)
        {
            TutorialAfterToolChange(num);
        }
        else
        {
            HintFirstHold(num);
        }
    }

    /// <summary>Key prefix of the rough tools whose first-time hint was shown; the tool's object name follows.</summary>
    public const string ToolHintKey = "ToolHintShown_";

    /// <summary>The hint a rough tool gives the first time it is held.</summary>
    public static string RoughToolHint(ToolRow tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        return Texts.Format("hint.roughTool", tool.Title);
    }

    // The rough tools say what they are for, once for each tool, the first time the player holds it.
    private void HintFirstHold(int num)
    {
        var row = ToolCatalog.Row(num);
        if (row.Use is not (ToolUse.Strike or ToolUse.Spray) || Settings.GetInt(ToolHintKey + row.ObjectName) == 1)
        {
            return;
        }

        Settings.SetInt(ToolHintKey + row.ObjectName, 1);
        Context?.ShowNotice(RoughToolHint(row), 4f);
    }

    /// <summary>Puts the held tool back on its resting place on the table and empties the hands.</summary>
    public void DropPickedupObject()
    {
        var session = Context;
        session?.TaskButton?.GameObject.SetActive(false);
        session?.DropButton?.GameObject.SetActive(false);
        if (rayCastHandler is not null)
        {
            rayCastHandler.fullScannerStarted = false;
        }

        RestoreTableTool(pickedupObject_Num);
        pickedupObject_Num_Old = pickedupObject_Num;
        ChangePickedupObject(0);
        CheckTutorial();
        if (pickedupObject_Num_Old == ToolCatalog.FullScanner)
        {
            rayCastHandler?.ResetFullScannerDisplay();
        }
    }

    /// <summary>Turns the view to a marker: its rotation for the body, its first child's for the camera.</summary>
    public void RotatePlayerView(Transform? t)
    {
        if (t is null)
        {
            Log.Warning("PlayerInfo: no view marker to turn to.");
            return;
        }

        if (playerMover is null)
        {
            Log.Warning("PlayerInfo: no first-person controller to turn.");
            return;
        }

        playerMover.Reinitialize(t, t.ChildCount > 0 ? t.GetChild(0) : t);
    }

    /// <summary>Freezes or frees movement and look.</summary>
    internal void SetControl(bool on)
    {
        if (playerMover is not null)
        {
            playerMover.controllerOn = on;
        }
    }

    private void RestoreTableTool(int num)
    {
        var building = Building;
        if (building is null || num < 0)
        {
            return;
        }

        var tool = num < building.pickupObjects_OnTable.Length ? building.pickupObjects_OnTable[num] : null;
        var rest = num < building.pickupObjectsPositions_OnTable.Length ? building.pickupObjectsPositions_OnTable[num] : null;
        if (tool is null)
        {
            return;
        }

        if (rest is not null)
        {
            tool.Transform.SetPositionAndRotation(rest.Position, rest.Rotation);
            tool.Transform.LocalScale = rest.LocalScale;
        }

        tool.SetActive(true);
        if (tool.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = default;
        }

        if (tool.GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = false;
        }

        if (tool.GetComponent<CapsuleCollider>() is { } capsule)
        {
            capsule.IsTrigger = false;
        }

        tool.Layer = 0;
        if (tool.GetComponent<Triggers>() is { } marker)
        {
            marker.picked = false;
            marker.outline?.Enabled = false;
        }
    }
}
