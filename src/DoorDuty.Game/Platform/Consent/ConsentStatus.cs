namespace DoorDuty.Game.Platform.Consent;

/// <summary>What the consent service knows about the player's consent.</summary>
public enum ConsentStatus
{
    /// <summary>Not known yet: no update has answered and nothing is stored.</summary>
    Unknown,

    /// <summary>The player's region needs no consent.</summary>
    NotRequired,

    /// <summary>Consent is needed and the player has not answered the form yet.</summary>
    Required,

    /// <summary>The player has answered the form (either way).</summary>
    Obtained,
}
