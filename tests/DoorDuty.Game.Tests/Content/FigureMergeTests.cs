/*
 * Checks that a dressed visitor's mesh pieces can be drawn as a few merged groups. Each template
 * is dressed, its visible renderers are collected, and the pose of each merged piece relative to
 * its group is stored. Several animations are then played and the poses compared after each frame.
 * The jetpack's flame is checked last, as a piece that has to stay out of the groups.
 */
using System.Numerics;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Figures;
using DoorDuty.Game.Visitors;
using VisitorWorld = DoorDuty.Game.Tests.Visitors.VisitorWorld;

namespace DoorDuty.Game.Tests.Content;

/// <summary>
/// The host draws each of a figure's mesh groups as one mesh built once, at the group's pose: that is only right while
/// no piece moves against its group, whatever the figure does.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FigureMergeTests
{
    [Theory]
    [MemberData(nameof(TemplateTests.Indices), MemberType = typeof(TemplateTests))]
    public void A_dressed_visitor_draws_in_a_few_merged_meshes_whose_pieces_never_move_against_them(int index)
    {
        using var world = new VisitorWorld(seed: (ulong)index + 7);
        var go = world.Runtime.Instantiate(VisitorTemplates.Create()[index]);
        var visitor = go.GetComponent<AI_Info>()!;
        visitor.Check_Customization();
        world.Runner.RunFrames(2);

        var shown = new List<MeshRenderer>();
        go.GetComponentsInChildren(shown);
        // The search already leaves out inactive objects; this also drops renderers that are
        // disabled, such as skin hidden under clothes.
        shown.RemoveAll(r => !r.IsActiveAndEnabled);
        var merged = shown.Where(r => r.MergesIntoGroup).ToList();
        var groups = merged.Select(r => r.Group!).Distinct().Count();
        // At least nine pieces in ten must merge: of 50 shown, no more than 5 may draw on their
        // own.
        Assert.True(merged.Count >= shown.Count * 0.9, $"{shown.Count - merged.Count} of {shown.Count} pieces draw on their own");
        Assert.InRange(groups, 10, 20);

        // Taken before any animation is played, so every later frame is compared with this one
        // pose and slow drift cannot go unnoticed.
        var rest = merged.ToDictionary(r => r, Relative);
        var animator = visitor.GetComponent<Animator>()!;
        foreach (var state in new[] { "Walk_1", "Walk_2", "Idle_3", "Idle_6", "Hit_2", "Victory", "Fall" })
        {
            animator.Play(state);
            for (var f = 0; f < 40; f++)
            {
                world.Runner.RunFrames(1);
                foreach (var r in merged)
                {
                    Assert.True(Near(rest[r], Relative(r)), $"{r.GameObject.Name} moved against its group in {state}");
                }
            }
        }

        // The jetpack's flame flickers in length every frame: it glows, so it is drawn on its own, never merged.
        visitor.jetPack!.SetActive(true);
        var flame = visitor.jetPack.Transform.Find("Flame")!.GameObject;
        // The search below skips inactive objects, so both the jetpack and its flame must be on or
        // the list would be empty.
        flame.SetActive(true);
        var fire = new List<MeshRenderer>();
        flame.GetComponentsInChildren(fire);
        Assert.NotEmpty(fire);
        Assert.All(fire, r => Assert.False(r.MergesIntoGroup));
    }

    /// <summary>
    /// The piece's world matrix times the inverse of its group's gives its pose in group space. It
    /// stays the same while both move together, however far the figure walks.
    /// </summary>
    private static Matrix4x4 Relative(MeshRenderer r)
    {
        Matrix4x4.Invert(r.Group!.Transform.LocalToWorldMatrix, out var inverse);
        return r.Transform.LocalToWorldMatrix * inverse;
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                // The tolerance of 0.001 on each element absorbs the rounding of the inversion and
                // product.
                if (MathF.Abs(a[i, j] - b[i, j]) > 1e-3f)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
