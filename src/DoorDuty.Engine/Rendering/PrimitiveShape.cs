namespace DoorDuty.Engine.Rendering;

/// <summary>The shapes figures and buildings are made of. Each is unit sized (1 × 1 × 1, centred) before scaling.</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,

    /// <summary>A flared round shape, its top 0.6 as wide as its foot: skirts, lamp shades, vases.</summary>
    Flare,

    Plane,

    /// <summary>A box with well rounded edges and corners: torsos, heads, shoes, cases, soft masses of hair.</summary>
    RoundedBox,

    /// <summary>The top half of a sphere standing on a flat base, stretched to fill the box: caps of hair, hat crowns.</summary>
    Dome,

    /// <summary>A ring lying flat, its band a fifth of its width and as tall as the box: bangles, hoops, rims.</summary>
    Torus,
}
