/*
 * Checks how a country lookup's JSON answer is read and how often GeoLocation starts and ends a
 * lookup. Both tests need only a bare runtime, which they step by hand.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Analytics;

namespace DoorDuty.Game.Tests.Analytics;

public sealed class GeoLocationTests
{
    /// <summary>
    /// An absent member gives empty text and an unknown one such as ip is passed over. A member of
    /// the wrong kind empties only itself, so city 12 still leaves Portugal, while an unusable
    /// answer empties all three.
    /// </summary>
    [Theory]
    [InlineData("{ \"country_name\": \"Portugal\" }", "", "Portugal", "", null)]
    [InlineData("{ \"city\": \"Lisbon\", \"country_name\": \"Portugal\", \"continent_code\": \"EU\", \"ip\": \"1.2.3.4\" }", "Lisbon", "Portugal", "EU", null)]
    [InlineData("{ \"city\": 12, \"country_name\": \"Portugal\" }", "", "Portugal", "", "'city' is not text")]
    [InlineData("<html>rate limited</html>", "", "", "", "not valid JSON")]
    [InlineData("[\"Portugal\"]", "", "", "", "not a JSON object")]
    [InlineData("", "", "", "", "is empty")]
    public void A_country_answer_is_read_by_member_name_and_a_malformed_one_gives_an_empty_record_and_a_warning(string json, string city, string country, string continent, string? warning)
    {
        using var runtime = GameStatics.NewOwnRuntime();
        var data = IpApiData.CreateFromJSON(json, runtime.Log);
        Assert.Equal((city, country, continent), (data.city, data.country_name, data.continent_code));
        if (warning is null)
        {
            Assert.DoesNotContain(runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        }
        else
        {
            Assert.True(runtime.Log.Contains(warning, LogLevel.Warning));
        }
    }

    [Fact]
    public void Enabling_the_lookup_twice_starts_two_lookups_that_end_on_the_next_frame()
    {
        using var runtime = GameStatics.NewOwnRuntime();
        var geo = runtime.CreateObject("Geo").AddComponent<GeoLocation>();
        runtime.Step(1f / 60f);
        geo.Enabled = false;
        geo.Enabled = true;
        // One lookup comes from the first enabling and one from switching off and on; two further
        // steps see both ended.
        Assert.Equal(2, geo.LookupsStarted);
        runtime.Step(1f / 60f);
        runtime.Step(1f / 60f);
        Assert.Equal(2, geo.LookupsEnded);
    }
}
