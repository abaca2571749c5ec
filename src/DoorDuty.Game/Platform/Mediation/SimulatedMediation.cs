namespace DoorDuty.Game.Platform.Mediation;

/// <summary>The mediation network on the desktop, as far as the start-up reaches it: it keeps what it was told.</summary>
public sealed class SimulatedMediation : IMediationSdk
{
    private readonly List<KeyValuePair<string, string>> _metaData = [];

    /// <inheritdoc />
    public bool? Consent { get; private set; }

    /// <inheritdoc />
    public IReadOnlyList<KeyValuePair<string, string>> MetaData => _metaData;

    /// <inheritdoc />
    public bool ApplicationPaused { get; private set; }

    /// <summary>The value last sent for <paramref name="key"/>, or null.</summary>
    public string? MetaDataValue(string key)
    {
        for (var i = _metaData.Count - 1; i >= 0; i--)
        {
            if (_metaData[i].Key == key)
            {
                return _metaData[i].Value;
            }
        }

        return null;
    }

    /// <inheritdoc />
    public void SetConsent(bool consent) => Consent = consent;

    /// <inheritdoc />
    public void SetMetaData(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _metaData.Add(new(key, value ?? string.Empty));
    }

    /// <inheritdoc />
    public void OnApplicationPause(bool paused) => ApplicationPaused = paused;
}
