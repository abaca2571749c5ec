namespace DoorDuty.Game.Platform.Mediation;

/// <summary>
/// The ad-mediation network as the start-up talks to it: the player's consent, the privacy and regulation metadata
/// (in the order sent), and the app's pause state.
/// </summary>
public interface IMediationSdk
{
    /// <summary>The consent last sent, or null before any.</summary>
    bool? Consent { get; }

    /// <summary>Every metadata pair sent, in order.</summary>
    IReadOnlyList<KeyValuePair<string, string>> MetaData { get; }

    /// <summary>The app is paused, as last told.</summary>
    bool ApplicationPaused { get; }

    /// <summary>Tells the network whether the player consented.</summary>
    void SetConsent(bool consent);

    /// <summary>Sends one metadata pair.</summary>
    void SetMetaData(string key, string value);

    /// <summary>Tells the network the app was paused or resumed.</summary>
    void OnApplicationPause(bool paused);
}
