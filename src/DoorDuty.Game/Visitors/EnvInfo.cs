using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// The gameplay scene's environment root: it holds every bank building, picks the one of the chosen mode and starts
/// that building's line of visitors.
/// </summary>
public sealed class EnvInfo : Behaviour
{
    /// <summary>The level this part belongs to; handed by the scene wiring (or by the line, for a visitor).</summary>
    public ILevelContext? levelContext;

    /// <summary>The live level context: the handed one, else the runtime's, else none.</summary>
    internal ILevelContext? Context => LevelContext.Live(levelContext, Runtime);

    /// <summary>One entry per bank building, indexed by the stored mode number.</summary>
    public BuildingInfo?[] buildingInfos = [];

    /// <summary>The building in play.</summary>
    public BuildingInfo? myBuilding;

    /// <summary>Chooses the building, readies the table and the player's place and fills the line.</summary>
    public void SetupEnv()
    {
        var index = Settings.GetInt(StaticVariables.ModeNum);
        if (index < 0 || index >= buildingInfos.Length || !Alive(buildingInfos[index]))
        {
            Log.Warning($"EnvInfo: no bank building for mode {index} ({buildingInfos.Length} authored); using the first one.");
            index = 0;
        }

        myBuilding = buildingInfos.Length > 0 ? buildingInfos[index] : null;
        if (!Alive(myBuilding))
        {
            Log.Error("EnvInfo: the environment has no bank building; the level cannot start its visitors.");
            myBuilding = null;
            return;
        }

        var building = myBuilding!;
        var session = Context;
        session?.Enable_All_PickableObjects(!StaticVariables.InTutorial);
        session?.SetPlayerPosition(building.playerPos);

        building.GameObject.SetActive(true);
        building.podiumEnabled = false;
        if (!Alive(building.aI_Manager))
        {
            Log.Error($"EnvInfo: building '{building.GameObject.Name}' has no visitor line.");
            return;
        }

        building.aI_Manager!.levelContext ??= levelContext;
        building.aI_Manager.Create_First_AI();
    }

    /// <summary>Allows or forbids judging the visitor on the spot; for scene events.</summary>
    public void Enable_Podium(bool enable)
    {
        if (myBuilding is not null)
        {
            myBuilding.podiumEnabled = enable;
        }
    }
}
