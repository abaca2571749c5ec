namespace DoorDuty.Engine;

/// <summary>
/// Facts about the running application and its machine: names, version, internet reachability, memory, the screen,
/// and the requests to quit or to open a web address.
/// </summary>
public sealed class ApplicationInfo
{
    private readonly Log _log;

    internal ApplicationInfo(Log log, RuntimeOptions options)
    {
        _log = log;
        InternetReachability = options.InternetReachability;
        SystemMemorySize = options.SystemMemoryMegabytes;
        Platform = options.Platform;
        Version = options.Version;
    }

    /// <summary>Product name.</summary>
    public string ProductName { get; set; } = "Door Duty";

    /// <summary>Version text.</summary>
    public string Version { get; set; }

    /// <summary>Application identifier.</summary>
    public string Identifier { get; set; } = "com.doorduty.game";

    /// <summary>Name of the platform the game runs on ("Linux", "Windows", "OSX", "Headless").</summary>
    public string Platform { get; set; }

    /// <summary>Whether the internet can be reached; the host sets it, tests override it.</summary>
    public InternetReachability InternetReachability { get; set; }

    /// <summary>The machine's memory in megabytes; the host sets it, tests override it.</summary>
    public int SystemMemorySize { get; set; }

    /// <summary>The game asks that the screen never sleep; the host keeps the screensaver off while play runs.</summary>
    public bool KeepScreenOn { get; set; }

    /// <summary>True once something asked the application to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once when a quit is asked for.</summary>
    public event Action? QuitRequestedEvent;

    /// <summary>Where web addresses go; null when nothing can open them (headless runs).</summary>
    public IUrlOpener? UrlOpener { get; set; }

    /// <summary>The last address handed to the opener (or refused one), for tests and logs.</summary>
    public string? LastOpenedUrl { get; private set; }

    /// <summary>
    /// The address whose opener started and then failed, once, with a warning in the log; null when none did. The
    /// page that offered the link asks each frame, so the player hears of it where the link was.
    /// </summary>
    public string? TakeFailedUrl()
    {
        try
        {
            if (UrlOpener is null || !UrlOpener.TryTakeLateFailure(out var address, out var reason) || address is null)
            {
                return null;
            }

            _log.Warning($"Could not open {address.AbsoluteUri}: {reason}");
            return address.AbsoluteUri;
        }
        catch (Exception ex)
        {
            _log.Warning($"Could not ask the browser opener how it went: {ex.Message}");
            return null;
        }
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        _log.Info("Application quit requested.");
        QuitRequestedEvent?.Invoke();
    }

    /// <summary>Opens an http or https address; anything else is refused with a warning. Returns whether it was handed on.</summary>
    public bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }

        LastOpenedUrl = uri.AbsoluteUri;
        if (UrlOpener is null)
        {
            _log.Info($"Would open {uri.AbsoluteUri} (no browser in this run).");
            return true;
        }

        try
        {
            UrlOpener.Open(uri);
            return true;
        }
        catch (Exception ex)
        {
            _log.Warning($"Could not open {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }
}
