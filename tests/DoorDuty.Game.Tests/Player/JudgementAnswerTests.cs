/*
 * Plays stamp judgements through a GuardPost and checks the answer the player gets for them. The
 * first test records the cues raised on the runtime, stamps the visitor on the spot, then reads
 * the notice and follows the pay figure from the stamp until it disappears. The second puts a
 * full-screen ad over the same answer and checks that words and figure are there again once it
 * closes. Both wait for peopleChecked to reach 1 before reading anything, because the judgement
 * lands some frames after the button press.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Player;

/// <summary>Every stamp answers at once: the notice, the sound and the figure the win will pay or take for it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class JudgementAnswerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stamp_answers_at_once_with_a_notice_a_sound_and_the_coming_pay_rising_from_the_stamp(bool right)
    {
        using var post = new GuardPost();
        var cues = new List<GameCue>();
        // Kept in a variable so that the finally block takes off the very delegate that was added,
        // even when an assertion throws.
        Action<GameCue, int, GameObject?> listen = (cue, _, _) => cues.Add(cue);
        GameEvents.Of(post.Runtime).Cue += listen;
        try
        {
            post.WaitForVisitorOnSpot();
            var visitor = post.Inspected;
            // The stamp that gives the wanted verdict: with right false and an unacceptable
            // visitor, false == false picks the accept stamp, which is the wrong call; an
            // acceptable visitor would get the reject stamp.
            var stamp = visitor.acceptable_AI == right ? ToolCatalog.AcceptStamp : ToolCatalog.RejectStamp;
            post.PickUp(stamp);
            var held = post.Player.pickedupObject!;
            post.AimAt(visitor.GameObject);
            // Read before the press, so the last assertion can show that the stamp itself moved no
            // coins.
            var coins = post.Runtime.Settings.GetInt(StaticVariables.TotalCoins);
            post.Manager.task_Button!.Press();
            post.Runner.RunUntil(() => post.Manager.levelInfo!.peopleChecked == 1, 120, "the judgement");

            var notice = post.Manager.notice!.Current;
            Assert.True(right ? notice == "Correct" : notice.StartsWith("Penalty: ", StringComparison.Ordinal), notice);
            Assert.Contains(right ? GameCue.JudgementRight : GameCue.JudgementWrong, cues);
            Assert.DoesNotContain(right ? GameCue.JudgementWrong : GameCue.JudgementRight, cues);

            var preview = post.Manager.payPreview!;
            Assert.True(preview.Showing);
            Assert.Equal(right ? "+20" : "\u221210", preview.label!.Text);
            var start = preview.label.Transform.Position;
            Assert.True(Vector3.Distance(start, held.Transform.Position) < 0.3f, "the figure starts at the stamp");
            post.Runner.RunSeconds(0.6f);
            Assert.True(preview.label.Transform.Position.Y > start.Y + 0.1f, "the figure rises");
            // Now 1.4 s after the start position was read; the next 0.3 s brings it to 1.7 s, so
            // the figure has to vanish between those two points.
            post.Runner.RunSeconds(0.8f);
            Assert.True(preview.Showing, "the figure stays long enough to be read");
            post.Runner.RunSeconds(0.3f);
            Assert.False(preview.Showing);
            Assert.False(preview.label.GameObject.ActiveSelf);

            // The figure only previews: no coins change hands before the win.
            Assert.Equal(coins, post.Runtime.Settings.GetInt(StaticVariables.TotalCoins));
        }
        finally
        {
            GameEvents.Of(post.Runtime).Cue -= listen;
        }
    }

    [Theory]
    [InlineData(true, 0.0f)]
    [InlineData(false, 0.0f)]
    [InlineData(true, 0.4f)]
    public void An_ad_right_after_a_stamp_leaves_its_answer_whole_on_screen_once_it_closes(bool right, float adAfter)
    {
        using var post = new GuardPost();
        var platform = SimulatedPlatform.Install(post.Runtime, new PlatformProfile { AdsCloseThemselves = true });
        post.WaitForVisitorOnSpot();
        var visitor = post.Inspected;
        post.PickUp(visitor.acceptable_AI == right ? ToolCatalog.AcceptStamp : ToolCatalog.RejectStamp);
        post.AimAt(visitor.GameObject);
        post.Manager.task_Button!.Press();
        post.Runner.RunUntil(() => post.Manager.levelInfo!.peopleChecked == 1, 120, "the judgement");
        var answer = post.Manager.notice!.Current;
        Assert.NotEqual(string.Empty, answer);
        post.Runner.RunSeconds(adAfter);

        // The interstitial a level asks for after a judgement covers the screen for its whole countdown.
        var closed = false;
        // Declared before it is built because the closing callback uses the variable itself; the
        // callback runs only once the ad closes, when it is already assigned.
        ShownAd? ad = null;
        ad = new ShownAd("AdMob", FullScreenKind.Interstitial, ShownAd.CloseAfterSeconds, _ =>
        {
            closed = true;
            platform.Screen.Closed(ad!);
        }, null);
        Assert.True(platform.Screen.Show(ad));
        post.Runner.RunUntil(() => closed, 600, "the ad to close itself");

        // Whole again after the ad: the same words and the figure from the start of its rise, for 1.5 s at least.
        Assert.Equal(answer, post.Manager.notice.Current);
        Assert.True(post.Manager.payPreview!.Showing);
        // Stops 0.05 s short of the promised time, so both must still be up here.
        post.Runner.RunSeconds(AnswerCover.SeenSeconds - 0.05f);
        Assert.Equal(answer, post.Manager.notice.Current);
        Assert.True(post.Manager.payPreview.Showing);
        // A penalty notice may stay longer than "Correct", so the wrong verdict gets 4 s to clear
        // where the right one gets 0.5 s.
        post.Runner.RunSeconds(right ? 0.5f : 4f);
        Assert.Equal(string.Empty, post.Manager.notice.Current);
        Assert.False(post.Manager.payPreview.Showing);
    }
}
