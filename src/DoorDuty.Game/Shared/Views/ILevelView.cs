using System.Numerics;

namespace DoorDuty.Game.Shared.Views;

/// <summary>
/// The level in play as the player sees it: the HUD's counts and buttons, the panels, the visitor in front of the
/// queue, the tools on the table and the guard's own view. Every answer is read live; none of it can change the game.
/// </summary>
public interface ILevelView : ILiveView
{
    /// <summary>The level's number (1 for the first).</summary>
    int Number { get; }

    /// <summary>True once the level's file was loaded; false when it could not be and the game is going back.</summary>
    bool Loaded { get; }

    /// <summary>True while the loaded level is still on (false once it was taken down).</summary>
    bool Running { get; }

    /// <summary>The level was won: the win panel is on its way or up.</summary>
    bool Won { get; }

    /// <summary>The level was lost (the time ran out).</summary>
    bool Failed { get; }

    /// <summary>This is the endless shift rather than a numbered level.</summary>
    bool IsEndless { get; }

    /// <summary>Visitors judged so far, rightly judged, and penalties, as the HUD counts them.</summary>
    (int Checked, int Good, int Penalties) Counts { get; }

    /// <summary>A rewarded ad asked for from this level has not answered yet (its button waits).</summary>
    bool OfferWaiting { get; }

    /// <summary>The pause panel is up.</summary>
    bool PauseShown { get; }

    /// <summary>A pressable button of the pause panel.</summary>
    ButtonView? PauseButton(string name);

    /// <summary>The win panel's buttons are up (the payout has been counted).</summary>
    bool WinButtonsShown { get; }

    /// <summary>A pressable button of the win panel.</summary>
    ButtonView? WinButton(string name);

    /// <summary>The HUD's task button (take, use) and drop button.</summary>
    ButtonView? TaskButton { get; }

    /// <summary>The HUD's drop button.</summary>
    ButtonView? DropButton { get; }

    /// <summary>The endless shift's panel, or null outside one.</summary>
    IShiftView? Shift { get; }

    /// <summary>The guard, the building, its line and the view are all in place: the level can be played.</summary>
    bool Playable { get; }

    /// <summary>The guard's view and hands.</summary>
    GuardView Guard { get; }

    /// <summary>The visitor in front of the queue, being inspected; <see cref="VisitorView.Present"/> is false when none.</summary>
    VisitorView Inspected { get; }

    /// <summary>The visitor stands on the spot by the podium and may be inspected and judged.</summary>
    bool InspectedOnSpot { get; }

    /// <summary>The table's tool of this number as it lies there.</summary>
    TableToolView TableTool(int tool);

    /// <summary>What the crosshair rests on: the table's tool of this number.</summary>
    bool AimedAtTool(int tool);

    /// <summary>What the crosshair rests on: the visitor in front.</summary>
    bool AimedAtInspected { get; }

    /// <summary>The scanner held on the visitor in front reads them.</summary>
    bool ScannerReadsInspected { get; }

    /// <summary>The full scanner has started its scan.</summary>
    bool FullScanStarted { get; }
}

/// <summary>The endless shift's score panel.</summary>
public interface IShiftView
{
    bool Over { get; }

    int Score { get; }

    int Mistakes { get; }

    /// <summary>Place among the best five, 0 when not among them.</summary>
    int Place { get; }

    int CoinsPaid { get; }

    /// <summary>The score is stored among the best.</summary>
    bool Recorded { get; }

    /// <summary>The end panel is up.</summary>
    bool EndPanelShown { get; }
}

/// <summary>
/// The guard's view: where the eye is, which way it looks, how far a pixel of mouse (and a second of full stick) turns
/// it, and what is in hand.
/// <see cref="CanTurn"/> is false while the view is frozen (a timed action, a flight) or about to be turned by the game.
/// </summary>
public readonly record struct GuardView(
    bool CanTurn,
    bool ControllerOn,
    Vector3 Eye,
    Quaternion BodyFrame,
    float Yaw,
    float Pitch,
    float MinimumPitch,
    float MaximumPitch,
    float MouseSensitivity,
    bool InvertLook,
    int Held,
    float PadLookSpeed = 0f,
    bool InvertPadLook = false);

/// <summary>
/// The visitor in front of the queue. <see cref="Serial"/> changes when another visitor steps up. <see cref="Acceptable"/>
/// is the verdict the level's rules give on what the visitor shows and what the tools read on them: the answer a
/// careful player reaches from the rule list.
/// </summary>
public readonly record struct VisitorView(bool Present, int Serial, string Name, Vector3 Centre, bool Acceptable);

/// <summary>A tool on the table: there at all, shown, shown in the scene, whether it has a pick-up box and whether it takes a pick-up now.</summary>
public readonly record struct TableToolView(bool Present, bool Shown, bool ShownInScene, bool HasBox, bool BoxOn, Vector3 Centre)
{
    /// <summary>Lies there but cannot be taken now (the tutorial offers one tool at a time).</summary>
    public bool Locked => HasBox && !BoxOn;
}
