/*
 * Walks a PathFollower along WaypointPath objects in a simulated runtime and checks when, where
 * and in which order it arrives. Each test builds its own Runtime, lays its paths with MakePath,
 * attaches listeners and then lets a ScenarioRunner advance the frames. The listeners go on before
 * the frames run, because the assertions compare whole logs and counts of what was raised.
 */
using System.Numerics;
using DoorDuty.Engine.Helpers;

namespace DoorDuty.Engine.Tests.Helpers;

public sealed class PathFollowerTests
{
    private static WaypointPath MakePath(Runtime runtime, string name, params Vector3[] points)
    {
        var path = runtime.CreateObject(name).AddComponent<WaypointPath>();
        foreach (var p in points)
        {
            path.AddPoint(p);
        }

        return path;
    }

    // Points 2, 5 and 8 units along the way from the origin; at 1/60 s a point d away is reached at frame d / (speed / 60).
    [Theory]
    [InlineData(2f, 60, 150, 240)]
    [InlineData(3f, 40, 100, 160)]
    [InlineData(12f, 10, 25, 40)]
    public void A_follower_reaches_each_point_on_its_frame_and_raises_its_events_in_order(float speed, int first, int second, int last)
    {
        var runtime = new Runtime();
        var path = MakePath(runtime, "path", new Vector3(0, 0, -2), new Vector3(0, 0, -5), new Vector3(3, 0, -5));
        var visitor = runtime.CreateObject("visitor").AddComponent<PathFollower>();
        visitor.Speed = speed;
        var log = new List<string>();
        var frames = new List<long>();
        visitor.OnStart.AddListener(() => log.Add("start"));
        visitor.GetPointEvent(1).AddListener(() => log.Add("follower point 1"));
        // The frame count is read inside the listener, so it is the frame of arrival and not the
        // frame on which the run ends.
        visitor.OnPointReached.AddListener(i =>
        {
            log.Add($"point {i}");
            frames.Add(runtime.Time.FrameCount);
        });
        path.GetPointEvent(2).AddListener(f => log.Add($"path point 2 by {f.Name}"));
        visitor.OnEnd.AddListener(() => log.Add("end"));

        visitor.StartMove(path);
        // The 30 frames past the last arrival would expose a repeated point or end event, since
        // both lists are compared whole.
        new ScenarioRunner(runtime).RunFrames(last + 30);

        Assert.Equal([first, second, last], frames);
        // At one point the follower's own point event comes before OnPointReached, and the path's
        // point event comes after it; the end follows all of them.
        Assert.Equal(["start", "point 0", "follower point 1", "point 1", "point 2", "path point 2 by visitor", "end"], log);
        Assert.Equal(new Vector3(3, 0, -5), visitor.Transform.Position);
        Assert.False(visitor.IsMoving);
        // The last leg runs from (0, 0, -5) to (3, 0, -5), so the follower must finish facing +X.
        Assert.Equal(1f, visitor.Transform.Forward.X, 4);
    }

    [Fact]
    public void A_path_given_mid_walk_is_walked_from_where_the_follower_stands()
    {
        var runtime = new Runtime();
        var toPlace = MakePath(runtime, "place", new Vector3(0, 0, -4));
        var intoBank = MakePath(runtime, "bank", new Vector3(4, 0, -1), new Vector3(4, 0, 5));
        var visitor = runtime.CreateObject("visitor").AddComponent<PathFollower>();
        visitor.Speed = 2f;
        var starts = 0;
        var reached = new List<(string, int, long)>();
        visitor.OnStart.AddListener(() => starts++);
        // Path is read when the event fires, so an arrival on the abandoned path would show up as
        // "place".
        visitor.OnPointReached.AddListener(i => reached.Add((visitor.Path!.Name, i, runtime.Time.FrameCount)));
        var runner = new ScenarioRunner(runtime);
        visitor.StartMove(toPlace);
        runner.RunFrames(30);
        Assert.Equal(-1f, visitor.Transform.Position.Z, 4);

        visitor.Path = intoBank;
        runner.RunFrames(600);

        // From (0, 0, -1): 4 units to the first point (120 frames), then 6 more (180).
        Assert.Equal([("bank", 0, 150L), ("bank", 1, 330L)], reached);
        // Replacing Path during a walk continues that walk, so OnStart is not raised again.
        Assert.Equal(1, starts);
        Assert.Equal(new Vector3(4, 0, 5), visitor.Transform.Position);
    }

    [Fact]
    public void A_point_event_that_redirects_the_walk_takes_effect_at_once_and_a_bad_path_is_reported()
    {
        var runtime = new Runtime();
        var first = MakePath(runtime, "first", new Vector3(0, 0, -1), new Vector3(0, 0, -50));
        var second = MakePath(runtime, "second", new Vector3(1, 0, -1));
        var empty = MakePath(runtime, "empty");
        var visitor = runtime.CreateObject("visitor").AddComponent<PathFollower>();
        visitor.Speed = 6f;
        // Both paths have a point 0, so this listener runs for each of them. Without the check on
        // Path, reaching the second path's point would start that path over again.
        visitor.GetPointEvent(0).AddListener(() =>
        {
            if (visitor.Path == first)
            {
                visitor.StartMove(second);
            }
        });
        var ends = 0;
        visitor.OnEnd.AddListener(() => ends++);

        visitor.StartMove(first);
        // At 6 units/s a frame covers 0.1 units: the first point falls on frame 10 and the second
        // path's point, 1 unit to the side, about 10 frames later. The first path's far point, 50
        // units out, stays out of reach in 60 frames.
        new ScenarioRunner(runtime).RunFrames(60);

        Assert.Equal(new Vector3(1, 0, -1), visitor.Transform.Position);
        Assert.Equal(1, ends);

        visitor.StartMove(empty);
        Assert.False(visitor.IsMoving);
        Assert.True(runtime.Log.Contains("path 'empty' has no points", LogLevel.Warning));
    }
}
