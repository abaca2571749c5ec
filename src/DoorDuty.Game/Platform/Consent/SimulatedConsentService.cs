using DoorDuty.Engine;

namespace DoorDuty.Game.Platform.Consent;

/// <summary>
/// The consent service of the desktop build. The simulated region needs consent unless the setting
/// <see cref="RegionKey"/> names a region outside the EEA ("Other") or the request's debug geography says so; the
/// answer is kept in the settings store under <see cref="ChoiceKey"/>. Unreachable when the device is offline;
/// under the flaky profile an update sometimes fails. The form is answered by the profile's preset answer, or shown
/// and left to the player.
/// </summary>
public sealed class SimulatedConsentService : IConsentService
{
    /// <summary>Settings key of the stored answer ("granted" or "denied").</summary>
    public const string ChoiceKey = "ConsentChoice";

    /// <summary>Settings key of the simulated region: "EEA" (the default) needs consent, "Other" does not.</summary>
    public const string RegionKey = "ConsentRegion";

    private readonly Runtime _runtime;
    private readonly SdkDispatcher _dispatcher;
    private readonly PlatformProfile _profile;
    private readonly GameRandom _random;
    private ConsentStatus _status;
    private bool _required;

    public SimulatedConsentService(Runtime runtime, SdkDispatcher dispatcher, PlatformProfile profile)
    {
        _runtime = runtime;
        _dispatcher = dispatcher;
        _profile = profile;
        _random = new GameRandom(profile.Seed ^ 0xC0A5E47UL);
        _status = Choice == ConsentChoice.None ? ConsentStatus.Unknown : ConsentStatus.Obtained;
    }

    /// <inheritdoc />
    public ConsentStatus ConsentStatus => _status;

    /// <inheritdoc />
    public ConsentChoice Choice => _runtime.Settings.GetString(ChoiceKey) switch
    {
        "granted" => ConsentChoice.Granted,
        "denied" => ConsentChoice.Denied,
        _ => ConsentChoice.None,
    };

    /// <inheritdoc />
    public bool CanRequestAds => _status switch
    {
        ConsentStatus.NotRequired => true,
        ConsentStatus.Obtained => Choice == ConsentChoice.Granted,
        _ => false,
    };

    /// <inheritdoc />
    public ConsentForm? ShownForm { get; private set; }

    /// <summary>Consent information updates asked for so far.</summary>
    public int UpdateRequests { get; private set; }

    /// <summary>Forms put in front of the player so far (answered by the profile or shown).</summary>
    public int FormsShown { get; private set; }

    /// <inheritdoc />
    public event Action<ConsentForm>? FormShown;

    /// <inheritdoc />
    public void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<FormError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onUpdated);
        UpdateRequests++;
        var fails = !_profile.ServicesReachable
            ? "the consent service cannot be reached (no internet connection)"
            : _profile.Ads == AdsProfile.Flaky && _random.Value < 0.25f ? "the consent service timed out" : null;
        _dispatcher.Post(_profile.Latency, () =>
        {
            if (fails is not null)
            {
                onUpdated(new FormError(2, "Consent information could not be updated: " + fails + "."));
                return;
            }

            _required = request.DebugGeography switch
            {
                DebugGeography.EEA or DebugGeography.RegulatedUSState => true,
                DebugGeography.NotEEA or DebugGeography.Other => false,
                _ => !string.Equals(_runtime.Settings.GetString(RegionKey, "EEA"), "Other", StringComparison.OrdinalIgnoreCase),
            };
            _status = !_required ? ConsentStatus.NotRequired
                : Choice != ConsentChoice.None ? ConsentStatus.Obtained
                : ConsentStatus.Required;
            onUpdated(null);
        });
    }

    /// <inheritdoc />
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (_status != ConsentStatus.Required)
        {
            _dispatcher.Post(0f, () => onDismissed(null));
            return;
        }

        if (ShownForm is not null)
        {
            _dispatcher.Post(0f, () => onDismissed(new FormError(3, "The consent form is already on screen.")));
            return;
        }

        _dispatcher.Post(_profile.Latency, () =>
        {
            var form = NewForm(onDismissed);
            switch (_profile.Consent)
            {
                case ConsentAnswer.Accept:
                    form.Accept();
                    break;
                case ConsentAnswer.Refuse:
                    form.Refuse();
                    break;
                default:
                    ShownForm = form;
                    FormShown?.Invoke(form);
                    break;
            }
        });
    }

    /// <inheritdoc />
    public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (_status == ConsentStatus.NotRequired)
        {
            _dispatcher.Post(0f, () => onDismissed(new FormError(4, "No consent is needed in this region.")));
            return;
        }

        if (ShownForm is not null)
        {
            _dispatcher.Post(0f, () => onDismissed(new FormError(3, "The consent form is already on screen.")));
            return;
        }

        // Asked for by the player, so it waits for the player's answer whatever the profile answers at start-up.
        _dispatcher.Post(_profile.Latency, () =>
        {
            var form = NewForm(onDismissed);
            ShownForm = form;
            FormShown?.Invoke(form);
        });
    }

    // A form whose answer, however it comes, is stored, ends the question and is told to the caller.
    private ConsentForm NewForm(Action<FormError?> onDismissed)
    {
        FormsShown++;
        return new ConsentForm(choice =>
        {
            ShownForm = null;
            _runtime.Settings.SetString(ChoiceKey, choice == ConsentChoice.Granted ? "granted" : "denied");
            _status = ConsentStatus.Obtained;
            _dispatcher.Post(0f, () => onDismissed(null));
        });
    }

    /// <inheritdoc />
    public void Reset()
    {
        _runtime.Settings.DeleteKey(ChoiceKey);
        _status = ConsentStatus.Unknown;
    }
}
