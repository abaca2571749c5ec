using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.Cosmetics;

/// <summary>
/// Dresses a scene in what the shop's buyer wears: cloth, lamp and ink pad on each guard's table, the stamps' ink, the decorations
/// in each hall, the uniform on the guard's sleeves (at the post) or on the guard himself (on the forecourt). It
/// dresses the scene as it wakes and again each time something is put on or taken off. Everything it adds
/// sits under a holder of its own on each anchor, so a change replaces only that.
/// </summary>
public sealed class CosmeticsApplier : Behaviour
{
    private const string Holder = "Cosmetics";

    /// <summary>The guards' tables (their origin on the floor, the near side towards +Z).</summary>
    public Transform?[] tables = [];

    /// <summary>The places to decorate, each with the spots its decorations go to.</summary>
    internal (Transform? Place, DecorSpots Spots)[] halls = [];

    /// <summary>The guard's hand-held tool copies, slot 0 the empty hands.</summary>
    public GameObject?[] handCopies = [];

    /// <summary>What prints the stamps' seals: it takes the ink worn.</summary>
    public StampImpact? stampImpact;

    /// <summary>Where a whole guard figure stands (the forecourt), or null.</summary>
    public Transform? guardSpot;

    /// <summary>Times the scene was dressed; a test reads it.</summary>
    public int Dressings { get; private set; }

    private CueSubscription? _cues;

    protected override void OnEnable()
    {
        (_cues ??= new CueSubscription(OnCue)).Start(Runtime);
    }

    protected override void OnDisable()
    {
        _cues?.Stop();
    }

    // Dressed as the scene wakes, so the host's first bake of the still scenery takes the cloth and the decorations in.
    protected override void Awake() => Dress();

    /// <summary>Puts on every anchor what is worn now.</summary>
    public void Dress()
    {
        Dressings++;
        var uniform = CosmeticWardrobe.WornOf(Settings, CosmeticKind.Uniform) ?? CosmeticCatalog.StandardUniform;
        var cloth = CosmeticWardrobe.WornOf(Settings, CosmeticKind.TableCloth);
        var lamp = CosmeticWardrobe.WornOf(Settings, CosmeticKind.TableLamp);
        var ink = CosmeticWardrobe.WornOf(Settings, CosmeticKind.StampInk);

        if (stampImpact is not null)
        {
            stampImpact.inkColor = ink?.Main;
        }

        foreach (var table in tables)
        {
            if (Fresh(table) is not { } holder)
            {
                continue;
            }

            if (cloth is not null)
            {
                TableDressing.Cloth(holder, cloth);
            }

            if (lamp is not null)
            {
                TableDressing.Lamp(holder, lamp);
            }

            if (ink is not null)
            {
                TableDressing.InkPad(holder, ink.Main);
            }
        }

        foreach (var (place, spots) in halls)
        {
            if (Fresh(place) is not { } holder)
            {
                continue;
            }

            foreach (var item in CosmeticCatalog.Items)
            {
                if (item.Kind == CosmeticKind.HallDecoration && CosmeticWardrobe.IsWorn(Settings, item))
                {
                    HallDecor.Build(holder, item, spots);
                }
            }
        }

        for (var i = 0; i < handCopies.Length; i++)
        {
            var copy = handCopies[i];
            if (Fresh(copy?.Transform) is { } holder)
            {
                GuardSleeve.Build(holder, copy!.Transform, Grip(i, copy), uniform);
            }
        }

        // The resting left arm hangs on the view's hands, the parent of every copy.
        if (handCopies.Length > 0 && Fresh(handCopies[0]?.Transform.Parent) is { } hands)
        {
            GuardSleeve.BuildResting(hands, uniform);
        }

        if (Fresh(guardSpot) is { } spot)
        {
            GuardFigure.Build(spot, uniform);
        }
    }

    private void OnCue(GameCue cue, int number, GameObject? source)
    {
        if (cue == GameCue.CosmeticWorn)
        {
            Dress();
        }
    }

    // The hand holds a tool from below and a little to its right; the empty hand rests low in the corner.
    private static Vector3 Grip(int slot, GameObject copy) =>
        slot == ToolCatalog.EmptyHands ? new Vector3(0.36f, -0.36f, -0.5f) : copy.Transform.LocalPosition + new Vector3(0.04f, -0.065f, 0.02f);

    // The anchor's holder, emptied: the old one goes at the end of the frame, a new one takes its place now.
    private Transform? Fresh(Transform? anchor)
    {
        if (anchor is null || !anchor.GameObject.IsAlive)
        {
            return null;
        }

        for (var i = anchor.ChildCount - 1; i >= 0; i--)
        {
            var child = anchor.GetChild(i);
            if (child.GameObject.Name == Holder)
            {
                child.GameObject.Name = Holder + "_Old";
                Destroy(child.GameObject);
            }
        }

        var holder = anchor.GameObject.CreateChild(Holder);
        return holder.Transform;
    }
}
