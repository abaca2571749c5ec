using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The star rating dialog: the player picks one to five stars; from the fourth star on, the rate button sends them
/// on to the store's review and the game never asks again. The game behind stands still while it shows, and gets
/// back the time scale it had (a paused game stays paused, a paid double speed stays doubled).
/// </summary>
public sealed class NativeAndroidRateDialogListener : GameStillDialog
{
    public string? passiveStar;
    public string? activeStar;
    public Text? title;
    public Image[] stars = [];
    public GameObject? finalPanel;
    public Button? rateButton;
    public Button? exitButton;
    public int index = 1;

    /// <summary>The dialog on <paramref name="runtime"/>'s screen, or null (the game opens one at a time).</summary>
    public static NativeAndroidRateDialogListener? OpenIn(Runtime runtime) =>
        runtime.Services.Get<NativeAndroidRateDialogListener>() is { IsAlive: true } open ? open : null;

    /// <inheritdoc />
    protected override void Awake() => Runtime.Services.Register(this);

    /// <inheritdoc />
    protected override void Start()
    {
        HoldGame();
        if (rateButton is not null)
        {
            rateButton.Interactable = false;
        }

        if (title is not null)
        {
            title.Value = Texts.Format("rate.title", Runtime.Application.ProductName);
        }

        finalPanel?.SetActive(false);
    }

    /// <summary>A star was clicked: <paramref name="starIndex"/> is its object, named by its place from 0.</summary>
    public void starsClicked(GameObject starIndex)
    {
        ArgumentNullException.ThrowIfNull(starIndex);
        if (!int.TryParse(starIndex.Name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var chosen))
        {
            Log.Warning("Rating star \"" + starIndex.Name + "\" is not named by its place (0 to " + (stars.Length - 1) + "); the click is ignored.");
            return;
        }

        index = chosen;
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is { } star)
            {
                star.Icon = i <= index ? activeStar : passiveStar;
            }
        }

        if (rateButton is not null)
        {
            rateButton.Interactable = true;
        }

        // The thank-you panel belongs to four and five stars: going back down to three hides it again.
        finalPanel?.SetActive(index > 2);
    }

    /// <summary>Rate: from the fourth star on, the store's review opens and the game stops asking; then it closes.</summary>
    public void rateInStoreClicked()
    {
        if (Closed)
        {
            return;
        }

        if (index > 2)
        {
            // Coming back from the store must not count as returning to the game for an app-open ad.
            AdConstants.resumeFromAds = true;
            AdConstants.IsAdWasShowing = true;
            if (AdController.instance is { IsAlive: true } facade && facade.iapInstance is { IsAlive: true } review)
            {
                review.StartCoroutine(review.requireRate());
            }

            AdConstants.userHasRatedApp(Settings, GameEvents.Of(Runtime));
        }

        laterBtnClicked();
    }

    /// <summary>Later: closes the dialog and gives the game back its time scale.</summary>
    public void laterBtnClicked() => Close();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Runtime.Services.Get<NativeAndroidRateDialogListener>(), this))
        {
            Runtime.Services.Remove<NativeAndroidRateDialogListener>();
        }
    }
}
