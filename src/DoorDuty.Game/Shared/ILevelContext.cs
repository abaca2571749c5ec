using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Shared;

/// <summary>
/// What the visitors, the guard and the tools may ask of the level being played: its rules, the chosen bank
/// building, the guard, the task and drop buttons, the instruction line and notices, the table tools and the coins.
/// The session controller answers it; the scene wiring hands it to the parts it builds, and the controller registers
/// it among its runtime's services for parts made later. Every part that is missing answers null, so a visitor in a
/// bare test scene or a preview simply skips what it cannot reach.
/// </summary>
public interface ILevelContext
{
    /// <summary>The controller is still alive and holds a level.</summary>
    bool IsLive { get; }

    /// <summary>The level is loaded, so its rules can judge a visitor.</summary>
    bool HasLevel { get; }

    /// <summary>The chosen bank building (the visitors' <c>BuildingInfo</c>), or null.</summary>
    Behaviour? Building { get; }

    /// <summary>The guard (the player's <c>PlayerInfo</c>), or null.</summary>
    Behaviour? Guard { get; }

    ObjectRule WeaponRule { get; }

    ObjectRule GlassesRule { get; }

    ObjectRule HatRule { get; }

    ObjectRule HeadphonesRule { get; }

    /// <summary>The win, fail or pause panel is up.</summary>
    bool PanelShowing { get; }

    /// <summary>The answer band at the top (a judgement's "Correct" or penalty, a tool's result) shows a message.</summary>
    bool NoticeShowing { get; }

    /// <summary>The button that judges or uses the held tool on the inspected visitor.</summary>
    Button? TaskButton { get; }

    /// <summary>The button that drops the held tool.</summary>
    Button? DropButton { get; }

    /// <summary>The panel of the instruction line.</summary>
    GameObject? InstructionObject { get; }

    /// <summary>Checks <paramref name="visitor"/> (the visitors' <c>AI_Info</c>) against the level's rules.</summary>
    void CheckRules(Component visitor);

    /// <summary>Where the guard stands and faces in this level (the chosen building's marker).</summary>
    void SetPlayerPosition(Transform? marker);

    /// <summary>Turns the guard's view to <paramref name="marker"/>.</summary>
    void TurnGuardView(Transform? marker);

    /// <summary>Shows a short notice.</summary>
    void ShowNotice(string message, float seconds);

    /// <summary>Shows the instruction line for <paramref name="seconds"/> (0: until replaced).</summary>
    IEnumerator SetInstruction(string instruction, float seconds);

    /// <summary>Shows <paramref name="target"/> for <paramref name="seconds"/>, then hides it.</summary>
    IEnumerator EnableObjectForSometime(float seconds, GameObject target);

    /// <summary>Makes every table tool pickable, or none.</summary>
    void Enable_All_PickableObjects(bool enable);

    /// <summary>Makes one table tool pickable, or not.</summary>
    void Enable_PickableObject(bool enable, GameObject tool);

    void PlayClickSound(int soundNum);

    /// <summary>Asks for the rewarded ad that unlocks the clicked special tool.</summary>
    void Get_Pickable_Object_Reward();

    /// <summary>The guard now holds tool number <paramref name="num"/> (0: empty hands).</summary>
    void ChangePickableObject(int num);

    /// <summary>Pays coins that fly from <paramref name="from"/>.</summary>
    void PayCoins(int amount, GameObject? from);

    /// <summary>Runs a timed sequence on the controller, which outlives the part that asked.</summary>
    Coroutine StartOnSession(IEnumerator routine);
}
