using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Player;

/// <summary>
/// Keeps what the guard holds out of the furniture: the hand-held tool and the carried attire hang in front of the
/// view, and a guard at the desk looking down would push a long bat or the detector's pole through its top. After
/// the view and the swings are posed, each held group is lifted just enough that no piece over a desk dips below
/// its top. Pieces are boxed by their unit primitive (every shape fits in it), which errs on the side of clearance.
/// </summary>
public sealed class HeldClearance : Behaviour
{
    /// <summary>Gap kept between a held piece and a desk's top, in metres.</summary>
    public const float Gap = 0.01f;

    /// <summary>The groups that hang in front of the view (the hands, the attire hold).</summary>
    public Transform[] held = [];

    /// <summary>The desks and counters held things keep out of.</summary>
    public BoxCollider[] desks = [];

    private Vector3[] _rest = [];
    private float[] _lifts = [];

    /// <summary>How far the group <paramref name="index"/> of <see cref="held"/> was lifted this frame.</summary>
    public float LiftOf(int index) => index < _lifts.Length ? _lifts[index] : 0f;

    /// <inheritdoc />
    protected override void Awake()
    {
        _rest = new Vector3[held.Length];
        _lifts = new float[held.Length];
        for (var i = 0; i < held.Length; i++)
        {
            _rest[i] = held[i].LocalPosition;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        for (var i = 0; i < held.Length; i++)
        {
            var group = held[i];
            group.LocalPosition = _rest[i];
            var lift = 0f;
            for (var d = 0; d < desks.Length; d++)
            {
                if (desks[d] is { IsAlive: true, Enabled: true } desk && desk.GameObject.ActiveInHierarchy)
                {
                    lift = MathF.Max(lift, LiftOver(group, desk.Bounds));
                }
            }

            _lifts[i] = lift;
            if (lift > 0f)
            {
                group.Position += new Vector3(0f, lift, 0f);
            }
        }
    }

    /// <summary>How far <paramref name="group"/> must rise so that none of its shown pieces over the box is below its top.</summary>
    public static float LiftOver(Transform group, Bounds box)
    {
        ArgumentNullException.ThrowIfNull(group);
        return group.GameObject.ActiveInHierarchy ? Deepest(group, box, 0f) : 0f;
    }

    // Walked by index so the steady frame allocates nothing.
    private static float Deepest(Transform t, Bounds box, float lift)
    {
        var components = t.GameObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is MeshRenderer { Enabled: true } r)
            {
                lift = MathF.Max(lift, Dip(r.Transform.LocalToWorldMatrix, box));
            }
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf)
            {
                lift = Deepest(children[i], box, lift);
            }
        }

        return lift;
    }

    // How far below the box's top a unit primitive under this matrix reaches, where it overlaps the box's footprint
    // and stands within its height.
    private static float Dip(Matrix4x4 m, Bounds box)
    {
        var centre = m.Translation;
        var half = new Vector3(
            0.5f * (MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31)),
            0.5f * (MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32)),
            0.5f * (MathF.Abs(m.M13) + MathF.Abs(m.M23) + MathF.Abs(m.M33)));
        var min = box.Min;
        var max = box.Max;
        if (centre.X + half.X <= min.X || centre.X - half.X >= max.X || centre.Z + half.Z <= min.Z || centre.Z - half.Z >= max.Z)
        {
            return 0f;
        }

        var bottom = centre.Y - half.Y;
        return bottom < max.Y + Gap && centre.Y + half.Y > min.Y ? max.Y + Gap - bottom : 0f;
    }
}
