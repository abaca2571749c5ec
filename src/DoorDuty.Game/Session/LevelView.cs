/*
 * Answers questions about the level by following the controller's references anew at each call: to
 * the building, the visitor in front, the tools on the table and the player. A missing player,
 * building or visitor yields false, null or a default struct instead of an exception. Two things
 * are remembered between calls: the wrapper around the endless shift, and the last visitor seen
 * with its serial number. Building and InFront hold the part of the walk that the visitor and tool
 * queries share.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Shared.Views;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

/// <summary>
/// The gameplay controller's level as the player sees it, read live from the scene's objects and never written: the
/// view a bot plays from. The controller puts it up with its singleton slot and takes it down with it.
/// </summary>
internal sealed class LevelView : ILevelView
{
    private readonly GamePlayManager _gm;
    private ShiftView? _shift;
    private AI_Info? _lastVisitor;
    /// <summary>
    /// Grows by one when Inspected meets a different visitor, which lets a reader tell two visitors
    /// apart even if they share a name.
    /// </summary>
    private int _serial;

    public LevelView(GamePlayManager gm) => _gm = gm;

    public bool IsLive => Component.Alive(_gm);

    public int Number => _gm.currentLevel;

    /// <summary>
    /// True for any level reference, even one whose object has been destroyed; Running also asks
    /// that it is alive.
    /// </summary>
    public bool Loaded => _gm.levelInfo is not null;

    public bool Running => _gm.levelInfo is { IsAlive: true };

    public bool Won => _gm.gameWin;

    public bool Failed => _gm.gameFail;

    public bool IsEndless => _gm.IsEndless;

    public (int Checked, int Good, int Penalties) Counts =>
        _gm.levelInfo is { } level ? (level.peopleChecked, level.goodJudjment, level.penalties) : default;

    public bool OfferWaiting => _gm.showRewardedAdForClicked;

    public bool PauseShown => _gm.levelPausePanel is { ActiveInHierarchy: true };

    /// <summary>
    /// Null while the pause panel is hidden, even if a button of that name exists in it.
    /// </summary>
    public ButtonView? PauseButton(string name) => PauseShown ? Buttons.FindIn(_gm.levelPausePanel, name) : null;

    public bool WinButtonsShown => _gm.completeButtonsPanel is { ActiveInHierarchy: true };

    public ButtonView? WinButton(string name) => WinButtonsShown ? Buttons.FindIn(_gm.completeButtonsPanel, name) : null;

    public ButtonView? TaskButton => ButtonView.Of(_gm.task_Button);

    public ButtonView? DropButton => ButtonView.Of(_gm.dropObject_Button);

    public IShiftView? Shift
    {
        get
        {
            var shift = _gm.endlessShift;
            if (shift is null)
            {
                return null;
            }

            // The wrapper is rebuilt when the controller holds a different shift; until then
            // callers get the same instance, which reads its values live.
            if (_shift?.Of != shift)
            {
                _shift = new ShiftView(shift);
            }

            return _shift;
        }
    }

    /// <summary>
    /// Checks that the references needed for play are in place, not that the level is still alive
    /// or undecided; Running, Won and Failed tell that.
    /// </summary>
    public bool Playable =>
        _gm.playerInfo is { rayCastHandler: not null, playerMover: not null } && Building is { aI_Manager: not null } && _gm.levelInfo is not null;

    public GuardView Guard
    {
        get
        {
            if (_gm.playerInfo is not { } player)
            {
                return default;
            }

            var mover = player.playerMover;
            var eye = player.rayCastHandler?.Transform.Position;
            // Without a mover there is no view to report, but what the guard holds is still known,
            // so that one value is filled in.
            if (mover is null)
            {
                return default(GuardView) with { Held = player.pickedupObject_Num };
            }

            // The first value tells whether the view can be steered now: an eye, the controller
            // on, no view pending and a sensitivity above zero. Without an eye it is false and the
            // position given is zero, so test it before using the position.
            return new GuardView(
                eye is not null && mover.controllerOn && !mover.HasPendingView && mover.MouseSensitivity > 0f,
                mover.controllerOn,
                eye ?? Vector3.Zero,
                mover.Body?.Parent?.Rotation ?? Quaternion.Identity,
                mover.Yaw,
                mover.Pitch,
                mover.MinimumPitch,
                mover.MaximumPitch,
                mover.MouseSensitivity,
                mover.InvertLook,
                player.pickedupObject_Num,
                mover.PadLookSpeed,
                mover.InvertPadLook);
        }
    }

    public VisitorView Inspected
    {
        get
        {
            if (InFront is not { } visitor)
            {
                return default;
            }

            // Reading this property moves the serial on. Visitor A gives 1 on the first read and 1
            // on the next, then visitor B gives 2. A read with nobody in front leaves the
            // remembered visitor alone, so A returning after such a gap keeps its number.
            if (visitor != _lastVisitor)
            {
                _lastVisitor = visitor;
                _serial++;
            }

            return new VisitorView(true, _serial, visitor.GameObject.Name, Centre(visitor.GameObject), visitor.acceptable_AI);
        }
    }

    /// <summary>
    /// Needs the podium enabled and both observation flags on the visitor; being the one in front
    /// is not enough.
    /// </summary>
    public bool InspectedOnSpot => Building is { podiumEnabled: true } && InFront is { underObservation: true, afterObservation: true };

    public TableToolView TableTool(int tool)
    {
        if (Tool(tool) is not { } onTable)
        {
            return default;
        }

        // Having a box and having it enabled are reported apart, since a tool can lie on the table
        // with its collider switched off.
        var box = onTable.GetComponent<BoxCollider>();
        return new TableToolView(true, onTable.ActiveSelf, onTable.ActiveInHierarchy, box is not null, box is { Enabled: true }, Centre(onTable));
    }

    /// <summary>
    /// The tool is checked for null first; otherwise a missing tool and a ray that hits nothing
    /// would compare as equal. The two queries below guard the visitor the same way.
    /// </summary>
    public bool AimedAtTool(int tool) => Tool(tool) is { } onTable && _gm.playerInfo?.rayCastHandler?.myObject == onTable;

    public bool AimedAtInspected => InFront is { } visitor && _gm.playerInfo?.rayCastHandler?.myObject == visitor.GameObject;

    public bool ScannerReadsInspected => InFront is { } visitor && _gm.playerInfo?.rayCastHandler?.triggers?.aI_Info == visitor;

    public bool FullScanStarted => _gm.playerInfo?.rayCastHandler?.fullScannerStarted == true;

    private BuildingInfo? Building => _gm.envInfo?.myBuilding;

    private AI_Info? InFront => Building?.aI_Manager?.underObservationAI;

    private ScreenButtons Buttons => PlayerViews.Buttons(_gm.Runtime);

    /// <summary>
    /// An index outside the table's array, negative ones included, gives null, so callers may pass
    /// a tool number unchecked.
    /// </summary>
    private GameObject? Tool(int tool) =>
        Building is { } building && tool >= 0 && tool < building.pickupObjects_OnTable.Length ? building.pickupObjects_OnTable[tool] : null;

    // Where the eye goes to find it: the middle of its pick-up box, else its place.
    private static Vector3 Centre(GameObject target) =>
        target.GetComponent<BoxCollider>() is { } box ? box.Bounds.Center : target.Transform.Position;

    private sealed class ShiftView(EndlessShift shift) : IShiftView
    {
        /// <summary>
        /// Lets the Shift property compare the wrapped shift with the controller's current one.
        /// </summary>
        public EndlessShift Of => shift;

        public bool Over => shift.Over;

        public int Score => shift.Score;

        public int Mistakes => shift.Mistakes;

        public int Place => shift.Place;

        public int CoinsPaid => shift.CoinsPaid;

        public bool Recorded => shift.Recorded;

        public bool EndPanelShown => shift.endPanel is { ActiveInHierarchy: true };
    }
}
