namespace DoorDuty.Game.Platform;

/// <summary>An answer given to the consent form without showing it (the command line's --consent).</summary>
public enum ConsentAnswer
{
    /// <summary>The player consents.</summary>
    Accept,

    /// <summary>The player does not consent.</summary>
    Refuse,
}
