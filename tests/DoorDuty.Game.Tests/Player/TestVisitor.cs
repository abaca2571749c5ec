/*
 * Builds a visitor template from plain components, so that tests can walk, inspect, stamp and
 * strike a visitor without its real model. The template's callback adds the parts to a new object
 * and wires the path follower's events to AI_Info, which makes the visitor walk at the start of a
 * path and take up observation at its end.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Player;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Player;

/// <summary>A box-shaped visitor with what the interaction needs: a volume, a marker, a hidden gun and a jetpack.</summary>
internal static class TestVisitor
{
    public static Template Template(string name, AI_Info.Gender gender) => new(name, go =>
    {
        var info = go.AddComponent<AI_Info>(a => a.gender = gender);
        go.AddComponent<MeshRenderer>().Shape = PrimitiveShape.Capsule;
        go.AddComponent<BoxCollider>(b =>
        {
            // With the centre at 0.9, half of the 1.8 height, the box runs from 0 to 1.8 and the
            // visitor's origin lies at its feet.
            b.Size = new Vector3(0.6f, 1.8f, 0.4f);
            b.Center = new Vector3(0f, 0.9f, 0f);
        });
        var animator = go.AddComponent<Animator>();
        foreach (var state in new[] { "Idle_2", "Idle_1", "Idle_3", "Idle_4", "Idle_5", "Idle_6", "Idle_7", "Walk_1", "Walk_2", "Fall", "Hit_1", "Hit_2", "Victory", "Scream" })
        {
            // Idle states repeat; the others, such as Walk_1 and Victory, play once for their 1 s
            // length.
            animator.AddState(state, 1f, loop: state.StartsWith("Idle", StringComparison.Ordinal));
        }

        var follower = go.AddComponent<PathFollower>(f => f.Speed = 8f);
        follower.OnStart.AddListener(info.Walk);
        follower.OnEnd.AddListener(info.GoTo_Observation_Postion);
        follower.OnEnd.AddListener(info.Check_Tutorial);
        go.AddComponent<Triggers>(t =>
        {
            t.triggerType = Triggers.TriggerType.AI_Trigger;
            t.info = "Visitor";
        });
        go.AddComponent<BriefcaseSelector>(s =>
        {
            // The only choice is index 0, which is listed as empty, so this visitor never shows a
            // briefcase; the weapon selector below is set up the same way.
            s.Briefcases = [null];
            s.emptyValues = [0];
        });
        go.AddComponent<WeaponSelector>(s =>
        {
            s.Weapons = [null];
            s.emptyValues = [0];
        });
        var gun = go.CreateChild("HiddenGun");
        gun.Transform.LocalPosition = new Vector3(0.2f, 0.9f, 0f);
        gun.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.1f));
        gun.SetActive(false);
        go.AddComponent<WeaponHiddenSelector>(s =>
        {
            // Index 0 means no hidden weapon and index 1 is the gun, which starts inactive until
            // it is chosen.
            s.WeaponsHidden = [null, gun];
            s.emptyValues = [0];
        });
        var jetpack = go.CreateChild("JetPack");
        jetpack.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.25f);
        info.jetPack = jetpack;
    });
}
