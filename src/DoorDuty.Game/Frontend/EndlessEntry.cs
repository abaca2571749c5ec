using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The level list's way into the endless shift: it takes presses only once level 20 was won, and the line under it
/// says what it takes to unlock it, or the best score so far.
/// </summary>
public sealed class EndlessEntry : Behaviour
{
    /// <summary>The button that opens the shift's page.</summary>
    public Button? button;

    /// <summary>The line under the button.</summary>
    public Text? note;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var unlocked = EndlessBest.Unlocked(Settings);
        if (button is not null)
        {
            button.Interactable = unlocked;
        }

        if (note is null)
        {
            return;
        }

        var best = new EndlessScore[1];
        note.Value = !unlocked
            ? Texts.Format("endless.noteLocked", EndlessBest.UnlockLevel)
            : EndlessBest.Read(Settings, best) > 0 ? Texts.Format("endless.noteBest", best[0].Score) : Texts.Get("endless.noteNew");
    }
}
