/*
 * Rounds the guard's remaining points up each frame and redraws bar and number only when that
 * whole number changes, measuring the bar against the health found at start.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.ActionScene;

/// <summary>The guard's health on the screen: a bar that empties with the health, and the points as a number.</summary>
public sealed class HealthMeter : Behaviour
{
    public HealthManager? health;
    public Image? fill;
    public Text? value;

    private float _max = 1f;
    /// <summary>
    /// Lies below the zero floor of the points, so the first frame draws even at 0.
    /// </summary>
    private int _shown = int.MinValue;

    /// <inheritdoc />
    protected override void Start() => _max = health is { totalHealth: > 0f } h ? h.totalHealth : 1f;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var points = health is { IsAlive: true } h ? Math.Max(0f, h.totalHealth) : 0f;
        // Rounding up shows 0.2 points as 1, not 0.
        var rounded = (int)MathF.Ceiling(points);
        if (rounded == _shown)
        {
            return;
        }

        _shown = rounded;
        var fraction = Math.Clamp(points / _max, 0f, 1f);
        if (fill is not null)
        {
            fill.FillAmount = fraction;
            // Both limits are strict: 60 of 100 points is already amber, 30 red.
            fill.Color = fraction > 0.6f ? Color.FromBytes(80, 200, 90) : fraction > 0.3f ? Color.FromBytes(240, 180, 50) : Color.FromBytes(225, 60, 50);
        }

        if (value is not null)
        {
            value.Value = NumberText.Of(rounded);
        }
    }
}
