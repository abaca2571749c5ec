using System.Collections;
using DoorDuty.Engine;

namespace DoorDuty.Game.Analytics;

/// <summary>
/// The country lookup's place in the scene. The game asks no server for the player's country: each enabling starts
/// a lookup that only waits for the next frame and ends, storing nothing.
/// </summary>
public sealed class GeoLocation : Behaviour
{
    /// <summary>Lookups started so far.</summary>
    public int LookupsStarted { get; private set; }

    /// <summary>Lookups that have run to their end.</summary>
    public int LookupsEnded { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(SetCountryCoroutine());

    /// <summary>The lookup: waits for the next frame and ends.</summary>
    public IEnumerator SetCountryCoroutine()
    {
        LookupsStarted++;
        yield return null;
        LookupsEnded++;
    }
}
