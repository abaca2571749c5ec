using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Player;

public sealed partial class PlayerInfo
{

    /// <summary>The tutorial's next step after a drop: after a stamp it waits; otherwise it points at the right stamp.</summary>
    public void CheckTutorial()
    {
        if (!StaticVariables.InTutorial)
        {
            return;
        }

        var session = Context;
        var building = Building;
        if (session is null || building is null)
        {
            Log.Warning("PlayerInfo: the tutorial needs the session and the bank building; prompt skipped.");
            return;
        }

        if (pickedupObject_Num_Old is 6 or 7)
        {
            session.InstructionObject?.SetActive(false);
            RotatePlayerView(building.playerPos_Facing_AI);
            session.Enable_All_PickableObjects(false);
            return;
        }

        var inspected = building.aI_Manager?.underObservationAI;
        var accept = inspected is not null && inspected.acceptable_AI;
        var text = Texts.Get(accept ? "tutorial.pickAccept" : "tutorial.pickReject");
        var marker = accept ? building.playerPos_Facing_Stamp_Accept : building.playerPos_Facing_Stamp_Reject;
        var toolNumber = accept ? 6 : 7;
        PlayScale(session.TaskButton?.GameObject);
        RotatePlayerView(marker);
        var stamp = toolNumber < building.pickupObjects_OnTable.Length ? building.pickupObjects_OnTable[toolNumber] : null;
        if (stamp is not null)
        {
            session.Enable_PickableObject(true, stamp);
        }
        else
        {
            Log.Warning($"PlayerInfo: the table has no tool {toolNumber} for the tutorial.");
        }

        StartCoroutine(session.SetInstruction(text, 0f));
    }

    private void TutorialAfterToolChange(int num)
    {
        var session = Context;
        if (session is null)
        {
            return;
        }

        PlayScale(session.DropButton?.GameObject);
        RotatePlayerView(Building?.playerPos_Facing_AI);
        session.Enable_All_PickableObjects(false);
        if (num is 6 or 7)
        {
            // In the tutorial a stamp leaves the hands only by being used.
            session.DropButton?.GameObject.SetActive(false);

            // "Pickup ... Stamp!" is done with once the stamp is in hand; the banner would only cover the visitor.
            session.InstructionObject?.SetActive(false);
        }
    }

    private static void PlayScale(GameObject? button) => button?.GetComponent<Animator>()?.Play("Scale");
}
