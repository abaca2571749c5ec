namespace DoorDuty.Game.Analytics;

/// <summary>
/// One remote value the game cares about. A fetched key applies when <see cref="name"/> contains it (ordinal,
/// case-sensitive); the "default" field of the entry's kind is also its current value, overwritten by each fetch.
/// </summary>
public sealed class FirebaseRemoteData
{
    public string name = string.Empty;
    public DataType type;
    public int DefaultValue_Number;
    public string DefaultValue_String = string.Empty;
    public bool DefaultValue_Boolean;
    public string DefaultValue_Json = string.Empty;
    public RemoteEvent? onFetched = new();

    /// <summary>The current value of the entry's kind, as text (the ad test panel lists it).</summary>
    public string CurrentText => type switch
    {
        DataType.NUMBER => DefaultValue_Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        DataType.STRING => DefaultValue_String,
        DataType.BOOLEAN => DefaultValue_Boolean ? "true" : "false",
        _ => DefaultValue_Json,
    };
}
