namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    // The won level's world is switched off behind the win panel.
    partial void DeactivateLevelObjects()
    {
        if (levelInfo is not null && levelInfo.IsAlive)
        {
            levelInfo.GameObject.SetActive(false);
        }
    }
}
