/*
 * Shows that GameEvents keeps one hub per runtime and that a CueSubscription adds a cue once. The
 * lists listen to the first runtime only; events are raised on the second, which must leave them
 * empty, and then on the first.
 */
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Shared;

public sealed class GameEventsTests
{
    // A controller left over in one runtime (an earlier test, a closed preview) must not hear another runtime's play.
    [Fact]
    public void Each_runtime_has_its_own_hub_and_a_cue_listener_hears_each_cue_once()
    {
        using var first = GameStatics.NewOwnRuntime();
        using var second = GameStatics.NewOwnRuntime();
        Assert.Same(GameEvents.Of(first), GameEvents.Of(first));
        Assert.NotSame(GameEvents.Of(first), GameEvents.Of(second));

        var judged = new List<bool>();
        var cues = new List<GameCue>();
        GameEvents.Of(first).Judged += j => judged.Add(j.Go);
        var subscription = new CueSubscription((cue, _, _) => cues.Add(cue));
        subscription.Start(first);
        // Started a second time on purpose: the single LevelWon expected below shows that this
        // adds no second handler.
        subscription.Start(first);

        // RaiseJudged gives false here, where the second hub has no Judged handler, and true
        // below, where the first has one.
        Assert.False(GameEvents.Of(second).RaiseJudged(new Judgement(null, true, false, BrokenRule.None)));
        GameEvents.Of(second).RaiseCue(GameCue.Click);
        Assert.Empty(judged);
        Assert.Empty(cues);

        Assert.True(GameEvents.Of(first).RaiseJudged(new Judgement(null, false, true, BrokenRule.Weapon)));
        GameEvents.Of(first).RaiseCue(GameCue.LevelWon);
        Assert.Equal([false], judged);
        Assert.Equal([GameCue.LevelWon], cues);

        subscription.Stop();
        GameEvents.Of(first).RaiseCue(GameCue.Click);
        Assert.Equal([GameCue.LevelWon], cues);
    }
}
