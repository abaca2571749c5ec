namespace DoorDuty.Game.Platform.RemoteConfig;

/// <summary>The service's information on its latest fetch.</summary>
/// <param name="LastFetchStatus">Success, failure, or pending while a fetch is still on its way.</param>
/// <param name="LastFetchFailureReason">Why the latest failed fetch failed.</param>
/// <param name="FetchTime">When values were last fetched successfully (local time), or the minimum value.</param>
/// <param name="ThrottledEndTime">Until when fetches are refused (local time), or the minimum value.</param>
public readonly record struct ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime);
