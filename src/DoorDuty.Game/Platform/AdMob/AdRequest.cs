namespace DoorDuty.Game.Platform.AdMob;

/// <summary>One AdMob ad request: the default kind, without keywords, extras or targeting. A load takes a fresh one.</summary>
public sealed class AdRequest
{
    /// <summary>Keywords sent with the request (none in this game).</summary>
    public IReadOnlyList<string> Keywords { get; } = [];
}
