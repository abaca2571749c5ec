using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.ActionScene;

namespace DoorDuty.Game.Content.ActionRange;

/// <summary>Small helpers for putting the action range together out of primitives.</summary>
internal static class RangeKit
{
    /// <summary>Layer of the guard's body: the guard's own rockets pass through it.</summary>
    public const int PlayerLayer = 8;

    /// <summary>Layer of rockets and their blasts.</summary>
    public const int RocketLayer = 9;

    /// <summary>Layer of walls, fences and crates: they stop the guard's feet (and every line of fire, like anything solid).</summary>
    public const int WallLayer = 10;

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static GameObject Group(Transform parent, string name, Vector3 position, Vector3? euler = null)
    {
        var go = parent.GameObject.CreateChild(name);
        go.Transform.LocalPosition = position;
        if (euler is { } e)
        {
            go.Transform.LocalRotation = MathUtil.FromEulerDegrees(e);
        }

        return go;
    }

    public static GameObject Piece(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 size, Vector3? euler = null, float emission = 0f)
    {
        var go = Group(parent, name, position, euler);
        go.Transform.LocalScale = size;
        var renderer = new MeshRenderer();
        go.AttachComponent(renderer);
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Emission = emission;
        return go;
    }

    /// <summary>A piece of scenery that never moves (the host may batch it).</summary>
    public static GameObject Scenery(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 size, Vector3? euler = null)
    {
        var go = Piece(parent, name, shape, color, position, size, euler);
        go.GetComponent<MeshRenderer>()!.IsStatic = true;
        return go;
    }

    /// <summary>A solid block that stops feet and bullets: a wall, a crate, a fence panel.</summary>
    public static GameObject Solid(Transform parent, string name, Color color, Vector3 position, Vector3 size, bool scenery = true)
    {
        var go = scenery ? Scenery(parent, name, PrimitiveShape.Cube, color, position, size) : Piece(parent, name, PrimitiveShape.Cube, color, position, size);
        go.Layer = WallLayer;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>Layer the aim and every line of fire look through: trigger volumes live here.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>An invisible trigger volume (a box) of a given size; lines of fire pass through it.</summary>
    public static BoxCollider Volume(GameObject go, Vector3 size)
    {
        go.Layer = IgnoreRaycastLayer;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return box;
    }

    /// <summary>A kinematic body, so scripted movers still get trigger and contact notices.</summary>
    public static Rigidbody Kinematic(GameObject go)
    {
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return body;
    }

    /// <summary>An audio source with a clip at the player's effects volume.</summary>
    public static AudioSource Sound(GameObject go, AudioClip clip, float volume, bool loop = false, bool playOnEnable = false)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnEnable = playOnEnable;
        source.Volume = volume;
        go.AddComponent<EffectsVolume>(e => e.baseVolume = volume);
        return source;
    }

    public static Color Hex(string hex) => Color.FromHex(hex);
}
