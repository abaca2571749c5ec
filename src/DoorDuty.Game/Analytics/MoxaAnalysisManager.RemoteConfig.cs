using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Game.Platform.RemoteConfig;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Analytics;

/// <summary>Remote configuration: fetch, activate, copy the values into the entries and hand them to the ad facade.</summary>
public sealed partial class MoxaAnalysisManager
{
    /// <summary>The remote values the game cares about, in scene order, each holding its default until a fetch.</summary>
    public List<FirebaseRemoteData> remote_Data = [];

    private IRemoteConfigService RemoteConfig => Platform.RemoteConfig;

    /// <summary>Fetches remote configuration; bound to the end of every analytics start attempt.</summary>
    public void FetchFireBase()
    {
        try
        {
            FetchDataAsync();
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
        }
    }

    /// <summary>Asks for current values (cache expiration zero: the service may still throttle).</summary>
    public void FetchDataAsync() => RemoteConfig.FetchAsync(TimeSpan.Zero, FetchComplete);

    /// <summary>How the fetch ended and what the service says about it.</summary>
    public void FetchComplete(FetchTaskStatus fetchTask)
    {
        if (!IsAlive)
        {
            return;
        }

        try
        {
            switch (fetchTask)
            {
                case FetchTaskStatus.Canceled:
                    Log.Info("Fetch canceled.");
                    break;
                case FetchTaskStatus.Faulted:
                    Log.Info("Fetch encountered an error.");
                    break;
                default:
                    Log.Info("Fetch completed successfully!");
                    break;
            }

            var info = RemoteConfig.Info;
            switch (info.LastFetchStatus)
            {
                case LastFetchStatus.Success:
                    // The values are applied once activation has made them the active ones, so a fetch's own
                    // values reach the game, not the previous fetch's.
                    RemoteConfig.ActivateAsync(_ => Activated());
                    break;
                case LastFetchStatus.Failure:
                    Log.Info(LogText.Colorize("Firebase Local Json Activated", "Red", true));
                    OnRemoteConfigInitialized.Invoke(Log);
                    if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    {
                        Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                    }
                    else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    {
                        Log.Info("Fetch failed for unknown reason");
                    }

                    break;
                case LastFetchStatus.Pending:
                    Log.Info("Latest Fetch call still pending.");
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
        }
    }

    /// <summary>Copies every active value into each entry whose name contains its key, then tells the ad facade.</summary>
    public void OnRemoteDataFetched()
    {
        try
        {
            var values = RemoteConfig.AllValues;
            foreach (var (key, value) in values)
            {
                foreach (var data in remote_Data)
                {
                    if (!data.name.Contains(key, StringComparison.Ordinal))
                    {
                        continue;
                    }

                    switch (data.type)
                    {
                        case DataType.NUMBER:
                            if (!value.TryGetWholeNumber(out var number))
                            {
                                Log.Warning("Remote value " + OutsideText.Cap(key) + " = " + OutsideText.Cap(value.StringValue) + " is not a number the game can use; " + data.name + " keeps " + data.DefaultValue_Number.ToString(CultureInfo.InvariantCulture) + ".");
                                continue;
                            }

                            data.DefaultValue_Number = number;
                            break;
                        case DataType.STRING:
                            data.DefaultValue_String = value.StringValue;
                            break;
                        case DataType.BOOLEAN:
                            data.DefaultValue_Boolean = value.BooleanValue;
                            break;
                        default:
                            data.DefaultValue_Json = value.StringValue;
                            break;
                    }

                    data.onFetched?.Invoke(data, Log);
                }
            }

            if (Runtime.Services.Get<IRemoteConfigListener>() is { } listener and not Component { IsAlive: false })
            {
                listener.OnFirebaseCompleteFetching(values);
            }

            Log.Info(LogText.Colorize("Custom Firebase Fetched", "Green", true));
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
            Log.Info(LogText.Colorize("Firebase Local Json Activated Reason:" + ex.Message, "Red", true));
        }
    }

    /// <summary>Entry listener: the ads settings arrived.</summary>
    public void OnFetchAdsSettings(FirebaseRemoteData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Log.Info(LogText.Colorize("Android Ads Settings Fetched Sucessfully Data: " + OutsideText.Cap(data.DefaultValue_Json), "Green", true));
    }

    /// <summary>Entry listener: the low-end devices' ads settings arrived.</summary>
    public void OnFetchLowEndDevicesSettings(FirebaseRemoteData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Log.Info(LogText.Colorize("Low End Devices Ads Settings Fetched Sucessfully Data: " + OutsideText.Cap(data.DefaultValue_Json), "Green", true));
    }

    private void Activated()
    {
        if (!IsAlive)
        {
            return;
        }

        try
        {
            Log.Info("Remote data loaded and ready (last fetch time " + RemoteConfig.Info.FetchTime.ToString(CultureInfo.InvariantCulture) + ").");
            OnRemoteDataFetched();
            OnRemoteConfigInitialized.Invoke(Log);
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
        }
    }
}
