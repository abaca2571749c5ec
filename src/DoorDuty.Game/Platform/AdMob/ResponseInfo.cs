namespace DoorDuty.Game.Platform.AdMob;

/// <summary>Where a filled ad came from.</summary>
public sealed class ResponseInfo(string responseId, string? mediationAdapterClassName, AdapterResponseInfo? loadedAdapterResponseInfo)
{
    /// <summary>The response's id.</summary>
    public string ResponseId { get; } = responseId;

    /// <summary>The mediation adapter that served the ad, or null.</summary>
    public string? GetMediationAdapterClassName() => mediationAdapterClassName;

    /// <summary>The adapter response that filled the ad, or null.</summary>
    public AdapterResponseInfo? GetLoadedAdapterResponseInfo() => loadedAdapterResponseInfo;

    /// <inheritdoc />
    public override string ToString() =>
        "{ ResponseId: " + ResponseId + ", Adapter: " + (mediationAdapterClassName ?? "none") + " }";
}
