using DoorDuty.Engine;

namespace DoorDuty.Game.Platform.Attribution;

/// <summary>
/// The attribution service of the desktop build: each revenue report becomes one JSON line in
/// <see cref="FileName"/> (time, network, mediation, format, amount, currency, and the additional parameters).
/// The report is kept on the device even when it cannot be sent, as the real service queues it.
/// </summary>
public sealed class SimulatedAttributionService : IAttributionService
{
    /// <summary>The record's file name in the data directory.</summary>
    public const string FileName = "ad-revenue.jsonl";

    private readonly Runtime _runtime;
    private readonly JsonLinesRecord _record;
    private readonly List<AdRevenueReport> _reports = [];

    public SimulatedAttributionService(Runtime runtime)
    {
        _runtime = runtime;
        _record = new JsonLinesRecord(runtime, FileName);
    }

    /// <summary>Every report received this run, in order.</summary>
    public IReadOnlyList<AdRevenueReport> Reports => _reports;

    /// <inheritdoc />
    public void LogAdRevenue(AdRevenueData data, IReadOnlyDictionary<string, string> additionalParameters)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(additionalParameters);
        var extra = new Dictionary<string, string>(additionalParameters);
        _reports.Add(new AdRevenueReport(data, extra));
        _record.Append(json =>
        {
            JsonLinesRecord.WriteTime(json, _runtime.Clock.UtcNow);
            json.WriteString("network", data.MonetizationNetwork);
            json.WriteString("mediation", data.MediationNetwork == MediationNetwork.GoogleAdMob ? "GoogleAdMob" : "IronSource");
            json.WriteString("format", extra.TryGetValue("ad_type", out var format) ? format : string.Empty);
            if (double.IsFinite(data.EventRevenue))
            {
                json.WriteNumber("amount", data.EventRevenue);
            }
            else
            {
                json.WriteNull("amount");
            }

            json.WriteString("currency", data.CurrencyIso4217Code);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in extra)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
        });
    }
}
