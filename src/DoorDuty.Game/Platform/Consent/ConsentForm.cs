namespace DoorDuty.Game.Platform.Consent;

/// <summary>
/// The consent form while it is on screen and the two answers the player can give. The host draws it, in the game's
/// words,
/// and calls <see cref="Accept"/> or <see cref="Refuse"/>; only the first answer counts.
/// </summary>
public sealed class ConsentForm
{
    private readonly Action<ConsentChoice> _answered;

    // The form's texts are the game's to word (in the player's language); the form only carries the answer.
    internal ConsentForm(Action<ConsentChoice> answered) => _answered = answered;

    /// <summary>The player has answered.</summary>
    public bool IsAnswered { get; private set; }

    /// <summary>The player consents.</summary>
    public void Accept() => Answer(ConsentChoice.Granted);

    /// <summary>The player does not consent.</summary>
    public void Refuse() => Answer(ConsentChoice.Denied);

    private void Answer(ConsentChoice choice)
    {
        if (IsAnswered)
        {
            return;
        }

        IsAnswered = true;
        _answered(choice);
    }
}
