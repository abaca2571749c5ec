/*
 * Checks how MoxaAnalysisManager turns paid-ad callbacks and ad notices into analytics events and
 * attribution reports. AdMob revenue is summed per ad type in the stored settings and sent when
 * the sum reaches a cent, while a mediation impression goes out by itself. Started adds the
 * manager and waits for sendAnalytics, because calls made earlier send nothing. Results are read
 * back from the simulated services under world.Platform or, in the last test, from the JSON lines
 * written to a data directory.
 */
using System.Text.Json;
using DoorDuty.Engine;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Platform.Mediation;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Analytics;

[Collection(GameStateCollection.Name)]
public sealed class AdRevenueTests
{
    /// <summary>
    /// The adapter name comes back as the network of the event, and Door Duty house ads as ad_unit
    /// in the attribution report, so the literals in the tests must change together with these.
    /// </summary>
    private static readonly ResponseInfo Response = new("resp-1", "DoorDuty.SimulatedAds.AdMobAdapter", new AdapterResponseInfo("DoorDuty.SimulatedAds.AdMobAdapter", "Door Duty house ads", "AdMob"));

    /// <summary>
    /// A million micros make one currency unit, so Micros(4000) is 0.004 USD.
    /// </summary>
    private static AdValue Micros(long micros) => new(micros, "USD", PrecisionType.Precise);

    /// <summary>
    /// Steps the world for at most 120 frames until the manager may send; a test of what happens
    /// before the start must add the manager itself.
    /// </summary>
    private static MoxaAnalysisManager Started(PlatformWorld world)
    {
        var manager = world.Runtime.CreateObject("Analytics").AddComponent<MoxaAnalysisManager>();
        world.Runner.RunUntil(() => manager.sendAnalytics, 120, "analytics to start");
        return manager;
    }

    [Fact]
    public void Three_impressions_of_0_004_send_one_impression_of_0_012_and_attribution_hears_the_same_sum()
    {
        using var world = new PlatformWorld();
        var manager = Started(world);
        // The sums run 0.004, 0.008, 0.012. The first two stay under 0.01 and are only stored; the
        // third passes it and sends the whole sum.
        manager.PaidAdAnalytics("INTERSTITIAL_ADMOB", Response, Micros(4000));
        Assert.Equal("0.004", manager.getAdValue("INTERSTITIAL_ADMOB"));
        manager.PaidAdAnalytics("INTERSTITIAL_ADMOB", Response, Micros(4000));
        Assert.Equal("0.008", manager.getAdValue("INTERSTITIAL_ADMOB"));
        Assert.Equal(0, world.Platform.AnalyticsService.Count("ad_impression"));

        manager.PaidAdAnalytics("INTERSTITIAL_ADMOB", Response, Micros(4000));
        var impression = Assert.Single(world.Platform.AnalyticsService.Events, e => e.Name == "ad_impression");
        // Fixes the order of the parameters, on which the indexed checks below rely.
        Assert.Equal(["value", "currency", "precision", "network"], impression.Parameters.Select(p => p.Name));
        // Compared to nine decimals, since a sum of binary fractions such as 0.004 need not be
        // exactly 0.012.
        Assert.Equal(0.012, impression.Parameters[0].Number!.Value, 9);
        Assert.Equal("USD", impression.Parameters[1].Text);
        Assert.Equal("Precise", impression.Parameters[2].Text);
        Assert.Equal("DoorDuty.SimulatedAds.AdMobAdapter", impression.Parameters[3].Text);
        // Sending clears the sum completely: the 0.002 above the cent has gone out with the event
        // and is not carried over.
        Assert.Equal("0", manager.getAdValue("INTERSTITIAL_ADMOB"));

        var report = Assert.Single(world.Platform.AttributionService.Reports);
        Assert.Equal(0.012, report.Data.EventRevenue, 9);
        Assert.Equal("INTERSTITIAL_ADMOB", report.AdditionalParameters["ad_type"]);
        Assert.Equal("Door Duty house ads", report.AdditionalParameters["ad_unit"]);
        // Each of the three calls logs, whether or not it sends. The spelling is part of the
        // logged text, so the two must match letter for letter.
        Assert.Equal(3, world.Log.Count("-------- GP Paid Ad Evemt INTERSTITIAL_ADMOB"));
    }

    [Fact]
    public void A_cent_at_once_is_sent_at_once_and_each_ad_type_keeps_its_own_sum()
    {
        using var world = new PlatformWorld();
        var manager = Started(world);
        // Together the two amounts would make 0.012 and pass the cent, so the absence of an event
        // proves that the sums are kept apart.
        manager.PaidAdAnalytics("BANNER_ADMOB", Response, Micros(6000));
        manager.PaidAdAnalytics("REWARD_ADMOB", Response, Micros(6000));
        Assert.Equal(0, world.Platform.AnalyticsService.Count("ad_impression"));
        Assert.Equal("0.006", manager.getAdValue("BANNER_ADMOB"));
        Assert.Equal("0.006", manager.getAdValue("REWARD_ADMOB"));

        // 10000 micros are exactly 0.01, which shows that reaching the limit is enough.
        manager.PaidAdAnalytics("MREC_ADMOB", Response, Micros(10000));
        Assert.Equal(1, world.Platform.AnalyticsService.Count("ad_impression"));
        Assert.Equal(0.01, world.Platform.AttributionService.Reports[0].Data.EventRevenue, 9);
        Assert.Equal("0.006", manager.getAdValue("BANNER_ADMOB"));
        // The storage key is tROAS followed by the ad type, and it stays in the settings after the
        // sum has been sent.
        Assert.True(world.Runtime.Settings.HasKey("tROASMREC_ADMOB"));
    }

    [Fact]
    public void Before_analytics_starts_a_paid_event_is_only_logged_and_a_stored_sum_that_is_no_number_starts_again()
    {
        // Seeds the sum before the world starts, with text that cannot be parsed.
        using var world = new PlatformWorld(stored: s => s.SetString("tROASBANNER_ADMOB", "twelve"));
        var manager = world.Runtime.CreateObject("Analytics").AddComponent<MoxaAnalysisManager>();
        manager.PaidAdAnalytics("BANNER_ADMOB", Response, Micros(4000));
        Assert.True(world.Log.Contains("-------- GP Paid Ad Evemt BANNER_ADMOB"));
        // getAdValue hands back the stored text as it is, so the unchanged word shows that the
        // early call added nothing.
        Assert.Equal("twelve", manager.getAdValue("BANNER_ADMOB"));

        world.Runner.RunUntil(() => manager.sendAnalytics, 120);
        manager.PaidAdAnalytics("BANNER_ADMOB", Response, Micros(4000));
        Assert.True(world.Log.Contains("Stored ad revenue for BANNER_ADMOB ('twelve') is not a number", LogLevel.Warning));
        // The unreadable sum counts as zero, and the new amount is stored over it: 0 + 0.004.
        Assert.Equal("0.004", manager.getAdValue("BANNER_ADMOB"));

        // A missing input sends nothing and logs nothing.
        manager.PaidAdAnalytics("BANNER_ADMOB", null, Micros(4000));
        // Two lines are expected, one from before the start and one from after it, hence the minus
        // one; a third from the call without a response would break the equality.
        Assert.Equal(1, world.Log.Count("-------- GP Paid Ad Evemt BANNER_ADMOB", LogLevel.Info) - 1);
    }

    [Fact]
    public void A_mediation_impression_is_reported_at_once_unless_its_revenue_is_missing()
    {
        using var world = new PlatformWorld();
        var manager = Started(world);
        manager.PaidAdAnalytics(new ImpressionData(null, "unity", "Rewarded Video", "Default"));
        Assert.Equal(0, world.Platform.AnalyticsService.Count("ad_impression"));
        Assert.Empty(world.Platform.AttributionService.Reports);
        Assert.True(world.Log.Contains("The impression record has no revenue."));

        // 0.0021 is far below a cent and still goes out at once, so the summing rule does not
        // apply to mediation records.
        manager.PaidAdAnalytics(new ImpressionData(0.0021, "unity", "Rewarded Video", "Default"));
        var impression = Assert.Single(world.Platform.AnalyticsService.Events, e => e.Name == "ad_impression");
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"], impression.Parameters.Select(p => p.Name));
        Assert.Equal("ironSource", impression.Parameters[0].Text);
        Assert.Equal("Default", impression.Parameters[3].Text);
        // An exact comparison works here because the revenue is passed on without arithmetic.
        Assert.Equal(0.0021, impression.Parameters[5].Number);
        Assert.Equal("Default", world.Platform.AttributionService.Reports[0].AdditionalParameters["ad_type"]);
        Assert.True(world.Log.Contains("-------- IS Paid Ad Evemt Rewarded Video Default"));
    }

    /// <summary>
    /// A null expectation means no event, both for IDLE_NATIVE and for 42, a number outside the
    /// named kinds.
    /// </summary>
    [Theory]
    [InlineData(BannerAdTypes.BANNER, "ad_banner")]
    [InlineData(BannerAdTypes.Mrec, "ad_native")]
    [InlineData(BannerAdTypes.ADAPTIVE_ADMOB, "ad_admob_adaptive_banner")]
    [InlineData(BannerAdTypes.IDLE_NATIVE, null)]
    [InlineData((BannerAdTypes)42, null)]
    public void Banner_notices_become_their_events(BannerAdTypes type, string? expected)
    {
        using var world = new PlatformWorld();
        var manager = Started(world);
        manager.AdAnalysis(type);
        // Compares the whole list, so a duplicate event fails too; the prefix filter keeps events
        // unrelated to ads out of it.
        Assert.Equal(expected is null ? [] : [expected], world.Platform.AnalyticsService.Events.Select(e => e.Name).Where(n => n.StartsWith("ad_", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(AdType.LP_INTERSTITIAL_REWARDED, "ad_interstitial_rewarded")]
    [InlineData(AdType.OPEN_AD, "ad_app_open")]
    [InlineData(AdType.REWARD_ADMOB, "ad_admob_rewarded")]
    public void Full_screen_notices_become_their_events_and_wait_for_analytics_to_start(AdType type, string expected)
    {
        using var world = new PlatformWorld();
        var manager = world.Runtime.CreateObject("Analytics").AddComponent<MoxaAnalysisManager>();
        // A notice given before the start is dropped and not queued: had it been kept, the count
        // at the end would be 2.
        manager.AdAnalysis(type);
        world.Runner.RunUntil(() => manager.sendAnalytics, 120);
        manager.AdAnalysis(type);
        Assert.Equal(1, world.Platform.AnalyticsService.Count(expected));
    }

    [Fact]
    public void The_records_are_json_lines_a_script_can_read()
    {
        var dir = Directory.CreateTempSubdirectory("doorduty-records-");
        try
        {
            // The block disposes the world before its files are read and the directory is deleted.
            // The stored choice answers the consent question in advance, which the consent check
            // on the event depends on.
            using (var world = new PlatformWorld(dataDirectory: dir.FullName, stored: s => s.SetString(SimulatedConsentService.ChoiceKey, "granted")))
            {
                var manager = Started(world);
                manager.FirebaseEvent("Level_Num_1_Start_MyEvent");
                // 25000 micros are 0.025, above a cent, so this single call writes to both files.
                manager.PaidAdAnalytics("OPEN_AD", Response, Micros(25000));
            }

            var lines = File.ReadAllLines(Path.Combine(dir.FullName, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            Assert.True(lines[0].GetProperty("crash_reporting").GetBoolean());
            // Not each line has an event member, the first one being a crash_reporting record, so
            // the lookup uses TryGetProperty where GetProperty would throw.
            var start = Assert.Single(lines, l => l.TryGetProperty("event", out var e) && e.GetString() == "Level_Num_1_Start_MyEvent");
            Assert.Equal("granted", start.GetProperty("consent").GetProperty("analytics_storage").GetString());
            var impression = Assert.Single(lines, l => l.TryGetProperty("event", out var e) && e.GetString() == "ad_impression");
            Assert.Equal(0.025, impression.GetProperty("parameters").GetProperty("value").GetDouble(), 9);
            Assert.True(DateTime.TryParse(impression.GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));

            var revenue = JsonDocument.Parse(Assert.Single(File.ReadAllLines(Path.Combine(dir.FullName, "ad-revenue.jsonl")))).RootElement;
            Assert.Equal("DoorDuty.SimulatedAds.AdMobAdapter", revenue.GetProperty("network").GetString());
            Assert.Equal("OPEN_AD", revenue.GetProperty("format").GetString());
            Assert.Equal(0.025, revenue.GetProperty("amount").GetDouble(), 9);
            Assert.Equal("USD", revenue.GetProperty("currency").GetString());
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
