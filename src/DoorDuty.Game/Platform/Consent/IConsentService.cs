namespace DoorDuty.Game.Platform.Consent;

/// <summary>
/// The privacy-consent service: it learns whether the player's region needs consent, shows the consent form when it
/// does, and keeps the answer on the device. Every answer arrives on the main thread after the service's latency.
/// </summary>
public interface IConsentService
{
    /// <summary>What is known about the player's consent.</summary>
    ConsentStatus ConsentStatus { get; }

    /// <summary>The answer stored on the device.</summary>
    ConsentChoice Choice { get; }

    /// <summary>Ads may be requested with the consent held on the device.</summary>
    bool CanRequestAds { get; }

    /// <summary>The form on screen, or null.</summary>
    ConsentForm? ShownForm { get; }

    /// <summary>Raised when the form goes on screen and waits for the player.</summary>
    event Action<ConsentForm>? FormShown;

    /// <summary>Asks whether consent is required; <paramref name="onUpdated"/> gets the error, or null.</summary>
    void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<FormError?> onUpdated);

    /// <summary>Shows the form when consent is required; <paramref name="onDismissed"/> gets the error, or null.</summary>
    void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed);

    /// <summary>
    /// Shows the form again so the player can change the answer (the privacy options entry of the settings), in a
    /// region that asks for consent; elsewhere <paramref name="onDismissed"/> gets an error saying none is needed.
    /// </summary>
    void ShowPrivacyOptionsForm(Action<FormError?> onDismissed);

    /// <summary>Forgets the stored answer, so the next update asks again.</summary>
    void Reset();
}
