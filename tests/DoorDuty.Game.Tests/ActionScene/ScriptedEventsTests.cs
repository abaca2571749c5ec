/*
 * Checks CustomEvents, which raises lists of listeners at life points, after set seconds and on
 * trigger contact, together with the wheat patches and the pond. The tests attach listeners that
 * record times or names, drive the world by frames and seconds, and compare what was recorded.
 * Patches are judged by whether they stay active, and the pond by the exact text it logs. Contacts
 * come from bodies moved into or out of volumes at the origin or falling onto a surface, except
 * for the particle hook, which is called by reflection.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Physics2D;
using DoorDuty.Game.ActionScene;

namespace DoorDuty.Game.Tests.ActionScene;

public sealed class ScriptedEventsTests
{
    [Fact]
    public void Each_timed_list_fires_its_number_of_seconds_after_the_first_frame_and_waits_while_paused()
    {
        CustomEvents events = null!;
        // Slot 0 holds the time of the first frame and slots 1 to 25 the time of each list, with 0
        // meaning not fired yet.
        var fired = new double[26];
        using var world = new ActionWorld(w =>
        {
            events = w.Scene.CreateObject("Timeline").AddComponent<CustomEvents>();
            for (var n = 1; n <= 25; n++)
            {
                // Each listener needs its own copy, as a for loop has one variable for all its
                // turns. Capturing n itself would leave every listener with 26, which is outside
                // the array.
                var k = n;
                events.EventAfter(k)!.AddListener(() => fired[k] = w.Runtime.Time.TimeAsDouble);
            }

            events.FirstFrameEvent.AddListener(() => fired[0] = w.Runtime.Time.TimeAsDouble);
        });
        world.Seconds(12.5f);
        world.Runtime.Time.TimeScale = 0f;
        world.Seconds(30f);
        // List 13 is the next one due after 12.5 seconds, so it shows that thirty seconds at time
        // scale zero bring nothing forward.
        Assert.Equal(0d, fired[13]);
        world.Runtime.Time.TimeScale = 1f;
        // 12.5 + 13 = 25.5 seconds of running time, just enough for the last list.
        world.Seconds(13f);
        for (var n = 1; n <= 25; n++)
        {
            // A list may fire up to one frame late at 60 a second but not early; the extra 0.001
            // covers rounding.
            Assert.InRange(fired[n] - fired[0], n - 1e-3, n + (1 / 60d) + 1e-3);
        }

        // One past the last list gives null, not an exception.
        Assert.Null(events.EventAfter(26));
    }

    [Fact]
    public void The_life_points_fire_once_each_and_enabling_again_fires_only_the_enabled_list()
    {
        var calls = new List<string>();
        CustomEvents events = null!;
        using var world = new ActionWorld(w =>
        {
            // The listeners are added in the configure callback so that they are in place before
            // the component's first life point; the created entry depends on that.
            events = w.Scene.CreateObject("Life").AddComponent<CustomEvents>(e =>
            {
                e.CreatedEvent.AddListener(() => calls.Add("created"));
                e.EnabledEvent.AddListener(() => calls.Add("enabled"));
                e.FirstFrameEvent.AddListener(() => calls.Add("first"));
                e.DisabledEvent.AddListener(() => calls.Add("disabled"));
                e.DestroyedEvent.AddListener(() => calls.Add("destroyed"));
                e.EventAfter_1_Sec.AddListener(() => calls.Add("1s"));
            });
        });
        world.Frames(2);
        events.GameObject.SetActive(false);
        events.GameObject.SetActive(true);
        // Long enough for the one-second list to have fired, had it survived the switching off.
        world.Seconds(1.5f);
        world.Runtime.Destroy(events.GameObject);
        world.Frames(1);
        // Switching the object off stops its timed lists; switching it on again does not start them afresh.
        Assert.Equal(["created", "enabled", "first", "disabled", "enabled", "disabled", "destroyed"], calls);
    }

    [Fact]
    public void Volume_lists_answer_only_the_chosen_tag_and_every_entry_gets_its_own_delayed_pair()
    {
        var calls = new List<string>();
        GameObject body = null!;
        GameObject stranger = null!;
        using var world = new ActionWorld(w =>
        {
            var zone = w.Scene.CreateObject("Zone");
            zone.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector3(2f, 2f, 2f);
            });
            zone.AddComponent<CustomEvents>(e =>
            {
                e.TriggerTagToDetect = "Player";
                e.VolumeEnterEvent.AddListener(() => calls.Add("enter"));
                e.VolumeEnter_Half_Sec_Delay_Event.AddListener(() => calls.Add("half"));
                e.VolumeEnter_One_Sec_Delay_Event.AddListener(() => calls.Add("one"));
                e.VolumeExitEvent.AddListener(() => calls.Add("exit"));
                e.VolumeStayEvent.AddListener(() => calls.Add("stay"));
            });
            body = w.Guard(new Vector3(10f, 0f, 0f)).GameObject;
            stranger = w.Enemy("Stranger", new Vector3(20f, 0f, 0f)).GameObject;
            // The stranger gets a body so that its entry is noticed; its silence must come from
            // the tag and not from a missing contact.
            stranger.AddComponent<Rigidbody>(b =>
            {
                b.IsKinematic = true;
                b.UseGravity = false;
            });
        });
        world.Frames(2);
        stranger.Transform.Position = Vector3.Zero;
        world.Frames(3);
        Assert.Empty(calls);
        // The contact is logged with its tag even though the tag does not match, which proves that
        // the zone saw the stranger.
        Assert.Contains("Trigger_Object_Tag = Enemy", world.Lines(LogLevel.Info));

        // In, out and in again within half a second: two entries, two of each delayed list.
        body.Transform.Position = new Vector3(0f, -0.5f, 0f);
        world.Frames(3);
        body.Transform.Position = new Vector3(10f, 0f, 0f);
        world.Frames(3);
        body.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // 1.2 seconds after the second entry, the half-second and one-second lists of both entries
        // have run.
        world.Seconds(1.2f);
        Assert.Equal(2, calls.Count(c => c == "enter"));
        Assert.Equal(2, calls.Count(c => c == "half"));
        // Leaving does not cancel the first entry's delayed lists, and entering again does not
        // replace them.
        Assert.Equal(2, calls.Count(c => c == "one"));
        // The body ends the test inside the zone, so there is only the one exit in between.
        Assert.Equal(1, calls.Count(c => c == "exit"));
        Assert.Contains("stay", calls);
        Assert.Contains("Trigger_Object_Name = Player", world.Lines(LogLevel.Info));
    }

    /// <summary>
    /// The patch goes only when it is yellow and the leaving body carries the harvester's tag; each
    /// of the other rows breaks one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(true, "PlayerGrassCutter", false)]
    [InlineData(false, "PlayerGrassCutter", true)]
    [InlineData(true, "Player", true)]
    public void A_ripe_patch_goes_when_the_harvester_leaves_it(bool yellow, string tag, bool stays)
    {
        GameObject patch = null!;
        GameObject cutter = null!;
        using var world = new ActionWorld(w =>
        {
            patch = w.Scene.CreateObject("Patch");
            patch.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector3(2f, 2f, 2f);
            });
            patch.AddComponent<FieldTriggers>(f => f.yellowWheat = yellow);
            cutter = w.Scene.CreateObject("Cutter");
            cutter.Tag = tag;
            cutter.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            cutter.AddComponent<Rigidbody>(b =>
            {
                b.IsKinematic = true;
                b.UseGravity = false;
            });
        });
        // The cutter starts inside the patch. These frames let the overlap register, without which
        // there would be no exit to report.
        world.Frames(3);
        cutter.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Frames(3);
        Assert.Equal(stays, patch.ActiveSelf);
    }

    [Fact]
    public void The_pond_only_notes_what_touches_it()
    {
        Water water = null!;
        using var world = new ActionWorld(w =>
        {
            var pond = w.Scene.CreateObject("Pond");
            pond.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
            water = pond.AddComponent<Water>();
            var stone = w.Scene.CreateObject("Stone");
            stone.Transform.Position = new Vector3(0f, 2f, 0f);
            stone.AddComponent<SphereCollider>().Radius = 0.2f;
            // Unlike the other bodies in these tests, this one is left non-kinematic with gravity
            // on, so it falls onto the pond and makes a real collision.
            stone.AddComponent<Rigidbody>();
        });
        world.Seconds(1.5f);
        // The message is matched to the letter, odd spelling and double space included, so a
        // change to the log text must be made here too. Untagged is the stone's tag.
        Assert.Contains("WATER IS COLLIDING Untagged On Collidsio Enter  My name is Pond", world.Lines(LogLevel.Info));
        var spray = world.Scene.CreateObject("Hose");
        // The tag appears in the first expected message and matches what the pond's extra line
        // about water answers to.
        spray.Tag = "Water";
        // The engine's particles never collide, so the hook is called as a particle system would call it.
        typeof(Water).GetMethod("OnParticleCollision", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(water, [spray]);
        Assert.Contains("WATER IS COLLIDING Water My name is Pond", world.Lines(LogLevel.Info));
        Assert.Contains("Water collided ", world.Lines(LogLevel.Info));
    }

    [Fact]
    public void The_pond_notes_a_flat_body_that_lands_on_its_flat_surface()
    {
        using var world = new ActionWorld(w =>
        {
            var pond = w.Scene.CreateObject("Pond");
            // The pond has only a 2D collider here, so the message can come only from the 2D
            // collision hook.
            pond.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 0.2f);
            pond.AddComponent<Water>();
            var leaf = w.Scene.CreateObject("Leaf");
            leaf.Tag = "Player";
            leaf.Transform.Position = new Vector3(0f, 2f, 0f);
            leaf.AddComponent<CircleCollider2D>().Radius = 0.1f;
            leaf.AddComponent<Rigidbody2D>();
        });
        world.Seconds(1.5f);
        // Counting, rather than just finding, the line shows that the leaf's landing is noted once
        // and not again on each frame it rests there.
        Assert.Equal(1, world.Lines(LogLevel.Info).Count(l => l == "WATER IS COLLIDING Player On Collidsio Enter 2d  My name is Pond"));
    }
}
