using DoorDuty.Engine;
using DoorDuty.Engine.Replay;

namespace DoorDuty.Game.Platform;

/// <summary>
/// What a host does to the game between frames on the player's behalf: closing a full-screen ad, dismissing the
/// store's sheet, answering the consent form. Each goes through here, so a recording
/// notes it and a replay does it again at the same moment, with or without the window that did it first.
/// </summary>
public static class HostAnswers
{
    /// <summary>The full-screen ad on screen was closed.</summary>
    public const byte AdClosed = HostActionCodes.FirstGameCode;

    /// <summary>The store's review sheet was dismissed.</summary>
    public const byte SheetDismissed = HostActionCodes.FirstGameCode + 1;

    /// <summary>The consent form was answered: argument 1 accepts, 0 refuses.</summary>
    public const byte ConsentAnswered = HostActionCodes.FirstGameCode + 2;

    /// <summary>The first code left for the host's own actions.</summary>
    public const byte FirstHostCode = HostActionCodes.FirstGameCode + 8;

    /// <summary>Closes the full-screen ad on screen.</summary>
    public static void CloseAd(Runtime runtime, IPlatformServices platform)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(platform);
        runtime.Recorder?.HostAction(AdClosed);
        platform.Screen.Current?.Close();
    }

    /// <summary>Dismisses the store's review sheet.</summary>
    public static void DismissSheet(Runtime runtime, IPlatformServices platform)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(platform);
        runtime.Recorder?.HostAction(SheetDismissed);
        platform.StoreReview.ShownSheet?.Dismiss();
    }

    /// <summary>Answers the consent form on screen.</summary>
    public static void AnswerConsent(Runtime runtime, IPlatformServices platform, bool accept)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(platform);
        runtime.Recorder?.HostAction(ConsentAnswered, accept ? 1 : 0);
        if (platform.Consent.ShownForm is not { } form)
        {
            return;
        }

        if (accept)
        {
            form.Accept();
        }
        else
        {
            form.Refuse();
        }
    }

    /// <summary>Does a recorded answer again (a replay); false for a code that is not one of these.</summary>
    public static bool Replay(Runtime runtime, byte code, int argument)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var platform = runtime.Services.Get<IPlatformServices>();
        switch (code)
        {
            case AdClosed when platform is not null:
                CloseAd(runtime, platform);
                break;
            case SheetDismissed when platform is not null:
                DismissSheet(runtime, platform);
                break;
            case ConsentAnswered when platform is not null:
                AnswerConsent(runtime, platform, argument != 0);
                break;
            default:
                return false;
        }

        return true;
    }
}
