using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Tools.Shapes;

namespace DoorDuty.Game.Content.Tools;

/// <summary>
/// The seal a stamp prints on a visitor's hand, lying flat with its face towards local -Z: a ringed seal with a
/// dot for the accept stamp, a seal struck through with a cross for the reject stamp. Parts named "Ink" take the ink
/// itself, parts named "Wash" a paler wash of it.
/// </summary>
public static class StampSeal
{
    public const string AcceptFace = "Accept";
    public const string RejectFace = "Reject";

    private const string InkPart = "Ink";
    private const string WashPart = "Wash";

    // A disc's axis is its Y; turned a quarter about X it lies across Z.
    private static readonly Vector3 Flat = new(90f, 0f, 0f);

    /// <summary>Builds one seal under <paramref name="pool"/>, hidden until a stamp prints it.</summary>
    public static GameObject Build(GameObject pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        var seal = Group(pool, "StampSeal");
        var accept = Group(seal, AcceptFace);
        Part(accept, InkPart, PrimitiveShape.Cylinder, Color.White, Vector3.Zero, new Vector3(0.1f, 0.004f, 0.1f), Flat, 0.2f);
        Part(accept, WashPart, PrimitiveShape.Cylinder, Color.White, new Vector3(0f, 0f, -0.0015f), new Vector3(0.068f, 0.004f, 0.068f), Flat, 0.2f);
        Part(accept, InkPart, PrimitiveShape.Cylinder, Color.White, new Vector3(0f, 0f, -0.003f), new Vector3(0.03f, 0.004f, 0.03f), Flat, 0.2f);

        var reject = Group(seal, RejectFace);
        Part(reject, InkPart, PrimitiveShape.Cylinder, Color.White, Vector3.Zero, new Vector3(0.1f, 0.004f, 0.1f), Flat, 0.2f);
        Part(reject, WashPart, PrimitiveShape.Cube, Color.White, new Vector3(0f, 0f, -0.0025f), new Vector3(0.08f, 0.016f, 0.003f), new Vector3(0f, 0f, 45f), 0.2f);
        Part(reject, WashPart, PrimitiveShape.Cube, Color.White, new Vector3(0f, 0f, -0.0025f), new Vector3(0.08f, 0.016f, 0.003f), new Vector3(0f, 0f, -45f), 0.2f);
        seal.SetActive(false);
        return seal;
    }

    /// <summary>Inks a face: its ink parts in <paramref name="ink"/>, its wash a pale tint of it.</summary>
    public static void Ink(GameObject face, Color ink)
    {
        ArgumentNullException.ThrowIfNull(face);
        var wash = Color.Lerp(ink, Color.White, 0.62f);
        var t = face.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var part = t.GetChild(i).GameObject;
            if (part.GetComponent<MeshRenderer>() is { } mesh)
            {
                mesh.Color = part.Name == WashPart ? wash : ink;
            }
        }
    }

    /// <summary>
    /// The stamp's answer to a landing: a pool of <paramref name="seals"/> seals, a dust emitter and an ink emitter,
    /// and the thud, all on one object of the scene.
    /// </summary>
    public static StampImpact BuildImpact(Scene scene, int seals = 8)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var go = scene.CreateObject("StampImpact");
        var marks = new GameObject?[seals];
        for (var i = 0; i < seals; i++)
        {
            marks[i] = Build(go);
        }

        var dust = Group(go, "Dust").AddComponent<ParticleEffect>(p =>
        {
            p.Capacity = 64;
            p.Loop = false;
            p.Rate = 0f;
            p.Shape = ParticleShape.Sphere;
            p.StartSpeed = 0.55f;
            p.Gravity = -0.25f;
            p.Lifetime = 0.5f;
            p.StartSize = 0.035f;
            p.Radius = 0.03f;
            p.Color = Color.FromBytes(226, 218, 200, 210);
            p.EndColor = Color.FromBytes(226, 218, 200, 0);
        });
        var specks = Group(go, "InkSpecks").AddComponent<ParticleEffect>(p =>
        {
            p.Capacity = 48;
            p.Loop = false;
            p.Rate = 0f;
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 70f;
            p.StartSpeed = 1.1f;
            p.Gravity = 4f;
            p.Lifetime = 0.35f;
            p.StartSize = 0.02f;
        });
        var thud = go.AddComponent<Engine.Audio.AudioSource>(s => s.PlayOnEnable = false);
        return go.AddComponent<StampImpact>(s =>
        {
            s.marks = marks;
            s.dust = dust;
            s.specks = specks;
            s.thudSource = thud;
            s.thudClip = ToolSounds.StampThud;
        });
    }
}
