/*
 * Checks how ad ids are read from a content folder and validated. AdsIds.Load takes a runtime and
 * a folder, reads the JSON file below it and answers whether the ids may be used; the getters then
 * read from that same runtime. AdsIds.Check validates bare text and answers the error message. The
 * malformed cases start from the shipped file and spoil one field, so the single logged error can
 * only be about that field.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Session;

namespace DoorDuty.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdsIdsTests
{
    private static string Shipped => File.ReadAllText(Path.Combine(LevelResources.DefaultContentDirectory, AdsIds.RelativePath));

    [Fact]
    public void The_shipped_ids_all_have_their_networks_form()
    {
        using var runtime = GameStatics.NewRuntime();
        Assert.True(AdsIds.Load(runtime, LevelResources.DefaultContentDirectory));
        Assert.DoesNotContain(runtime.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Matches("^[0-9a-f]{9}$", AdsIds.SDKKey(runtime));
        Assert.StartsWith("ca-app-pub-", AdsIds.AppOpenAdTier3(runtime), StringComparison.Ordinal);
        Assert.Equal(16, AdsIds.InterstitialAdUnitId(runtime).Length);
    }

    /// <summary>
    /// Each case misses its rule narrowly: the first has nine characters but in upper case, the
    /// second 15 instead of 16, the third a tilde, which marks an app id, where an ad unit id has a
    /// slash. The last is 32 good characters plus a newline, which a .NET pattern ending in $ would
    /// still match.
    /// </summary>
    [Theory]
    [InlineData("SDKKey", "\"1F3B5D7A9\"", "field 'SDKKey' must be 9 lower-case hexadecimal characters")]
    [InlineData("BannerAdUnitId", "\"dd7q2m9x4k1p8w3\"", "field 'BannerAdUnitId' must be 16 lower-case letters and digits")]
    [InlineData("RewardAdUnitIdAdmob", "\"ca-app-pub-4812905536127740~2691847350\"", "field 'RewardAdUnitIdAdmob' must be an AdMob ad unit id")]
    [InlineData("AppOpenAdTier2", "42", "field 'AppOpenAdTier2' must be an AdMob ad unit id")]
    [InlineData("MrecAdUnitIdAdmob", null, "field 'MrecAdUnitIdAdmob' is missing")]
    [InlineData("TestDeviceHashedId", "\"5E1C9A4F7B2D8E6031A9C4F0D7B35E28\\n\"", "field 'TestDeviceHashedId' must be 32 upper-case hexadecimal characters")]
    public void A_malformed_id_gives_one_error_naming_its_field_and_ads_stay_off(string field, string? value, string message)
    {
        var dir = Directory.CreateTempSubdirectory("doorduty-adids-");
        try
        {
            var ids = System.Text.Json.Nodes.JsonNode.Parse(Shipped)!.AsObject();
            // Removing first lets a null value stand for a missing field; any other value, even
            // the number 42, goes back under the same name.
            ids.Remove(field);
            if (value is not null)
            {
                ids[field] = System.Text.Json.Nodes.JsonNode.Parse(value);
            }

            Directory.CreateDirectory(Path.Combine(dir.FullName, "Ads"));
            File.WriteAllText(Path.Combine(dir.FullName, AdsIds.RelativePath), ids.ToJsonString());
            using var runtime = GameStatics.NewRuntime();
            Assert.False(AdsIds.Load(runtime, dir.FullName));
            var error = Assert.Single(runtime.Log.Entries, e => e.Level == LogLevel.Error);
            Assert.Contains(message, error.Message, StringComparison.Ordinal);
            Assert.Contains("ads stay off", error.Message, StringComparison.Ordinal);
            Assert.False(AdsIds.AdsEnabled(runtime));
            // One bad field blanks the others too: SDKKey reads as empty even when the spoiled
            // field is a different one.
            Assert.Equal(string.Empty, AdsIds.SDKKey(runtime));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("{ \"SDKKey\": \"1f3b5d7a9\", \"Extra\": \"x\" }", "field 'Extra' is not an ad id this game knows")]
    [InlineData("{ \"SDKKey\": ", "it is not valid JSON")]
    [InlineData("[]", "it must hold one object of ids")]
    public void A_file_that_is_not_an_object_of_known_ids_is_refused(string json, string message)
    {
        Assert.Contains(message, AdsIds.Check(json, out _), StringComparison.Ordinal);
    }
}
