using System.Globalization;

namespace DoorDuty.Game.ActionScene;

/// <summary>Texts of small whole numbers, made once, so counters on screen do not allocate each time they change.</summary>
public static class NumberText
{
    private static readonly string[] Cache = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The number as text (0 to 999 from the cache).</summary>
    public static string Of(int n) => n >= 0 && n < Cache.Length ? Cache[n] : n.ToString(CultureInfo.InvariantCulture);
}
