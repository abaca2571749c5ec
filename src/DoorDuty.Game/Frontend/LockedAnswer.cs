using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Makes a locked button answer: a click on it or its key, while it takes no press, puts what unlocks it on the
/// menu's notice instead of doing nothing.
/// </summary>
public sealed class LockedAnswer : Behaviour, IPointerDownHandler
{
    /// <summary>The button that is locked now and then.</summary>
    public Button? button;

    /// <summary>What unlocks it ("Win level 6 to unlock level 7").</summary>
    public Func<string>? message;

    /// <summary>Where the answer shows (asked when it shows: the menu builds its notice last).</summary>
    public Func<Session.GameplayNotice?>? notice;

    /// <summary>The answer shown last (tests and the log read it).</summary>
    public string LastAnswer { get; private set; } = string.Empty;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => AnswerIfLocked();

    /// <inheritdoc />
    protected override void Update()
    {
        if (button is { Shortcut.IsNone: false } b && Runtime.Input.WasPressed(b.Shortcut) && b.GameObject.ActiveInHierarchy)
        {
            AnswerIfLocked();
        }
    }

    private void AnswerIfLocked()
    {
        if (button is null || button.IsInteractableInHierarchy || message is null || !button.GameObject.ActiveInHierarchy)
        {
            return;
        }

        LastAnswer = message();
        Log.Info(LastAnswer);
        if (notice?.Invoke() is { IsAlive: true } shown)
        {
            shown.Show(LastAnswer, 3f);
        }
    }
}
