using System.Globalization;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.Analytics;
using DoorDuty.Game.Platform.Attribution;
using DoorDuty.Game.Platform.Mediation;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Analytics;

/// <summary>The ad notices and the paid-impression reports.</summary>
public sealed partial class MoxaAnalysisManager
{
    /// <summary>Settings key prefix of the per-ad-type revenue accumulators.</summary>
    public const string RevenueKeyPrefix = "tROAS";

    // AdMob impressions are small; they are added up per ad type and reported once the sum reaches a cent.
    private const decimal ReportThreshold = 0.01m;

    /// <summary>Sends the event that names a banner kind (none for <see cref="BannerAdTypes.IDLE_NATIVE"/>).</summary>
    public void AdAnalysis(BannerAdTypes adType)
    {
        var name = adType switch
        {
            BannerAdTypes.BANNER => "ad_banner",
            BannerAdTypes.ADAPTIVE => "ad_adaptive_banner",
            BannerAdTypes.Mrec => "ad_native",
            BannerAdTypes.BANNER_ADMOB => "ad_admob_banner",
            BannerAdTypes.MREC_ADMOB => "ad_admob_mrec",
            BannerAdTypes.ADAPTIVE_ADMOB => "ad_admob_adaptive_banner",
            _ => null,
        };
        if (name is not null)
        {
            AdAnalysis(name);
        }
    }

    /// <summary>Sends the event that names a full-screen ad kind.</summary>
    public void AdAnalysis(AdType adType)
    {
        var name = adType switch
        {
            AdType.STATIC => "ad_static",
            AdType.INTERSTITIAL => "ad_interstitial",
            AdType.REWARDED => "ad_rewarded",
            AdType.LP_INTERSTITIAL_REWARDED => "ad_interstitial_rewarded",
            AdType.OPEN_AD => "ad_app_open",
            AdType.SECOND_INTERSTITIAL => "ad_second_interstitial",
            AdType.INTERSTITIAL_ADMOB => "ad_admob_interstitial",
            AdType.REWARDED_INTERSTITIAL_ADMOB => "ad_admob_interstitial_rewarded",
            AdType.STATIC_ADMOB => "ad_admob_static",
            AdType.REWARD_ADMOB => "ad_admob_rewarded",
            _ => null,
        };
        if (name is not null)
        {
            AdAnalysis(name);
        }
    }

    /// <summary>Sends the event <paramref name="adType"/> without parameters, once analytics may send.</summary>
    public void AdAnalysis(string adType)
    {
        if (!sendAnalytics)
        {
            return;
        }

        try
        {
            Platform.Analytics.LogEvent(adType);
        }
        catch (Exception ex)
        {
            Log.Error(ex.ToString());
        }
    }

    /// <summary>The stored revenue text of <paramref name="str"/>'s accumulator, or "0".</summary>
    public string getAdValue(string str) => Settings.GetString(RevenueKeyPrefix + str, "0");

    /// <summary>Stores <paramref name="val"/> as <paramref name="str"/>'s accumulator.</summary>
    public void setAdValue(string str, string val) => Settings.SetString(RevenueKeyPrefix + str, val);

    /// <summary>
    /// An AdMob paid impression: added to its ad type's accumulator, and once the sum reaches 0.01 reported as one
    /// "ad_impression" with the sum, and to attribution with the same sum, and the accumulator starts again.
    /// </summary>
    public void PaidAdAnalytics(string adString, ResponseInfo? info, AdValue? adValue)
    {
        if (info is not null && adValue is not null)
        {
            LogText.DebugGreen(Log, "-------- GP Paid Ad Evemt " + adString);
        }

        if (!sendAnalytics || info is null || adValue is null)
        {
            return;
        }

        try
        {
            var amount = (decimal)(adValue.Value / 1000000f);
            var sum = StoredRevenue(adString) + amount;
            if (sum < ReportThreshold)
            {
                setAdValue(adString, sum.ToString(CultureInfo.InvariantCulture));
                return;
            }

            var network = info.GetMediationAdapterClassName() ?? string.Empty;
            Platform.Analytics.LogEvent(
                "ad_impression",
                new AnalyticsParameter("value", (double)sum),
                new AnalyticsParameter("currency", adValue.CurrencyCode ?? string.Empty),
                new AnalyticsParameter("precision", adValue.Precision.ToString()),
                new AnalyticsParameter("network", network));
            setAdValue(adString, "0");

            // Attribution hears the whole sum: the impressions that were only added up reach it no other way.
            Platform.Attribution.LogAdRevenue(
                new AdRevenueData(network, MediationNetwork.GoogleAdMob, adValue.CurrencyCode ?? string.Empty, (double)sum),
                new Dictionary<string, string>
                {
                    ["ad_unit"] = info.GetLoadedAdapterResponseInfo()?.AdSourceInstanceName ?? string.Empty,
                    ["ad_type"] = adString,
                });
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
        }
    }

    /// <summary>A mediation-network impression, reported at once to analytics and to attribution.</summary>
    public void PaidAdAnalytics(ImpressionData? impressionData)
    {
        if (impressionData is not null)
        {
            LogText.DebugGreen(Log, "-------- IS Paid Ad Evemt " + impressionData.AdFormat + " " + impressionData.InstanceName);
        }

        if (!sendAnalytics)
        {
            return;
        }

        try
        {
            ArgumentNullException.ThrowIfNull(impressionData);
            var revenue = impressionData.Revenue ?? throw new InvalidOperationException("The impression record has no revenue.");
            Platform.Analytics.LogEvent(
                "ad_impression",
                new AnalyticsParameter("ad_platform", "ironSource"),
                new AnalyticsParameter("ad_source", impressionData.AdNetwork),
                new AnalyticsParameter("ad_unit_name", impressionData.AdFormat),
                new AnalyticsParameter("ad_format", impressionData.InstanceName),
                new AnalyticsParameter("currency", "USD"),
                new AnalyticsParameter("value", revenue));
            Platform.Attribution.LogAdRevenue(
                new AdRevenueData(impressionData.AdNetwork, MediationNetwork.IronSource, "USD", revenue),
                new Dictionary<string, string>
                {
                    ["ad_unit"] = impressionData.AdFormat,
                    ["ad_type"] = impressionData.InstanceName,
                });
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
        }
    }

    // A stored sum that does not read as a number (a hand-edited or damaged settings file) would fail every report of
    // its ad type for ever; it starts again from 0 with a warning instead.
    private decimal StoredRevenue(string adString)
    {
        var text = getAdValue(adString);
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var stored))
        {
            return stored;
        }

        Log.Warning($"Stored ad revenue for {adString} ('{text}') is not a number; it starts again from 0.");
        setAdValue(adString, "0");
        return 0m;
    }
}
