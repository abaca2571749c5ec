using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// A bar over an enemy's head: its fill shrinks from the left with the health and turns from green through amber to
/// red; it always faces the view.
/// </summary>
public sealed class HealthBar : Behaviour
{
    public HealthManager? health;
    public Transform? fill;
    public MeshRenderer? fillRenderer;
    public float width = 0.9f;

    private float _max = 1f;
    private float _shown = -1f;

    /// <inheritdoc />
    protected override void Start() => _max = health is { totalHealth: > 0f } h ? h.totalHealth : 1f;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Camera.Main(Runtime) is { } camera)
        {
            var to = camera.Transform.Position - Transform.Position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-6f)
            {
                // The bar's front (+Z of a unit cube is as good as any) turns towards the viewer.
                Transform.Rotation = MathUtil.LookRotation(-to, Vector3.UnitY);
            }
        }

        var fraction = health is { IsAlive: true } h ? Math.Clamp(h.totalHealth / _max, 0f, 1f) : 0f;
        if (fraction == _shown || fill is null)
        {
            return;
        }

        _shown = fraction;
        var w = MathF.Max(0.001f, width * fraction);
        fill.LocalScale = new Vector3(w, fill.LocalScale.Y, fill.LocalScale.Z);
        fill.LocalPosition = new Vector3(-(width - w) * 0.5f, fill.LocalPosition.Y, fill.LocalPosition.Z);
        if (fillRenderer is not null)
        {
            fillRenderer.Color = fraction > 0.6f ? Color.FromBytes(80, 200, 90) : fraction > 0.3f ? Color.FromBytes(240, 180, 50) : Color.FromBytes(225, 60, 50);
        }
    }
}
