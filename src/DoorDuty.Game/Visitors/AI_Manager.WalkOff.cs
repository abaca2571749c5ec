using DoorDuty.Engine.Physics;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Manager
{
    /// <summary>
    /// The visitor at the desk has waited as long as they will and walks off: nobody judged them, which counts as a
    /// wrong judgement, and the line moves up as after any other. Only a visitor standing on the spot can walk off;
    /// answers false (and does nothing) otherwise.
    /// </summary>
    public bool Walk_Off()
    {
        var inspected = underObservationAI;
        var building = Building;
        if (inspected is null || !inspected.underObservation || !inspected.afterObservation || building is null || !building.podiumEnabled)
        {
            return false;
        }

        // As after a stamp: the spot is closed and the ray no longer finds the visitor on the way out.
        building.podiumEnabled = false;
        if (inspected.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        Log.Info(inspected.GameObject.Name + " waited too long at the desk and walks off.");
        GameEvents.Of(Runtime).RaiseJudged(new Judgement(inspected, false, true, inspected.brokenRule) { TimedOut = true });
        StartCoroutine(Go_To_Bank_Sequence(false, JudgementPause));
        return true;
    }
}
