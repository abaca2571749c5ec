/*
 * Builds light visitor templates from plain objects, so line tests need none of the real figures.
 * Set makes a numbered series, Template assembles one visitor, and Pair and Options give each
 * selector its two choices.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Visitors;

/// <summary>Small visitor templates for line tests: every selector a rule reads, two options each, tagged by index.</summary>
internal static class TestVisitors
{
    /// <summary>
    /// Even indices are men and odd ones women, so Set(3) gives T0 male, T1 female and T2 male. A
    /// count of zero gives an empty array.
    /// </summary>
    public static Template[] Set(int count) =>
        [.. Enumerable.Range(0, count).Select(i => Template("T" + i, i % 2 == 0 ? AI_Info.Gender.Male : AI_Info.Gender.Female))];

    public static Template Template(string tag, AI_Info.Gender gender) => new("Visitor_" + tag, root =>
    {
        root.Tag = tag;
        var info = root.AddComponent<AI_Info>();
        info.gender = gender;
        info.jetPack = root.CreateChild("JetPack");
        var animator = root.AddComponent<Animator>();
        foreach (var state in new[] { "Idle_1", "Idle_2", "Idle_3", "Idle_4", "Idle_5", "Idle_6", "Idle_7", "Walk_1", "Walk_2", "Victory", "Scream" })
        {
            animator.AddState(state, 1f, loop: true);
        }

        animator.AddState("Fall", 1f);
        var follower = root.AddComponent<PathFollower>();
        follower.Speed = 4f;
        // Walk hangs on the follower's start event, so setting off on a path also plays the walk
        // and switches the podium off.
        follower.OnStart.AddListener(info.Walk);
        Options(root.AddComponent<BeardSelector>(), s => s.Beards = Pair(root, "Beard"));
        Options(root.AddComponent<GlassesSelector>(), s => s.Glasses = Pair(root, "Glasses"));
        Options(root.AddComponent<HatSelector>(), s => s.Hats = Pair(root, "Hat"));
        Options(root.AddComponent<HeadphoneSelector>(), s => s.Headphones = Pair(root, "Phones"));
        Options(root.AddComponent<TieSelector>(), s => s.Ties = Pair(root, "Tie"));
        Options(root.AddComponent<BriefcaseSelector>(), s => s.Briefcases = Pair(root, "Case"));
        Options(root.AddComponent<WeaponSelector>(), s => s.Weapons = Pair(root, "Gun"));
        Options(root.AddComponent<WeaponHiddenSelector>(), s => s.WeaponsHidden = Pair(root, "Knife"));
    });

    // Index 0 is "none", index 1 a real object.
    private static GameObject?[] Pair(GameObject root, string name) => [null, root.CreateChild(name)];

    /// <summary>
    /// The type parameter lets the callback reach the list that belongs to the concrete selector.
    /// Marking index 0 as empty is what makes a draw of 0 count as not having the object.
    /// </summary>
    private static void Options<T>(T selector, Action<T> set) where T : AppearanceSelector
    {
        set(selector);
        selector.emptyValues = [0];
    }
}
