/*
 * Keeps the latest value under each name while printing it, so Goals.Check can look figures up by
 * name once the suites have run.
 */
using System.Globalization;

namespace DoorDuty.Bench;

/// <summary>Collects and prints figures as "name: value" lines.</summary>
public sealed class Figures
{
    private readonly Dictionary<string, double> _values = [];

    public IReadOnlyDictionary<string, double> Values => _values;

    public void Report(string name, double value)
    {
        _values[name] = value;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
    }
}
