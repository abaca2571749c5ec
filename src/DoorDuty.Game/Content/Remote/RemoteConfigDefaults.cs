using System.Text.Json;
using DoorDuty.Game.Analytics;

namespace DoorDuty.Game.Content.Remote;

/// <summary>
/// The remote values the game knows, with their defaults: the analytics manager's entries are made from this table,
/// and the desktop's configuration server starts from the same values, so a fresh install agrees with itself.
/// </summary>
public static class RemoteConfigDefaults
{
    /// <summary>The ads settings, a JSON text the ads-settings listener reports.</summary>
    public const string AdsSettingsKey = "android_ads_settings";

    /// <summary>The ads settings for low-end devices, a JSON text its listener reports.</summary>
    public const string LowEndDevicesKey = "low_end_devices_ads_settings";

    /// <summary>A number the rating side's test listener follows.</summary>
    public const string DummyRemoteKey = "dummy_remote_value";

    /// <summary>Fresh entries holding the defaults, in the order the manager walks them.</summary>
    public static List<FirebaseRemoteData> Entries() =>
    [
        new() { name = AdsSettingsKey, type = DataType.JSON, DefaultValue_Json = "{\"interstitial_interval\":10,\"rewarded\":true,\"banner\":true}" },
        new() { name = LowEndDevicesKey, type = DataType.JSON, DefaultValue_Json = "{\"memory_mb\":3072,\"banner\":true,\"interstitial\":false}" },
        new() { name = DummyRemoteKey, type = DataType.NUMBER, DefaultValue_Number = 0 },
    ];

    /// <summary>The server's values on a fresh install: each key with its default as JSON.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> ServerDefaults()
    {
        var list = new List<KeyValuePair<string, string>>();
        foreach (var e in Entries())
        {
            var json = e.type switch
            {
                DataType.NUMBER => e.DefaultValue_Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                DataType.STRING => "\"" + JsonEncodedText.Encode(e.DefaultValue_String).ToString() + "\"",
                DataType.BOOLEAN => e.DefaultValue_Boolean ? "true" : "false",
                _ => e.DefaultValue_Json,
            };
            list.Add(new(e.name, json));
        }

        return list;
    }
}
