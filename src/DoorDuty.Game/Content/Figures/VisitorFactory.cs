/*
 * Builds a visitor figure in code from a recipe: Template wraps the recipe in a callback that runs
 * Build on a root object. Build makes the rig first, because the mesh, jetpack, selectors and pose
 * all use its parts, then puts the behaviour components on the root. AddSelectors turns the
 * recipe's wardrobe lists into options on the rig, with Fill noting which entries are empty, and
 * AddPose hands the joints to FigurePose. The hand items are read back from the selectors, so
 * those must be added before the last lines of Build run.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Player;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Content.Figures;

/// <summary>Turns a <see cref="VisitorRecipe"/> into a visitor template: the figure, its selectors and its behaviour.</summary>
internal static class VisitorFactory
{
    /// <summary>Walking pace along the queue's paths, metres per second.</summary>
    public const float WalkSpeed = 1.4f;

    public static Template Template(VisitorRecipe recipe) => new(recipe.Name, root => Build(root, recipe));

    private static void Build(GameObject root, VisitorRecipe r)
    {
        var rig = new FigureRig(root, r.Build);
        var body = rig.Body.GameObject.AddComponent<SkinnedMesh>();
        // The shape is named by FatnessLevel's own constant, which ties this mesh to the
        // FatnessLevel component added to the root below.
        body.AddBlendShape(FatnessLevel.FatShape);

        var info = root.AddComponent<AI_Info>();
        info.gender = r.Build.Female ? AI_Info.Gender.Female : AI_Info.Gender.Male;
        // The flame comes out separately because AddPose hands it to the pose, while the pack
        // itself is kept on AI_Info.
        info.jetPack = WeaponParts.JetPack(rig, out var flame);
        ToolSounds.AttachJetpack(info.jetPack);

        var animator = root.AddComponent<Animator>();
        AddStates(animator);
        var follower = root.AddComponent<PathFollower>();
        follower.Speed = WalkSpeed;
        follower.RotationSpeed = 540f;
        // Starting a path calls info.Walk, so the AI_Info has to exist before the follower is
        // wired up.
        follower.OnStart.AddListener(info.Walk);
        root.AddComponent<FatnessLevel>();

        // What keeps the figure on the floor: a soft shadow under its feet, fading as it rises on a jetpack.
        root.AddComponent<BlobShadow>(s =>
        {
            s.Radius = 0.42f;
            s.Strength = 0.5f;
            s.FadeHeight = 3f;
        });

        // The volume the guard's aim finds the visitor by.
        var volume = root.AddComponent<BoxCollider>();
        // Centre and height both scale with HipY so that the box stands on the root's origin: it
        // runs from 0.95 - 0.95 = 0 up to 1.9 times the hip height. With hips at 0.9 the centre is
        // 0.855 and the top 1.71. Change one factor and the other must follow, or the box sinks or
        // floats.
        volume.Center = new Vector3(0f, r.Build.HipY * 0.95f, 0f);
        volume.Size = new Vector3(0.62f, r.Build.HipY * 1.9f, 0.45f);
        volume.IsTrigger = true;
        root.AddComponent<Triggers>(t =>
        {
            t.triggerType = Triggers.TriggerType.AI_Trigger;
            t.info = r.Build.Female ? "Visitor (woman)" : "Visitor (man)";
            t.aI_Info = info;
            t.animationPlayer = animator;
            t.boxVolume = volume;
        });

        // Selectors go on before the pose is finished, because the two hand item lists below are
        // fetched with GetComponent and would fail on a missing selector.
        AddSelectors(root, rig, r);
        var pose = AddPose(root, rig, info, animator, body, flame);
        pose.rightHandItems = root.GetComponent<BriefcaseSelector>()!.Briefcases;
        // The weapon list can hold null entries, so they are dropped before Transform is read. The
        // parent test is direct: a weapon hung on a child of the left hand would not be picked up.
        pose.leftHandItems = [.. root.GetComponent<WeaponSelector>()!.Weapons.Where(w => w is not null && w.Transform.Parent == rig.HandL)];
    }

    /// <summary>The figure's states and their lengths in seconds; <c>FigurePose</c> turns each into motion.</summary>
    private static void AddStates(Animator animator)
    {
        animator.AddState("Idle_2", 4f, loop: true);
        animator.AddState("Idle_1", 4.5f, loop: true);
        animator.AddState("Idle_3", 5f, loop: true);
        animator.AddState("Idle_4", 4f, loop: true);
        animator.AddState("Idle_5", 3.5f, loop: true);
        animator.AddState("Idle_6", 4.5f, loop: true);
        animator.AddState("Idle_7", 5f, loop: true);
        // At WalkSpeed and normal playback, one Walk_1 cycle covers 1.4 × 1.05 = 1.47 metres and
        // one Walk_2 cycle 1.26, so a change to the pace or to these lengths alters how the steps
        // match the ground.
        animator.AddState("Walk_1", 1.05f, loop: true);
        animator.AddState("Walk_2", 0.9f, loop: true);
        animator.AddState("Fall", 0.9f);
        animator.AddState("Hit_1", 0.45f);
        animator.AddState("Hit_2", 0.5f);
        animator.AddState("Victory", 0.8f, loop: true);
        animator.AddState("Scream", 1.2f, loop: true);
    }

    private static void AddSelectors(GameObject root, FigureRig rig, VisitorRecipe r)
    {
        var female = r.Build.Female;
        Fill(root.AddComponent<HairSelector>(), s => s.Hairstyles = HairParts.Hairstyles(rig, r.Hair));
        Fill(root.AddComponent<SkinSelector>(), s => s.Skins = HeadParts.Skins(rig));
        Fill(root.AddComponent<HeadSelector>(), s => s.Heads = HeadParts.Heads(rig, r.Brow));
        Fill(root.AddComponent<GlassesSelector>(), s => s.Glasses = HeadwearParts.Glasses(rig));
        Fill(root.AddComponent<EarringSelector>(), s => s.Earrings = HeadwearParts.Earrings(rig, r.EarringNone, manStyle: !female));
        Fill(root.AddComponent<WatchSelector>(), s => s.Watches = AccessoryParts.Watches(rig, r.Watches));
        Fill(root.AddComponent<BraceletSelector>(), s => s.Bracelets = AccessoryParts.Bracelets(rig, r.Bracelets));
        Fill(root.AddComponent<HeadphoneSelector>(), s => s.Headphones = HeadwearParts.Headphones(rig));
        // Exactly four hats are read by index: a recipe with fewer throws here, and a fifth would
        // be ignored.
        Fill(root.AddComponent<HatSelector>(), s => s.Hats = HeadwearParts.Hats(rig, r.Hats[0].Kind, r.Hats[0].Colour,
            r.Hats[1].Kind, r.Hats[1].Colour, r.Hats[2].Kind, r.Hats[2].Colour, r.Hats[3].Kind, r.Hats[3].Colour));
        Fill(root.AddComponent<ChokerSelector>(), s => s.Chokers = AccessoryParts.Chokers(rig, r.Chokers));
        Fill(root.AddComponent<ShirtSelector>(), s => s.Shirts = TopParts.Shirts(rig, r.Shirts));
        Fill(root.AddComponent<SkirtSelector>(), s => s.Skirts = LowerParts.Skirts(rig, r.Skirts));
        Fill(root.AddComponent<ShoeSelector>(), s => s.Shoes = LowerParts.Shoes(rig, r.Shoes));
        Fill(root.AddComponent<DressSelector>(), s => s.Dresses = LowerParts.Dresses(rig, r.Dresses));
        Fill(root.AddComponent<PantSelector>(), s => s.Pants = LowerParts.Pants(rig, r.Pants));
        // A woman's beard list is replaced by the single None style, whatever her recipe holds.
        Fill(root.AddComponent<BeardSelector>(), s => s.Beards = HairParts.Beards(rig, female ? [BeardStyle.None] : r.Beards, r.BeardColour));
        Fill(root.AddComponent<JacketSelector>(), s => s.Jackets = TopParts.Jackets(rig, r.Jackets, r.LeatherJacket));
        Fill(root.AddComponent<TieSelector>(), s => s.Ties = TopParts.Ties(rig, r.Ties, r.BowTie));
        Fill(root.AddComponent<BriefcaseSelector>(), s => s.Briefcases = AccessoryParts.Briefcases(rig, r.Briefcases));
        Fill(root.AddComponent<WeaponSelector>(), s => s.Weapons = WeaponParts.Visible(rig));
        Fill(root.AddComponent<WeaponHiddenSelector>(), s => s.WeaponsHidden = WeaponParts.Hidden(rig));
    }

    // Sets a selector's list and marks every empty entry as a "none" choice.
    private static void Fill<T>(T selector, Action<T> setList) where T : AppearanceSelector
    {
        // The list has to be set first, since the scan below reads it back through OptionList.
        setList(selector);
        var list = selector.OptionList;
        var empty = new List<int>();
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] is null)
            {
                empty.Add(i);
            }
        }

        // Options of [null, navy, charcoal, null] give emptyValues [0, 3]; a list without nulls
        // gives an empty array, meaning the selector has no "none" choice.
        selector.emptyValues = [.. empty];
    }

    private static FigurePose AddPose(GameObject root, FigureRig rig, AI_Info info, Animator animator, SkinnedMesh body, GameObject flame)
    {
        var pose = root.AddComponent<FigurePose>();
        pose.animator = animator;
        pose.aI_Info = info;
        pose.bodyMesh = body;
        pose.hips = rig.Hips;
        pose.spine = rig.Spine;
        pose.neck = rig.Neck;
        pose.upperArmL = rig.UpperArmL;
        pose.upperArmR = rig.UpperArmR;
        pose.lowerArmL = rig.LowerArmL;
        pose.lowerArmR = rig.LowerArmR;
        pose.upperLegL = rig.UpperLegL;
        pose.upperLegR = rig.UpperLegR;
        pose.lowerLegL = rig.LowerLegL;
        pose.lowerLegR = rig.LowerLegR;
        pose.torsoShape = rig.TorsoShape;
        pose.hipsShape = rig.HipsShape;
        // Both shape arrays run upper left, upper right, lower left, lower right; keep the arms
        // and legs in the same order.
        pose.armShapes = [rig.UpperArmLShape, rig.UpperArmRShape, rig.LowerArmLShape, rig.LowerArmRShape];
        pose.legShapes = [rig.UpperLegLShape, rig.UpperLegRShape, rig.LowerLegLShape, rig.LowerLegRShape];
        pose.flame = flame;
        return pose;
    }
}
