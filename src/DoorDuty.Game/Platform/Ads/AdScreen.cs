using DoorDuty.Engine;

namespace DoorDuty.Game.Platform.Ads;

/// <summary>
/// What the ad networks put on screen: at most one full-screen ad, and the banners that show. While a full-screen ad
/// is up game time is held (the timer of a timed level, the visitors and the tweens wait) without touching the time
/// scale; real time goes on. A run nobody watches closes each full-screen ad at the end of its countdown.
/// </summary>
public sealed class AdScreen : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly bool _closesItself;
    private readonly bool[] _banners = new bool[3];
    private readonly BannerPlace[] _places = [BannerPlace.Bottom, BannerPlace.Top, BannerPlace.BottomLeft];

    public AdScreen(Runtime runtime, bool closesItself)
    {
        _runtime = runtime;
        _closesItself = closesItself;
    }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public ShownAd? Current { get; private set; }

    /// <summary>Full-screen ads shown so far.</summary>
    public int FullScreenShown { get; private set; }

    /// <summary>A full-screen ad came on screen (the app leaves for it, as far as the game can tell).</summary>
    public event Action? FullScreenOpened;

    /// <summary>The full-screen ad left the screen; raised before the network tells the game it closed.</summary>
    public event Action? FullScreenClosed;

    /// <summary>Whether the banner of <paramref name="slot"/> shows.</summary>
    public bool BannerShowing(BannerSlot slot) => _banners[(int)slot];

    /// <summary>Where the banner of <paramref name="slot"/> sits: the position its network was given.</summary>
    public BannerPlace BannerPlaceOf(BannerSlot slot) => _places[(int)slot];

    internal void SetBanner(BannerSlot slot, bool showing) => _banners[(int)slot] = showing;

    internal void PlaceBanner(BannerSlot slot, BannerPlace place) => _places[(int)slot] = place;

    /// <summary>Puts a full-screen ad on screen; false when one is already up.</summary>
    internal bool Show(ShownAd ad)
    {
        if (Current is not null)
        {
            return false;
        }

        Current = ad;
        FullScreenShown++;
        _runtime.Time.Held = true;
        Raise(FullScreenOpened);
        return true;
    }

    internal void Closed(ShownAd ad)
    {
        if (ReferenceEquals(Current, ad))
        {
            Current = null;
            _runtime.Time.Held = false;
            Raise(FullScreenClosed);
        }
    }

    // A listener's fault is logged; the network's own notices still follow.
    private void Raise(Action? notice)
    {
        try
        {
            notice?.Invoke();
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex, "Full-screen ad notice");
        }
    }

    /// <inheritdoc />
    public void OnUpdate()
    {
        if (Current is not { } ad)
        {
            return;
        }

        ad.Advance(_runtime.Time.UnscaledDeltaTime);
        if (_closesItself && ad.Remaining <= 0f && ad.CanClose)
        {
            ad.Close();
        }
    }
}
