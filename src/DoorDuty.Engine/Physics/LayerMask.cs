namespace DoorDuty.Engine.Physics;

/// <summary>Layer masks are plain <c>int</c> bit sets, bit n standing for layer n; these helpers build and read them.</summary>
public static class LayerMask
{
    /// <summary>Every layer (layer 2 is still skipped by ray casts).</summary>
    public const int Everything = ~0;

    /// <summary>No layer.</summary>
    public const int Nothing = 0;

    /// <summary>Every layer but <see cref="GameObject.IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << GameObject.IgnoreRaycastLayer);

    /// <summary>The mask of the given layers (0 to 31).</summary>
    public static int Of(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (layer is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(layers), layer, "Layers run from 0 to 31.");
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>True when the mask includes the layer.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and <= 31 && (mask & (1 << layer)) != 0;
}
