using System.Text.Json;
using DoorDuty.Engine;

namespace DoorDuty.Game.Analytics;

/// <summary>An IP-geolocation answer: city, country and continent code, matched to JSON members by name.</summary>
public sealed class IpApiData
{
    public string city = string.Empty;
    public string country_name = string.Empty;
    public string continent_code = string.Empty;

    /// <summary>
    /// Reads an answer: members missing from the text leave their field empty, unknown members are ignored. A text
    /// that is not a JSON object, or a member that is not text, gives an empty record (or leaves that field empty)
    /// and a warning in <paramref name="log"/>, never an exception.
    /// </summary>
    public static IpApiData CreateFromJSON(string jsonString, Log? log = null)
    {
        var data = new IpApiData();
        if (string.IsNullOrWhiteSpace(jsonString))
        {
            log?.Warning("Country lookup answer is empty; no country is known.");
            return data;
        }

        try
        {
            using var doc = JsonDocument.Parse(jsonString);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log?.Warning("Country lookup answer is not a JSON object; no country is known.");
                return data;
            }

            data.city = Member(doc.RootElement, "city", log);
            data.country_name = Member(doc.RootElement, "country_name", log);
            data.continent_code = Member(doc.RootElement, "continent_code", log);
        }
        catch (JsonException ex)
        {
            log?.Warning("Country lookup answer is not valid JSON (" + ex.Message + "); no country is known.");
        }

        return data;
    }

    private static string Member(JsonElement root, string name, Log? log)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return string.Empty;
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            log?.Warning($"Country lookup answer: '{name}' is not text ({value.GetRawText()}); it is left empty.");
            return string.Empty;
        }

        return value.GetString() ?? string.Empty;
    }
}
