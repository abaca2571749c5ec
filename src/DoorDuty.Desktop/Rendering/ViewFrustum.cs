using System.Numerics;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The four sides of what the camera sees, and the plane through the eye behind which nothing shows, for skipping
/// whole meshes that cannot reach the screen. A software renderer shades every vertex it is handed, seen or not, so
/// a mesh behind the guard's back is worth leaving out before it is drawn. No near or far limit: it only ever leaves
/// out what is certainly outside.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 _ahead;
    private readonly Vector3 _left;
    private readonly Vector3 _right;
    private readonly Vector3 _top;
    private readonly Vector3 _bottom;

    /// <summary>A view from <paramref name="eye"/> along <paramref name="forward"/>, <paramref name="fovYDegrees"/> high and <paramref name="aspect"/> times as wide.</summary>
    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, float fovYDegrees, float aspect)
    {
        Eye = eye;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(f, up);
        r = r.LengthSquared() > 1e-12f ? Vector3.Normalize(r) : Vector3.Normalize(Vector3.Cross(f, MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var u = Vector3.Cross(r, f);
        var tanV = MathF.Tan(Math.Clamp(fovYDegrees, 1f, 179f) * MathF.PI / 360f);
        var tanH = tanV * Math.Max(aspect, 1e-3f);

        // Each normal points inwards: perpendicular to the side's edge (f ± r·tanH, f ± u·tanV) and to the other axis.
        _ahead = f;
        _left = Vector3.Normalize((f * tanH) + r);
        _right = Vector3.Normalize((f * tanH) - r);
        _top = Vector3.Normalize((f * tanV) - u);
        _bottom = Vector3.Normalize((f * tanV) + u);
    }

    /// <summary>Where the view is from.</summary>
    public Vector3 Eye { get; }

    /// <summary>False only when the box from <paramref name="min"/> to <paramref name="max"/> lies wholly outside one side.</summary>
    public bool Touches(Vector3 min, Vector3 max) =>
        Inside(_ahead, min, max) && Inside(_left, min, max) && Inside(_right, min, max) && Inside(_top, min, max) && Inside(_bottom, min, max);

    // The box's corner furthest along the inward normal is on the inner side of the plane through the eye.
    private bool Inside(Vector3 n, Vector3 min, Vector3 max)
    {
        var corner = new Vector3(n.X >= 0f ? max.X : min.X, n.Y >= 0f ? max.Y : min.Y, n.Z >= 0f ? max.Z : min.Z);
        return Vector3.Dot(n, corner - Eye) >= 0f;
    }
}
