using System.Text.Json;

namespace DoorDuty.Engine;

/// <summary>Reading whole numbers from JSON without throwing on the wrong kind of value.</summary>
internal static class JsonNumbers
{
    /// <summary>True when the element is a number that fits an int exactly.</summary>
    public static bool TryGetInt32Number(this JsonElement v, out int value)
    {
        value = 0;
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }
}
