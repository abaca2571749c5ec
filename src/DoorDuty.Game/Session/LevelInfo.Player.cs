using DoorDuty.Engine;

namespace DoorDuty.Game.Session;

public sealed partial class LevelInfo
{
    private void SetUpPlayer(GamePlayManager gm)
    {
        if (!Component.Alive(gm.playerInfo))
        {
            Log.Error("LevelInfo.SetupLevel: the scene has no player.");
            return;
        }

        var player = gm.playerInfo!;
        if (playerPosition is not null)
        {
            player.Transform.SetPositionAndRotation(playerPosition.Position, playerPosition.Rotation);
        }

        player.GameObject.SetActive(true);
        player.SetupPlayer();

        // A post given as a view marker (a camera child) also sets where the guard first looks.
        if (playerPosition is { ChildCount: > 0 })
        {
            player.RotatePlayerView(playerPosition);
        }
    }
}
