using System.Text.Json;
using System.Text.RegularExpressions;
using DoorDuty.Engine;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The ad unit ids and the mediation key, read from Content/Ads/ad-ids.json at start and checked against the form
/// each network gives its ids. A missing, unreadable or malformed file gives one error naming the field, and ads
/// stay off (<see cref="AdsEnabled"/> false, every id empty) while the game plays on. What was read belongs to the
/// runtime that read it, among its services.
/// </summary>
public static partial class AdsIds
{
    /// <summary>Where the file sits under the content folder.</summary>
    public const string RelativePath = "Ads/ad-ids.json";

    private const string MediationUnit = "16 lower-case letters and digits";
    private const string AdMobUnit = "an AdMob ad unit id: ca-app-pub- then 16 digits, a slash and 10 digits";

    private static readonly (string Field, Regex Form, string Described)[] Fields =
    [
        ("SDKKey", MediationKeyForm(), "9 lower-case hexadecimal characters"),
        ("BannerAdUnitId", MediationUnitForm(), MediationUnit),
        ("InterstitialAdUnitId", MediationUnitForm(), MediationUnit),
        ("RewardedAdUnitId", MediationUnitForm(), MediationUnit),
        ("BannerAdUnitIdAdmob", AdMobUnitForm(), AdMobUnit),
        ("MrecAdUnitIdAdmob", AdMobUnitForm(), AdMobUnit),
        ("InterstitialAdUnitIdAdmob", AdMobUnitForm(), AdMobUnit),
        ("RewardAdUnitIdAdmob", AdMobUnitForm(), AdMobUnit),
        ("AppOpenAdTier1", AdMobUnitForm(), AdMobUnit),
        ("AppOpenAdTier2", AdMobUnitForm(), AdMobUnit),
        ("AppOpenAdTier3", AdMobUnitForm(), AdMobUnit),
        ("TestDeviceHashedId", TestDeviceForm(), "32 upper-case hexadecimal characters"),
    ];

    /// <summary>The ids <paramref name="runtime"/> read, and every one has its network's form.</summary>
    public static bool AdsEnabled(Runtime runtime) => runtime.Services.Get<LoadedIds>() is { Enabled: true };

    /// <summary>Reads and checks the ids from <paramref name="contentDirectory"/> for <paramref name="runtime"/>; answers <see cref="AdsEnabled"/>.</summary>
    public static bool Load(Runtime runtime, string contentDirectory)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(contentDirectory);
        var log = runtime.Log;
        runtime.Services.Register(new LoadedIds([], false));
        var path = Path.Combine(contentDirectory, RelativePath);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Ad configuration '{RelativePath}' could not be read ({ex.Message.TrimEnd('.')}); ads stay off.");
            return false;
        }

        var error = Check(text, out var ids);
        if (error is not null)
        {
            log.Error($"Ad configuration '{RelativePath}': {error}; ads stay off.");
            return false;
        }

        runtime.Services.Register(new LoadedIds(ids, true));
        return true;
    }

    /// <summary>Checks the file's text; answers the first fault (naming its field) or null, with the ids read.</summary>
    public static string? Check(string json, out Dictionary<string, string> ids)
    {
        ids = [];
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            return "it is not valid JSON (" + ex.Message + ")";
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "it must hold one object of ids";
            }

            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (Array.FindIndex(Fields, f => f.Field == member.Name) < 0)
                {
                    return $"field '{member.Name}' is not an ad id this game knows";
                }
            }

            foreach (var (field, form, described) in Fields)
            {
                if (!doc.RootElement.TryGetProperty(field, out var value))
                {
                    return $"field '{field}' is missing";
                }

                if (value.ValueKind != JsonValueKind.String || value.GetString() is not { } id || !form.IsMatch(id))
                {
                    return $"field '{field}' must be {described}, not {value.GetRawText()}";
                }

                ids[field] = id;
            }
        }

        return null;
    }

    public static string SDKKey(Runtime runtime) => Get(runtime, "SDKKey");

    public static string BannerAdUnitId(Runtime runtime) => Get(runtime, "BannerAdUnitId");

    public static string InterstitialAdUnitId(Runtime runtime) => Get(runtime, "InterstitialAdUnitId");

    public static string RewardedAdUnitId(Runtime runtime) => Get(runtime, "RewardedAdUnitId");

    public static string BannerAdUnitIdAdmob(Runtime runtime) => Get(runtime, "BannerAdUnitIdAdmob");

    public static string MrecAdUnitIdAdmob(Runtime runtime) => Get(runtime, "MrecAdUnitIdAdmob");

    public static string InterstitialAdUnitIdAdmob(Runtime runtime) => Get(runtime, "InterstitialAdUnitIdAdmob");

    public static string RewardAdUnitIdAdmob(Runtime runtime) => Get(runtime, "RewardAdUnitIdAdmob");

    public static string AppOpenAdTier1(Runtime runtime) => Get(runtime, "AppOpenAdTier1");

    public static string AppOpenAdTier2(Runtime runtime) => Get(runtime, "AppOpenAdTier2");

    public static string AppOpenAdTier3(Runtime runtime) => Get(runtime, "AppOpenAdTier3");

    /// <summary>The hashed id of the developer's test device.</summary>
    public static string TestDeviceHashedId(Runtime runtime) => Get(runtime, "TestDeviceHashedId");

    private static string Get(Runtime runtime, string field) =>
        runtime.Services.Get<LoadedIds>() is { } loaded && loaded.Ids.TryGetValue(field, out var id) ? id : string.Empty;

    private sealed record LoadedIds(Dictionary<string, string> Ids, bool Enabled);

    [GeneratedRegex(@"^[0-9a-f]{9}\z")]
    private static partial Regex MediationKeyForm();

    [GeneratedRegex(@"^[a-z0-9]{16}\z")]
    private static partial Regex MediationUnitForm();

    [GeneratedRegex(@"^ca-app-pub-[0-9]{16}/[0-9]{10}\z")]
    private static partial Regex AdMobUnitForm();

    [GeneratedRegex(@"^[0-9A-F]{32}\z")]
    private static partial Regex TestDeviceForm();
}
