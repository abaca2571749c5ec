using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>The CONTINUE button beside PLAY: it shows only when there is a level to carry on, and names it.</summary>
public sealed class ContinueEntry : Behaviour
{
    /// <summary>The button's own object.</summary>
    public GameObject? button;

    /// <summary>Its caption.</summary>
    public Text? caption;

    /// <summary>The menu controller that knows the level.</summary>
    public MainMenuManager? menu;

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <summary>Shows the button for the level to carry on, or hides it.</summary>
    public void Refresh()
    {
        var level = menu is { IsAlive: true } m ? m.ContinueLevel : 0;
        button?.SetActive(level > 0);
        if (caption is not null && level > 0)
        {
            caption.Value = Texts.Format("menu.continueLevel", level);
        }
    }
}
