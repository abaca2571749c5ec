namespace DoorDuty.Game.Platform.Consent;

/// <summary>The player's answer to the consent form, as stored on the device.</summary>
public enum ConsentChoice
{
    /// <summary>No answer given yet.</summary>
    None,

    /// <summary>The player consented.</summary>
    Granted,

    /// <summary>The player did not consent.</summary>
    Denied,
}
