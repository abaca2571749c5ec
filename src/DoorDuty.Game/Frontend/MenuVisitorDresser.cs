using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Dresses a visitor figure that waits on the menu's forecourt: a random look from its own selectors and an idle
/// pose. There is no level in the menu, so nobody judges it.
/// </summary>
public sealed class MenuVisitorDresser : Behaviour
{
    /// <summary>The idle state the figure stands in.</summary>
    public string idleState = "Idle_1";

    protected override void Start()
    {
        GetComponent<FatnessLevel>()?.Setup();
        var selectors = new List<AppearanceSelector>();
        GameObject.GetComponents(selectors);
        foreach (var s in selectors)
        {
            s.Setup();
        }

        GetComponent<AI_Info>()?.jetPack?.SetActive(false);
        GetComponent<Animator>()?.Play(idleState);
    }
}
