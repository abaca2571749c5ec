/*
 * Assembles the whole fight in one pass, creating objects and handing references from each to the
 * next, so the order of the calls matters. The HUD and the fallback target exist before the guard
 * that takes them, the guard before the intruders that receive its root, and the intruders before
 * the manager that lists their health. The scripted events come after the manager, because they
 * bind its banner and win calls, and they give back the exit object that the manager then holds.
 * Button clicks are wired last, once manager, HUD and guard all exist.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Game.ActionScene;
using DoorDuty.Game.Content.ActionRange;
using static DoorDuty.Game.Content.ActionRange.RangeKit;

namespace DoorDuty.Game.Scenes.ActionRange;

/// <summary>
/// The action range: the yard, the guard with the mini-gun and the launcher, four intruders on their patrols, the
/// doors, the field with its harvester, the townswomen of the cut-scenes, the tutorial boards, the exit and the scene's
/// timeline of scripted events, and the controller that counts the fight to its end.
/// </summary>
public static class ActionRangeSceneBuilder
{
    /// <summary>Health of each intruder, in the order they are placed.</summary>
    public static readonly float[] EnemyHealth = [60f, 60f, 70f, 90f];

    /// <summary>
    /// Meant to run once per scene: each call creates a fresh set of objects and listeners and does
    /// not look for earlier ones.
    /// </summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var runtime = scene.Runtime;
        // The guard's own rockets fly through the guard; everything else meets them.
        runtime.Physics.IgnoreLayerCollision(PlayerLayer, RocketLayer);

        var world = scene.CreateObject("ActionRange");
        RangeYard.Build(world.Transform);
        var hud = ActionRangeHud.Build(scene);
        var noTarget = scene.CreateObject("NoTarget");
        // North is towards negative z, so adding 2 keeps this point just inside the north edge of
        // the yard, one unit above the ground.
        noTarget.Transform.Position = V(0f, 1f, RangeYard.NorthZ + 2f);
        var guard = RangeGuard.Build(scene, RangeYard.PlayerStart, hud.damageOverlay, noTarget);
        var sounds = SoundManagerFor(scene);
        var music = scene.CreateObject("RangeMusic");
        music.AddComponent<AudioSource>(a => a.Clip = RangeClips.Music);
        music.AddComponent<SceneMusic>(m => m.baseVolume = 0.8f);

        // This one list feeds the manager, the script and the hit feedback. Its order counts,
        // since the script picks the shed intruder by index 2.
        var enemies = Enemies(scene, guard.Root);
        var manager = scene.CreateObject("ActionRangeManager").AddComponent<ActionRangeManager>(m =>
        {
            m.playerHealth = guard.Health;
            m.controller = guard.Controller;
            m.weapons = guard.Trigger;
            m.gameplayPanel = hud.gameplayPanel;
            m.winPanel = hud.winPanel;
            m.failPanel = hud.failPanel;
            m.pausePanel = hud.pausePanel;
            m.enemiesText = hud.enemiesText;
            m.timerText = hud.timerText;
            m.banner = hud.banner;
            m.bannerText = hud.bannerText;
            m.winTimeText = hud.winTimeText;
            m.bestTimeText = hud.bestTimeText;
            foreach (var e in enemies)
            {
                m.enemies.Add(e.Health);
            }
        });
        // A lost pad goes through the same method as the pause button, so both ways of pausing
        // stay alike.
        manager.GameObject.AddComponent<Frontend.PadUnplugWatch>(w => w.unplugged = manager.Pause_Btn_Function);

        var script = new ActionRangeScript(scene, manager, sounds, enemies, hud);
        // FinalDestination is null until Build has made the exit, so it must run before the
        // property is read for the manager.
        script.Build();
        manager.finalDestination = script.FinalDestination;

        scene.CreateObject("HitFeedback").AddComponent<HitFeedback>(f =>
        {
            f.marker = hud.hitMarker;
            f.readout = hud.hitReadout;
            f.readoutFill = hud.hitReadoutFill;
            f.readoutValue = hud.hitReadoutValue;
            foreach (var e in enemies)
            {
                f.enemies.Add(e.Health);
            }
        });
        scene.CreateObject("GuardMeter").AddComponent<HealthMeter>(h =>
        {
            h.health = guard.Health;
            h.fill = hud.healthFill;
            h.value = hud.healthText;
        });
        scene.CreateObject("RangeSounds").AddComponent<RangeSoundBoard>(b =>
        {
            b.manager = manager;
            b.launcher = guard.Launcher;
            b.shake = guard.Shake;
            b.guard = guard.Health;
            b.winClip = RangeClips.Win;
            b.failClip = RangeClips.Fail;
            b.clearClip = RangeClips.ExitOpen;
            b.hurtClip = RangeClips.Hurt;
            b.source = Sound(b.GameObject, RangeClips.Win, 0.8f);
        });
        Bind(manager, hud, guard);
    }

    /// <summary>
    /// The source is added first so the manager can hold it. It gets no clip of its own here; the
    /// door clips sit on the manager, which the script passes along with each door opening.
    /// </summary>
    private static SoundManager SoundManagerFor(Scene scene)
    {
        var go = scene.CreateObject("SoundManager");
        var source = go.AddComponent<AudioSource>();
        return go.AddComponent<SoundManager>(s =>
        {
            s.SoundAudioSource = source;
            s.doorSlideSound = RangeClips.DoorSlide;
            s.doorPushSound = RangeClips.DoorCreak;
        });
    }

    private static List<RangeCast.Soldier> Enemies(Scene scene, GameObject player)
    {
        // Routes, starts, yaws and EnemyHealth are parallel arrays joined by index. The loop
        // counts over starts, so a new intruder needs an entry in all four, or the lookup throws.
        // Index 2, for example, is Enemy_3 with health 70, starting at x -14 inside the shed,
        // while its first waypoint at x -9.5 lies outside the east door.
        var routes = new[]
        {
            RangeCast.Waypoints(scene, "Patrol_1", V(-8f, 0f, -1f), V(7f, 0f, -1f)),
            RangeCast.Waypoints(scene, "Patrol_2", V(11f, 0f, -14f), V(11f, 0f, -27f)),
            RangeCast.Waypoints(scene, "Patrol_3", V(-9.5f, 0f, -12f), V(-4f, 0f, -16f), V(-9f, 0f, -25f)),
            RangeCast.Waypoints(scene, "Patrol_4", V(0f, 0f, -35f)),
        };
        var starts = new[] { V(-8f, 0f, -1f), V(11f, 0f, -14f), V(-14f, 0f, -12f), V(0f, 0f, -35f) };
        var yaws = new[] { -90f, 0f, -90f, 0f };
        var soldiers = new List<RangeCast.Soldier>();
        for (var i = 0; i < starts.Length; i++)
        {
            // The third waits in the shed until its door bursts open; the last stands guard at the exit.
            var patrol = i is 0 or 1;
            // Index 2 starts with patrol false, and the timeline sets its petroling flag six
            // seconds in, as the shed door opens.
            soldiers.Add(RangeCast.Enemy(scene, "Enemy_" + (i + 1), i, starts[i], yaws[i], EnemyHealth[i], player, routes[i], patrol));
        }

        return soldiers;
    }

    private static void Bind(ActionRangeManager manager, ActionRangeHud hud, RangeGuard.Parts guard)
    {
        hud.pauseButton.OnClick.AddListener(manager.Pause_Btn_Function);
        hud.resumeButton.OnClick.AddListener(manager.Resume_Btn_Function);
        hud.pauseRestartButton.OnClick.AddListener(manager.Restart_Btn_Function);
        hud.pauseHomeButton.OnClick.AddListener(manager.Home_Btn_Function);
        hud.winRestartButton.OnClick.AddListener(manager.Restart_Btn_Function);
        hud.winHomeButton.OnClick.AddListener(manager.Home_Btn_Function);
        hud.failRestartButton.OnClick.AddListener(manager.Restart_Btn_Function);
        hud.failHomeButton.OnClick.AddListener(manager.Home_Btn_Function);
        // The lambda reads controllerOn at every click, not when it is bound, so the button does
        // nothing while the guard's controller is off.
        hud.rocketButton.OnClick.AddListener(() =>
        {
            if (guard.Controller.controllerOn)
            {
                guard.Launcher.rocketLauncher_Clicked();
            }
        });
    }
}
