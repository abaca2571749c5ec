/*
 * Exercises the scene's smaller scripts: doors, the saved tutorial, the destination zone, the
 * harvester reel, timed hiding, the machine camera, the falling figures and the blend shape
 * listing. Each test builds its objects in the ActionWorld callback, starts the script by a direct
 * call, by moving a body into a trigger or by letting time pass, and then reads the resulting
 * transforms, flags or log lines. Zones sit at the origin and bodies start well outside them, so
 * setting a position is what causes an entry. Small helpers build the parts that several worlds or
 * figures share.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.ActionScene;

namespace DoorDuty.Game.Tests.ActionScene;

public sealed class SceneScriptTests
{
    /// <summary>
    /// Wires the manager by hand to an audio source on the same object. The clips come from the
    /// caller, so a test can check by reference which one a door chose.
    /// </summary>
    private static SoundManager Sounds(ActionWorld w, AudioClip slide, AudioClip push)
    {
        var go = w.Scene.CreateObject("SoundManager");
        var source = go.AddComponent<AudioSource>();
        return go.AddComponent<SoundManager>(s =>
        {
            s.SoundAudioSource = source;
            s.doorSlideSound = slide;
            s.doorPushSound = push;
        });
    }

    /// <summary>
    /// The samples are all zero, so only the name and the object's identity tell one clip from
    /// another.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[4410]);

    [Fact]
    public void The_sliding_door_gives_way_and_slides_in_five_moves_of_0_3()
    {
        OpenDoor door = null!;
        SoundManager sounds = null!;
        var slide = Clip("slide");
        using var world = new ActionWorld(w =>
        {
            sounds = Sounds(w, slide, Clip("push"));
            var go = w.Scene.CreateObject("Gate");
            go.Tag = "Door";
            // A quarter turn about the vertical makes the door's own right differ from the world's
            // x axis, so a slide along the wrong axis would measure as no movement.
            go.Transform.Rotation = MathUtil.FromEulerDegrees(0f, 90f, 0f);
            go.AddComponent<BoxCollider>();
            door = go.AddComponent<OpenDoor>();
        });
        world.Frames(1);
        // Start and direction are taken before opening, since all later movement is measured
        // against them.
        var start = door.Transform.Position;
        var right = door.Transform.Right;
        door.OpenDoorAnimation(sounds);
        var xs = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            world.Frames(1);
            var moved = Vector3.Dot(door.Transform.Position - start, right);
            // Keeps a distance only when it differs from the last one, so frames in which the door
            // rests add nothing. The first frame is always kept, so the expected list starting at
            // 0.3 also shows that the door has moved by then.
            if (xs.Count == 0 || MathF.Abs(moved - xs[^1]) > 1e-4f)
            {
                xs.Add(moved);
            }
        }

        // Five moves of 0.3 end at 1.5. Rounding to three places absorbs the float error that
        // builds up over the steps.
        Assert.Equal([0.3f, 0.6f, 0.9f, 1.2f, 1.5f], xs.Select(x => MathF.Round(x, 3)));
        Assert.True(door.isDoorOpened);
        // The opened door gives up both its Door tag and its collider, so it neither answers as a
        // door nor blocks the way.
        Assert.Equal("Untagged", door.GameObject.Tag);
        Assert.False(door.GetComponent<BoxCollider>()!.Enabled);
        Assert.Same(slide, sounds.SoundAudioSource!.Clip);
    }

    [Fact]
    public void A_swinging_door_turns_ten_degrees_a_push_up_to_its_stop_and_seventy_five_when_burst_open()
    {
        OpenDoor pushed = null!;
        OpenDoor burst = null!;
        SoundManager sounds = null!;
        using var world = new ActionWorld(w =>
        {
            sounds = Sounds(w, Clip("slide"), Clip("push"));
            pushed = Door(w, "Pushed", other: false);
            burst = Door(w, "Burst", other: true);
        });
        world.Frames(1);
        for (var i = 0; i < 3; i++)
        {
            pushed.OpenDoorAnimation(sounds);
            // Ten frames between pushes let each turn finish before the next one is asked for.
            world.Frames(10);
        }

        // Three pushes of ten degrees make 30, which is not yet enough to count as opened.
        Assert.Equal(30f, HingeAngle(pushed), 2);
        Assert.False(pushed.isDoorOpened);
        for (var i = 0; i < 10; i++)
        {
            pushed.OpenDoorAnimation(sounds);
            world.Frames(10);
        }

        // Ten more pushes would add up to 130 degrees without a stop, so the angle must end at
        // MaxSwing.
        Assert.Equal(OpenDoor.MaxSwing, HingeAngle(pushed), 2);

        burst.OpenDoorAnimation(sounds);
        world.Frames(10);
        // One call is enough for a burst door. The sign is negative because the helper sets
        // isDoorOpenInXpostion to false for it.
        Assert.Equal(-75f, HingeAngle(burst), 2);
        Assert.True(burst.isDoorOpened);
        // The burst flag is used up by the opening.
        Assert.False(burst.isOtherThenPlayer);
    }

    /// <summary>
    /// The door hangs as a child under a hinge object because the script turns the parent, not the
    /// door itself. The one argument sets two flags in opposition: other true gives a door burst
    /// open the negative way, false one pushed the positive way.
    /// </summary>
    private static OpenDoor Door(ActionWorld w, string name, bool other)
    {
        var hinge = w.Scene.CreateObject(name + "Hinge");
        return hinge.CreateChild(name).AddComponent<OpenDoor>(d =>
        {
            d.isSlidingDoor = false;
            d.isOtherThenPlayer = other;
            d.isDoorOpenInXpostion = !other;
        });
    }

    /// <summary>
    /// Reads the turn about z from the hinge's quaternion, whose z and w are the sine and cosine of
    /// half the angle. For 30 degrees they are about 0.259 and 0.966, Atan2 gives 15, and doubling
    /// restores 30. It holds only while the hinge turns about z alone.
    /// </summary>
    private static float HingeAngle(OpenDoor door)
    {
        var q = door.Transform.Parent!.LocalRotation;
        return 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
    }

    [Fact]
    public void The_tutorial_runs_once_and_stays_done_after_a_restart()
    {
        // A fresh folder for each run keeps saved settings from an earlier run from marking the
        // tutorial as done.
        var folder = Path.Combine(Path.GetTempPath(), "doorduty-tutorial-" + Guid.NewGuid().ToString("N"));
        try
        {
            Fight_Tutorial tutorial = null!;
            Tutorial_Show_Enabler vehicleHint = null!;
            HealthManager guard = null!;
            Animator kick = null!;
            // The using block disposes the first world before the second opens the same folder,
            // which is what makes the second one a restart.
            using (var world = new ActionWorld(w => Tutorials(w, out tutorial, out vehicleHint, out guard, out kick), dataDirectory: folder))
            {
                world.Frames(2);
                Assert.True(tutorial.GameObject.ActiveSelf);
                Assert.True(vehicleHint.GameObject.ActiveSelf);
                // Moves the guard from 20 units away into the zone at the origin, which starts the
                // kick board.
                guard.Transform.Position = Vector3.Zero;
                world.Frames(3);
                Assert.True(kick.Enabled);
                world.Seconds(2.1f);
                // The kick board is switched off again about two seconds after the guard's entry,
                // and by then the done mark is in the settings.
                Assert.False(kick.Enabled);
                Assert.Equal(1, world.Runtime.Settings.GetInt(ActionKeys.Tutorial_Done));
            }

            using (var again = new ActionWorld(w => Tutorials(w, out tutorial, out vehicleHint, out guard, out kick), dataDirectory: folder))
            {
                again.Frames(2);
                // The saved mark alone hides both hints in the new world; its guard has not come
                // near the zone.
                Assert.False(tutorial.GameObject.ActiveSelf);
                Assert.False(vehicleHint.GameObject.ActiveSelf);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so no settings folder is left behind in the temp
            // directory.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Builds the same scene for both worlds, so that only the saved settings differ between them.
    /// Both boards start with their animators off, which lets the test see the tutorial switch one
    /// on.
    /// </summary>
    private static void Tutorials(ActionWorld w, out Fight_Tutorial tutorial, out Tutorial_Show_Enabler vehicleHint, out HealthManager guard, out Animator kick)
    {
        var zone = w.Scene.CreateObject("FightTutorial");
        zone.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(3f, 3f, 3f);
        });
        var kickBoard = w.Scene.CreateObject("Kick");
        kick = kickBoard.AddComponent<Animator>();
        kick.Enabled = false;
        var punchBoard = w.Scene.CreateObject("Punch");
        punchBoard.AddComponent<Animator>().Enabled = false;
        tutorial = zone.AddComponent<Fight_Tutorial>(f =>
        {
            f.kick = kickBoard;
            f.puch = punchBoard;
        });
        vehicleHint = w.Scene.CreateObject("VehicleHint").AddComponent<Tutorial_Show_Enabler>();
        guard = w.Guard(new Vector3(20f, 0f, 0f));
    }

    [Fact]
    public void The_destination_shows_the_next_path_once_and_goes()
    {
        GameObject next = null!;
        FinalDestination destination = null!;
        HealthManager guard = null!;
        var shown = 0;
        using var world = new ActionWorld(w =>
        {
            next = w.Scene.CreateObject("NextPath");
            // Counts each time the next path is switched on, including the one at scene start.
            next.AddComponent<CustomEvents>().EnabledEvent.AddListener(() => shown++);
            var zone = w.Scene.CreateObject("Destination");
            zone.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector3(2f, 2f, 2f);
            });
            destination = zone.AddComponent<FinalDestination>(f => f.NextPath = next);
            guard = w.Guard(new Vector3(10f, 0f, 0f));
        });
        world.Frames(2);
        // The path was created active, so something must have hidden it in these first frames: the
        // destination does so until it is reached.
        Assert.False(next.ActiveSelf);
        guard.Transform.Position = new Vector3(0f, -0.5f, 0f);
        world.Frames(3);
        guard.Transform.Position = new Vector3(10f, 0f, 0f);
        world.Frames(3);
        // Enters a second time after leaving, to show that the destination, now switched off, no
        // longer reacts.
        guard.Transform.Position = new Vector3(0f, -0.5f, 0f);
        world.Frames(3);
        Assert.True(next.ActiveSelf);
        Assert.False(destination.GameObject.ActiveSelf);
        // One for the scene start and one for the first arrival; the second arrival adds none.
        Assert.Equal(2, shown);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 5f)]
    [InlineData(-0.5f, -2.5f)]
    public void The_reel_turns_five_degrees_a_frame_at_full_throttle(float throttle, float degreesPerFrame)
    {
        HarvesterRotate reel = null!;
        VehicleControls controls = null!;
        using var world = new ActionWorld(w =>
        {
            controls = w.Scene.CreateObject("Controls").AddComponent<VehicleControls>();
            reel = w.Scene.CreateObject("Reel").AddComponent<HarvesterRotate>();
        });
        world.Frames(1);
        // The test never assigns the controls, so the reel must have found them in the scene
        // itself.
        Assert.Same(controls, reel.controls);
        controls.Throttle = throttle;
        world.Frames(6);
        // Throttle alone does not turn the reel; it must first be enabled.
        Assert.Equal(Quaternion.Identity, reel.Transform.LocalRotation);
        reel.EnableRotation(true);
        world.Frames(6);
        var q = reel.Transform.LocalRotation;
        // Half the angle lies between x and w of the quaternion, as the reel turns about x. Six
        // frames give 30 degrees at full throttle and -15 at -0.5, small enough for the angle not
        // to wrap.
        Assert.Equal(6 * degreesPerFrame, 2f * MathF.Atan2(q.X, q.W) * (180f / MathF.PI), 2);
    }

    [Fact]
    public void DisableMe_hides_again_each_time_it_is_switched_on_and_destroys_when_asked()
    {
        DisableMe hider = null!;
        DisableMe remover = null!;
        using var world = new ActionWorld(w =>
        {
            hider = w.Scene.CreateObject("Hider").AddComponent<DisableMe>(d =>
            {
                d.destroy = false;
                d.time = 1f;
            });
            // Left on its defaults, this one is destroyed rather than hidden, within the 2.2
            // seconds that the test runs.
            remover = w.Scene.CreateObject("Remover").AddComponent<DisableMe>();
        });
        world.Seconds(1.1f);
        Assert.False(hider.GameObject.ActiveSelf);
        hider.GameObject.SetActive(true);
        world.Seconds(0.8f);
        // The wait starts afresh on each switching on: 0.8 seconds in it is still shown, and at
        // 1.1 it is hidden.
        Assert.True(hider.GameObject.ActiveSelf);
        world.Seconds(0.3f);
        Assert.False(hider.GameObject.ActiveSelf);
        Assert.False(remover.GameObject.IsAlive);
    }

    [Fact]
    public void Machines_move_the_follow_camera_to_their_distance_and_height()
    {
        MiscEnabler machines = null!;
        VehicleCameraSettings camera = null!;
        using var world = new ActionWorld(w =>
        {
            var vehicle = w.Scene.CreateObject("Vehicle");
            var drone = w.Scene.CreateObject("Drone");
            camera = vehicle.AddComponent<VehicleCameraSettings>(c => c.followCamera = drone.Transform);
            var trailer = w.Scene.CreateObject("Trailer");
            var sickle = w.Scene.CreateObject("Sickle");
            // Both machines start hidden, so the later checks show that the calls switched them
            // on.
            trailer.SetActive(false);
            sickle.SetActive(false);
            machines = vehicle.AddComponent<MiscEnabler>(m =>
            {
                m.trailer = trailer;
                m.sickler = sickle;
                m.cameraSettings = camera;
            });
        });
        world.Frames(1);
        machines.EnableTrailer();
        Assert.True(machines.trailer!.ActiveSelf);
        Assert.Equal(camera.withTrailer, camera.Current);
        machines.EnableMachine(machines.sickler);
        Assert.Equal(camera.withMachine, camera.Current);
        world.Frames(1);
        // The setting's X is the distance and goes to z, while its Y is the height. The vehicle
        // stands at the origin, so the camera's position equals the offset. A frame has to pass
        // first, because the camera is moved by the update and not by the call.
        Assert.Equal(new Vector3(0f, camera.withMachine.Y, camera.withMachine.X), camera.followCamera!.Position);
        machines.DisableAllMachines();
        Assert.False(machines.trailer.ActiveSelf);
        Assert.False(machines.sickler!.ActiveSelf);
        Assert.Equal(camera.normal, camera.Current);
    }

    [Fact]
    public void The_ledge_figure_falls_after_ten_seconds_and_the_ditch_trips_a_lady_one_second_after_she_steps_in()
    {
        LegacyAnimation ledge = null!;
        LegacyAnimation walker = null!;
        CustomEvents cue = null!;
        var cued = 0;
        using var world = new ActionWorld(w =>
        {
            ledge = Figure(w, "Ledge", new Vector3(0f, 3f, 0f));
            ledge.GameObject.AddComponent<WomanFalling>();
            cue = ledge.GameObject.AddComponent<CustomEvents>();
            cue.AnimationCueEvent.AddListener(() => cued++);
            ledge.GameObject.AddComponent<AnimationCueTrigger>(a =>
            {
                // The cue is tied to 0.2 seconds into the falling clip, so it cannot fire while
                // the figure stands on the ledge.
                a.clip = "falling";
                a.cueTime = 0.2f;
                a.target = cue;
            });
            walker = Figure(w, "Walker", new Vector3(10f, 0f, 0f));
            // The tag is what the ditch looks for; the walker has no falling script of its own.
            walker.GameObject.Tag = "lady";
            var ditch = w.Scene.CreateObject("Ditch");
            ditch.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector3(2f, 2f, 2f);
            });
            ditch.AddComponent<CutSceneCollision>();
        });
        world.Seconds(9.9f);
        Assert.False(ledge.IsPlaying("falling"));
        world.Seconds(0.2f);
        // At 10.1 seconds the one-second clip has only just begun, so it still counts as playing.
        Assert.True(ledge.IsPlaying("falling"));
        world.Seconds(1f);
        // By 11.1 seconds the clip has passed its cue, which must have fired exactly once.
        Assert.Equal(1, cued);

        walker.Transform.Position = Vector3.Zero;
        world.Seconds(0.9f);
        // The trip comes one second after entry, so the clip is checked at 0.9 and again at 1.1
        // seconds.
        Assert.False(walker.IsPlaying("falling"));
        world.Seconds(0.2f);
        Assert.True(walker.IsPlaying("falling"));
    }

    /// <summary>
    /// Makes a figure that a trigger can notice, with a collider and a kinematic body that does not
    /// drop by itself. Automatic playing is off, so a falling clip seen playing was started by a
    /// script.
    /// </summary>
    private static LegacyAnimation Figure(ActionWorld w, string name, Vector3 at)
    {
        var go = w.Scene.CreateObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.7f, 0.4f);
        go.AddComponent<Rigidbody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        var anim = go.AddComponent<LegacyAnimation>();
        anim.PlayAutomatically = false;
        anim.AddClip("idle", 1f, loop: true);
        anim.AddClip("falling", 1f);
        return anim;
    }

    [Fact]
    public void The_blend_shape_aid_lists_every_shape_under_its_object()
    {
        using var world = new ActionWorld(w =>
        {
            var root = w.Scene.CreateObject("Figure");
            // The mesh sits on a child, so the listing must search below the object that carries
            // the script.
            var mesh = root.CreateChild("Face").AddComponent<SkinnedMesh>();
            mesh.AddBlendShape("Fat");
            mesh.AddBlendShape("Smile");
            root.AddComponent<Test>();
        });
        world.Frames(1);
        var warnings = world.Lines(LogLevel.Warning).ToList();
        Assert.Contains("hello", warnings);
        // The whole listing is one warning: the mesh object's name, then each shape on its own
        // line, indented by four spaces and ended by a newline.
        Assert.Contains("Face\n    Fat\n    Smile\n", warnings);
    }
}
