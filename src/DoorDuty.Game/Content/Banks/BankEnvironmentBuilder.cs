using DoorDuty.Engine;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Content.Banks;

/// <summary>
/// The gameplay scene's environment: both bank buildings under one <see cref="EnvInfo"/>, hidden until the level
/// shows the one its mode chooses (0: the grand hall, 1: the street branch).
/// </summary>
public static class BankEnvironmentBuilder
{
    public static EnvInfo Build(Scene scene)
    {
        var root = scene.CreateObject("Environment");
        var env = root.AddComponent<EnvInfo>();
        var hall = GrandHallBank.Build(root.Transform);
        var street = StreetBranchBank.Build(root.Transform);
        hall.GameObject.SetActive(false);
        street.GameObject.SetActive(false);
        env.buildingInfos = [hall, street];
        return env;
    }
}
