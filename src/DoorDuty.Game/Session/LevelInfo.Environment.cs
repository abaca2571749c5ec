/*
 * Switches on and sets up the controller's environment, or only logs a warning when none is alive.
 */
using DoorDuty.Engine;

namespace DoorDuty.Game.Session;

public sealed partial class LevelInfo
{
    private void SetUpEnvironment(GamePlayManager gm)
    {
        var env = gm.envInfo;
        if (!Component.Alive(env))
        {
            Log.Warning("LevelInfo.SetupLevel: the scene has no bank environment; no visitors will come.");
            return;
        }

        // The object is made active before SetupEnv runs.
        env!.GameObject.SetActive(true);
        env.SetupEnv();
    }
}
