/*
 * Checks which session-length events reach analytics, at which tick, and how the minute count and
 * static minute events follow. `Start` puts both managers on one object and adds a `Watch` system
 * that copies new analytics events into a list late in the frame, with the tick and minutes of
 * that moment. Each test then runs the world in quarter-second frames to a given tick or to the
 * end of the count. Sixty ticks make a minute.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform.Analytics;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Analytics;

[Collection(GameStateCollection.Name)]
public sealed class SessionMarksTests
{
    private static readonly SessionThreshold[] All = Enum.GetValues<SessionThreshold>();

    // Four frames a real second keep a 40-minute session short to run; every wait here is in real time.
    private static ScenarioRunner Runner(PlatformWorld world) => new(world.Runtime, 0.25f);

    private static (MoxaSessionAnalyticsManager Marks, List<(long Tick, string Name, int Minutes)> Sent) Start(PlatformWorld world, params SessionThreshold[] on)
    {
        var go = world.Runtime.CreateObject("Services");
        go.AddComponent<MoxaAnalysisManager>();
        // Only the listed marks are switched on; the others keep their default, which the run with
        // no marks expects to be off.
        var marks = go.AddComponent<MoxaSessionAnalyticsManager>(m =>
        {
            foreach (var mark in on)
            {
                m.SetMark(mark, true);
            }
        });
        var sent = new List<(long, string, int)>();
        var seen = 0;
        // The list is filled while the runner runs, so callers may hold it from the start. Because
        // the tick is read late in the frame, the 5-minute mark is recorded at 301, not 300.
        world.Runtime.AddSystem(new Watch(() =>
        {
            var events = world.Platform.AnalyticsService.Events;
            // `seen` outlives the frame, so an event is copied once, and two events sent in one
            // frame both get in.
            for (; seen < events.Count; seen++)
            {
                sent.Add((marks.Ticks, events[seen].Name, marks.currentMinutes));
            }
        }));
        return (marks, sent);
    }

    [Fact]
    public void With_every_mark_on_each_is_sent_once_at_its_tick_and_the_count_ends_after_the_last()
    {
        using var world = new PlatformWorld();
        var (marks, sent) = Start(world, All);
        var runner = Runner(world);
        runner.RunUntil(() => marks.Ended, 12000);
        // Thirty more seconds after the end would show a late event or a count that still moves.
        runner.RunSeconds(30f);

        var expected = new[] { 1, 2, 3, 4, 5, 10, 15, 20, 25, 30, 35, 40 };
        Assert.Equal(expected.Select(m => $"Session_{m}_Minutes"), sent.Select(s => s.Name));
        // Each mark is handled at its tick (the count moves on right after) and sets the minutes.
        Assert.Equal(expected.Select(m => (long)(m * 60) + 1), sent.Select(s => s.Tick));
        Assert.Equal(expected, sent.Select(s => s.Minutes));
        Assert.Equal(MoxaSessionAnalyticsManager.LastTick + 1, marks.Ticks);
    }

    [Fact]
    public void Only_the_marks_switched_on_are_handled_and_with_none_on_nothing_changes()
    {
        using var world = new PlatformWorld();
        var (marks, sent) = Start(world, SessionThreshold.Session_5_Minutes, SessionThreshold.Session_40_Minutes);
        var fives = 0;
        MoxaSessionAnalyticsManager.on5minuteMethod += () => fives++;
        var runner = Runner(world);
        // 301 is the first tick after the 5-minute mark at 300, so its effects must already be
        // visible.
        runner.RunUntil(() => marks.Ticks == 301, 12000);
        Assert.Equal(5, marks.currentMinutes);
        Assert.Equal(1, fives);
        runner.RunUntil(() => marks.Ended, 12000);
        Assert.Equal(["Session_5_Minutes", "Session_40_Minutes"], sent.Select(s => s.Name));
        Assert.Equal(40, marks.currentMinutes);

        using var quiet = new PlatformWorld();
        var (none, nothing) = Start(quiet);
        Runner(quiet).RunUntil(() => none.Ended, 12000);
        Assert.Empty(nothing);
        Assert.Equal(0, none.currentMinutes);
    }

    [Fact]
    public void A_mark_passed_before_analytics_starts_is_not_sent_later_but_still_counts()
    {
        using var world = new PlatformWorld();
        world.Platform.AnalyticsService.ForcedStatus = DependencyStatus.UnavailableOther;
        var (marks, sent) = Start(world, All);
        var ones = 0;
        MoxaSessionAnalyticsManager.on1minuteMethod += () => ones++;
        var runner = Runner(world);
        // With analytics unavailable the 1-minute mark still sets the minutes and raises its
        // event; only the sending is lost.
        runner.RunUntil(() => marks.Ticks == 61, 1200);
        Assert.Equal(1, marks.currentMinutes);
        Assert.Equal(1, ones);
        world.Platform.AnalyticsService.ForcedStatus = null;
        // Analytics has to come up between ticks 61 and 121 for the 2-minute event to go out, and
        // the missed first one must not follow it.
        runner.RunUntil(() => marks.Ticks == 121, 1200);
        Assert.Equal(["Session_2_Minutes"], sent.Select(s => s.Name));
    }

    [Fact]
    public void Marks_wait_for_an_analytics_manager_that_comes_late_and_a_late_listener_hears_nothing_of_passed_marks()
    {
        using var world = new PlatformWorld();
        var marks = world.Runtime.CreateObject("Marks").AddComponent<MoxaSessionAnalyticsManager>(m => m.SetAllMarks(true));
        var runner = Runner(world);
        runner.RunSeconds(20f);
        Assert.True(world.Log.Contains("MoxaAnalysisManager instance is null.", LogLevel.Error));
        world.Runtime.CreateObject("Analytics").AddComponent<MoxaAnalysisManager>();
        // The 10-minute mark has just passed at 601. The listener added next runs on to 1300,
        // beyond the 20-minute mark at 1200, and must stay silent.
        runner.RunUntil(() => marks.Ticks == 601, 12000);
        var tens = 0;
        MoxaSessionAnalyticsManager.on10minuteMethod += () => tens++;
        runner.RunUntil(() => marks.Ticks == 1300, 12000);

        Assert.Equal(0, tens);
        Assert.Equal(1, world.Platform.AnalyticsService.Count("Session_1_Minutes"));
        Assert.Equal(1, world.Platform.AnalyticsService.Count("Session_20_Minutes"));
        Assert.Equal(20, marks.currentMinutes);
    }

    private sealed class Watch(Action after) : IEngineSystem
    {
        public void OnLateUpdate() => after();
    }
}
