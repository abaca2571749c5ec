/*
 * Checks that a figure's bare limbs and its clothes are not drawn together. Each visitor template
 * is created and dressed, and its limbs are found as the parents of BareSkin pieces. For each
 * limb, the renderers of the active skin pieces are compared with whether an active ClothCover
 * sits beside them, first as dressed, then with another tone shown, then with the covers off.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Figures;
using DoorDuty.Game.Visitors;
using VisitorWorld = DoorDuty.Game.Tests.Visitors.VisitorWorld;

namespace DoorDuty.Game.Tests.Content;

[Collection(GameStateCollection.Name)]
public sealed class BareSkinTests
{
    // On every limb of every dressed figure, the bare skin draws exactly when nothing worn there wraps the limb; taking
    // the clothes off bares the limbs again, and a skin tone chosen over worn clothes stays hidden under them.
    [Theory]
    [MemberData(nameof(TemplateTests.Indices), MemberType = typeof(TemplateTests))]
    public void Bare_limbs_are_drawn_only_where_no_clothing_wraps_them(int index)
    {
        using var world = new VisitorWorld(seed: (ulong)index + 11);
        var go = world.Runtime.Instantiate(VisitorTemplates.Create()[index]);
        var visitor = go.GetComponent<AI_Info>()!;
        visitor.Check_Customization();
        world.Runner.RunFrames(1);

        var limbs = Limbs(go);
        Assert.NotEmpty(limbs);
        foreach (var limb in limbs)
        {
            var covered = Covered(limb);
            Assert.All(BareSkins(limb), r => Assert.Equal(!covered, r.Enabled));
        }

        // Another tone's bare limb, shown under clothes already worn, stays undrawn.
        if (limbs.FirstOrDefault(Covered) is { } wrapped)
        {
            // First throws when there is no match, so a wrapped limb must hold at least one
            // inactive skin tone besides the one in use.
            var other = Children(wrapped).First(c => !c.ActiveSelf && c.GetComponent<BareSkin>() is not null);
            other.SetActive(true);
            Assert.False(other.GetComponent<MeshRenderer>()!.Enabled);
            // Hidden again so that the last loop looks only at the tone the visitor was dressed
            // with.
            other.SetActive(false);
        }

        foreach (var limb in limbs)
        {
            foreach (var cover in Children(limb).Where(c => c.GetComponent<ClothCover>() is not null))
            {
                cover.SetActive(false);
            }

            // No frame runs after the covers are switched off, so the skin's renderer must be
            // enabled by the switch itself, not by a later update.
            Assert.All(BareSkins(limb), r => Assert.True(r.Enabled));
        }
    }

    /// <summary>
    /// Inactive pieces are searched too, since the unused tones are switched off. Several tones
    /// share one parent, so a parent already listed is not added again.
    /// </summary>
    private static List<Transform> Limbs(GameObject go)
    {
        var limbs = new List<Transform>();
        var bare = new List<BareSkin>();
        go.GetComponentsInChildren(bare, includeInactive: true);
        foreach (var b in bare)
        {
            if (b.Transform.Parent is { } shape && !limbs.Contains(shape))
            {
                limbs.Add(shape);
            }
        }

        return limbs;
    }

    private static IEnumerable<GameObject> Children(Transform shape) => shape.Children.Select(c => c.GameObject);

    private static bool Covered(Transform shape) => Children(shape).Any(c => c.ActiveInHierarchy && c.GetComponent<ClothCover>() is not null);

    private static IEnumerable<MeshRenderer> BareSkins(Transform shape) =>
        Children(shape).Where(c => c.ActiveInHierarchy && c.GetComponent<BareSkin>() is not null).Select(c => c.GetComponent<MeshRenderer>()!);
}
