using System.Globalization;

namespace DoorDuty.Game.Platform.Analytics;

/// <summary>One typed parameter of an analytics event: text, a floating number or a whole number.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Text = value ?? string.Empty;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Number = value;
    }

    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Integer = value;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The text value, when it is text.</summary>
    public string? Text { get; }

    /// <summary>The floating value, when it is one.</summary>
    public double? Number { get; }

    /// <summary>The whole-number value, when it is one.</summary>
    public long? Integer { get; }

    /// <inheritdoc />
    public override string ToString() =>
        Name + "=" + (Text ?? Number?.ToString("R", CultureInfo.InvariantCulture) ?? Integer?.ToString(CultureInfo.InvariantCulture));
}
