using DoorDuty.Engine;
using DoorDuty.Engine.Input;

namespace DoorDuty.Game.Platform;

/// <summary>
/// What the player's keys do to the screens the outside services put over the game: Esc (or the pad's B or Start) closes a
/// full-screen ad once its close button shows, Esc or Enter (B, Start or A) dismisses the store's review sheet. The window's overlay and the headless bot
/// run both answer a frame's keys through here, so a key closes an ad the same way with or without a window.
/// </summary>
public static class OverlayKeys
{
    /// <summary>True while a full-screen ad or the review sheet covers the game (its input is then not the game's).</summary>
    public static bool Covering(IPlatformServices platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        return platform.Screen.Current is not null || platform.StoreReview.ShownSheet is not null;
    }

    /// <summary>Answers this frame's keys to what covers the game; returns whether something covers it.</summary>
    public static bool Answer(Runtime runtime, IPlatformServices platform, InputState input)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(input);
        if (platform.Screen.Current is { } ad)
        {
            if (ad.CanClose && (input.WasPressed(Key.Escape) || PadBack(input)))
            {
                HostAnswers.CloseAd(runtime, platform);
            }

            return true;
        }

        if (platform.StoreReview.ShownSheet is { } sheet)
        {
            if (input.WasPressed(Key.Escape) || input.WasPressed(Key.Enter) || PadBack(input) || input.WasPadPressed(PadButton.FaceDown))
            {
                HostAnswers.DismissSheet(runtime, platform);
            }

            return true;
        }

        return false;
    }

    private static bool PadBack(InputState input) => input.WasPadPressed(PadButton.FaceRight) || input.WasPadPressed(PadButton.Start);
}
