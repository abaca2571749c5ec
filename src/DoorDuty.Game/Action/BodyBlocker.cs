using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Keeps a walking body out of walls: after each physics step it pushes the body's footprint (a circle on the ground)
/// out of every solid collider on the blocking layers. Walls of the range are upright boxes, so their bounds serve.
/// </summary>
public sealed class BodyBlocker : Behaviour
{
    public float radius = 0.35f;
    public float height = 1.6f;
    public int layerMask;

    private readonly List<Collider> _near = new(16);

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        _near.Clear();
        Runtime.Physics.OverlapSphere(p + new Vector3(0f, height * 0.5f, 0f), radius + (height * 0.5f), _near, layerMask);
        for (var i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (c.IsTrigger || !c.Enabled || c.GameObject == GameObject)
            {
                continue;
            }

            var b = c.Bounds;
            if (b.Max.Y < p.Y + 0.2f || b.Min.Y > p.Y + height)
            {
                continue;
            }

            var closest = new Vector2(Math.Clamp(p.X, b.Min.X, b.Max.X), Math.Clamp(p.Z, b.Min.Z, b.Max.Z));
            var away = new Vector2(p.X, p.Z) - closest;
            var d = away.Length();
            if (d >= radius)
            {
                continue;
            }

            if (d > 1e-5f)
            {
                away *= (radius - d) / d;
            }
            else
            {
                // Inside the box: leave by the nearest side.
                var left = p.X - b.Min.X;
                var right = b.Max.X - p.X;
                var back = p.Z - b.Min.Z;
                var front = b.Max.Z - p.Z;
                var m = MathF.Min(MathF.Min(left, right), MathF.Min(back, front));
                away = m == left ? new Vector2(-(left + radius), 0f)
                    : m == right ? new Vector2(right + radius, 0f)
                    : m == back ? new Vector2(0f, -(back + radius))
                    : new Vector2(0f, front + radius);
            }

            p += new Vector3(away.X, 0f, away.Y);
        }

        Transform.Position = p;
    }
}
