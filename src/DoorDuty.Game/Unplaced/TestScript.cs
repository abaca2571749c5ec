using DoorDuty.Engine;

namespace DoorDuty.Game.Unplaced;

/// <summary>Development aid: reopens the gameplay test scene.</summary>
public sealed class TestScript : Behaviour
{
    public void Restart() => Scenes.LoadScene("Gameplay Test");
}
