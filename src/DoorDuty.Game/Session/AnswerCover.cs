using DoorDuty.Engine;
using DoorDuty.Game.Platform;

namespace DoorDuty.Game.Session;

/// <summary>
/// Whether a judgement's answer on screen is hidden right now: a full-screen ad or the store's review sheet covers the
/// game. The notice and the pay preview count only the time they could be seen, and show again whole once the cover
/// goes, so an ad that follows a stamp never swallows its answer.
/// </summary>
public static class AnswerCover
{
    /// <summary>Seconds an answer stays on screen at the least, and shows again after a cover.</summary>
    public const float SeenSeconds = 1.5f;

    /// <summary>True while something covers the game.</summary>
    public static bool Covered(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Time.Held || (runtime.Services.Get<IPlatformServices>() is { } p && OverlayKeys.Covering(p));
    }
}
