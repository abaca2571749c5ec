namespace DoorDuty.Game.Platform.Consent;

/// <summary>
/// The consent form while it is on screen: its texts, and the two answers the player can give. The host draws it
/// and calls <see cref="Accept"/> or <see cref="Refuse"/>; only the first answer counts.
/// </summary>
public sealed class ConsentForm
{
    private readonly Action<ConsentChoice> _answered;

    internal ConsentForm(string appName, Action<ConsentChoice> answered)
    {
        _answered = answered;
        Title = appName + " asks for your consent to use your personal data";
        Body = "With your consent, " + appName + " and its partners use your data to:";
    }

    /// <summary>The form's heading.</summary>
    public string Title { get; }

    /// <summary>The sentence above the purposes.</summary>
    public string Body { get; }

    /// <summary>What the data is used for, one line each.</summary>
    public IReadOnlyList<string> Purposes { get; } =
    [
        "Show personalised ads and measure how they perform",
        "Store and/or access information on this device",
        "Understand how the game is played, to improve it",
    ];

    /// <summary>The note under the purposes.</summary>
    public string Note { get; } =
        "Without consent you still play the whole game, without ads; rewards that need an ad are then not available. "
        + "Your choice is kept on this device.";

    /// <summary>Caption of the accepting button.</summary>
    public string AcceptLabel { get; } = "Consent";

    /// <summary>Caption of the refusing button.</summary>
    public string RefuseLabel { get; } = "Do not consent";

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
