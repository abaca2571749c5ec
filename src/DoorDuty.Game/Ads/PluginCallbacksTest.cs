using DoorDuty.Engine;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.RemoteConfig;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads;

/// <summary>
/// Listens to the ad facade for the whole run: logs the reward outcomes, opens the star rating dialog, and follows
/// one remote number. It also offers the dialog when the main menu opens after a won level, while the player may
/// still be asked.
/// </summary>
public sealed class PluginCallbacksTest : Behaviour
{
    /// <summary>The dialog's landscape layout.</summary>
    public const string LandscapeDialog = "NativeAndroidRateDialogMenu";

    /// <summary>The dialog's portrait layout.</summary>
    public const string PortraitDialog = "PotraitNativeAndroidRateDialogMenu";

    public static PluginCallbacksTest? instance;

    public string dummyRemoteKey = string.Empty;
    public int dummyDefaultRemoteValue;

    private bool _levelWon;
    private bool _offerPending;

    /// <summary>The listener; writes an error line when there is none.</summary>
    public static PluginCallbacksTest? Instance(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (instance is not { IsAlive: true })
        {
            log.Error("AdController instance is null. Make sure the instance is initialized before accessing it.");
        }

        return instance;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (instance is { IsAlive: true } other && other != this)
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        AdController.gaveRewardMethod += EarnedReward;
        AdController.noRewardedVideoMethod += NoRewardedVideo;
        AdController.cancelRewardedAdMethod += CancelRewardedAd;
        AdController.reviewDialogMethod += promptReviewDialog;
        AdController.onFirebaseRemoteConfigSuccess += OnRemoteDataFetched;
        GameEvents.Of(Runtime).Cue += OnCue;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        AdController.gaveRewardMethod -= EarnedReward;
        AdController.noRewardedVideoMethod -= NoRewardedVideo;
        AdController.cancelRewardedAdMethod -= CancelRewardedAd;
        AdController.reviewDialogMethod -= promptReviewDialog;
        AdController.onFirebaseRemoteConfigSuccess -= OnRemoteDataFetched;
        GameEvents.Of(Runtime).Cue -= OnCue;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The offer waits for the menu's first frame, so the dialog opens in the menu scene itself.
        if (_offerPending && Runtime.Scenes.ActiveScene.Name == StaticVariables.MainMenuScene)
        {
            _offerPending = false;
            promptReviewDialog();
        }
    }

    public void EarnedReward() => Log.Info("========== Earned Reward =================");

    public void CancelRewardedAd() => Log.Info("========== Cancel Reward =================");

    public void NoRewardedVideo() =>
        Log.Info("=========================================================== No Rewards===========================================================");

    /// <summary>Opens the star dialog while the player may still be asked (one at a time).</summary>
    public void promptReviewDialog()
    {
        if (!AdConstants.shouldDisplayRateMenu(Settings) || NativeAndroidRateDialogListener.OpenIn(Runtime) is not null)
        {
            return;
        }

        // One dialog at a time: over the store's review sheet the stars wait for it to go.
        if (SimulatedPlatform.Of(Runtime).StoreReview.ShownSheet is not null)
        {
            _offerPending = true;
            return;
        }

        Log.Info("Rate event called");
        var name = Runtime.Screen.Orientation == ScreenOrientation.Portrait ? PortraitDialog : LandscapeDialog;
        if (Runtime.Resources.Load(name) is { } template)
        {
            Runtime.Instantiate(template);
        }
        else
        {
            Log.Warning("The rating dialog " + name + " is missing; the player is not asked.");
        }

        if (AdController.instance is { IsAlive: true } facade)
        {
            facade.DestroyBannerAd(BannerAdTypes.Mrec);
        }
    }

    /// <summary>Follows the remote number whose key occurs in <see cref="dummyRemoteKey"/>.</summary>
    public void OnRemoteDataFetched(IReadOnlyDictionary<string, ConfigValue> fetchValue)
    {
        Log.Info("==============> Firebase Data Fetched => User Side <==============");
        try
        {
            foreach (var (key, value) in SimulatedPlatform.Of(Runtime).RemoteConfig.AllValues)
            {
                // A value the configuration reader refused (not a number, or none an int can hold) was reported
                // there; the listener just keeps what it has.
                if (dummyRemoteKey.Contains(key, StringComparison.Ordinal) && value.TryGetWholeNumber(out var number))
                {
                    dummyDefaultRemoteValue = number;
                }
            }
        }
        catch (Exception ex)
        {
            Log.Error("Error Occur: " + ex.Message);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void OnCue(GameCue cue, int number, GameObject? source)
    {
        if (cue == GameCue.LevelWon)
        {
            _levelWon = true;
        }
        else if (cue == GameCue.MainMenuOpened && _levelWon)
        {
            _levelWon = false;
            _offerPending = true;
        }
    }

    internal static void ResetStatics() => instance = null;
}
