using System.Globalization;
using DoorDuty.Engine;

namespace DoorDuty.Game.Platform.RemoteConfig;

/// <summary>
/// One remote value. The service keeps every value as text; the typed views convert it on demand and throw a
/// <see cref="FormatException"/> when the text is not of that kind, as the real service does.
/// </summary>
public readonly record struct ConfigValue(string Text)
{
    private static readonly string[] TrueWords = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] FalseWords = ["0", "false", "f", "no", "n", "off", ""];

    /// <summary>The value as text.</summary>
    public string StringValue => Text ?? string.Empty;

    /// <summary>The value as a number; text that is not a number throws.</summary>
    public double DoubleValue =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
            ? d
            : throw new FormatException("ConfigValue '" + OutsideText.Cap(StringValue) + "' is not a valid number");

    /// <summary>
    /// The value as a whole number, the fraction dropped (towards zero); false for text that is not a number and for
    /// a number that is not finite or does not fit an int, since converting it would give a meaningless number.
    /// </summary>
    public bool TryGetWholeNumber(out int number)
    {
        number = 0;
        if (!double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d))
        {
            return false;
        }

        var whole = Math.Truncate(d);
        if (whole < int.MinValue || whole > int.MaxValue)
        {
            return false;
        }

        number = (int)whole;
        return true;
    }

    /// <summary>The value as a bool (true, yes, on, 1 … / false, no, off, 0 …); anything else throws.</summary>
    public bool BooleanValue
    {
        get
        {
            var t = StringValue.Trim();
            if (Array.Exists(TrueWords, w => string.Equals(w, t, StringComparison.OrdinalIgnoreCase)))
            {
                return true;
            }

            if (Array.Exists(FalseWords, w => string.Equals(w, t, StringComparison.OrdinalIgnoreCase)))
            {
                return false;
            }

            throw new FormatException("ConfigValue '" + OutsideText.Cap(StringValue) + "' is not a valid boolean");
        }
    }
}
