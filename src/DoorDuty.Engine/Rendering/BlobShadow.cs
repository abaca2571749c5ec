namespace DoorDuty.Engine.Rendering;

/// <summary>
/// A soft round shadow the host lays on the ground under the object: what keeps a walking figure or a tool from
/// looking as if it floats, at the price of one small disc. It shrinks and fades as the object rises off the ground.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Radius of the shadow on the ground when the object stands on it, in metres.</summary>
    public float Radius { get; set; } = 0.35f;

    /// <summary>Darkness at the shadow's centre, 0 to 1.</summary>
    public float Strength { get; set; } = 0.55f;

    /// <summary>Height above the ground at which the shadow has faded away, in metres.</summary>
    public float FadeHeight { get; set; } = 2.5f;

    /// <summary>Height of the object's lowest point above its pivot (negative when the pivot sits above its base).</summary>
    public float BaseOffset { get; set; }

    /// <inheritdoc />
    protected override void OnEnable() => RenderWorld.Track(this, true);

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Track(this, false);
}
