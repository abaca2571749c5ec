/*
 * Pins the order in which one judgement takes effect: the count, the progress row and the notice
 * come first, then the ad, then the win. The test raises a single judged event and uses a bridge
 * whose interstitial call takes a snapshot of the game at that moment. The snapshot and the state
 * after the event are then compared.
 */
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class JudgementEventTests
{
    [Fact]
    public void One_judgement_is_counted_then_shown_and_explained_then_the_ad_then_the_win()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(4);
        var level = world.Level;
        // With one visitor to check, the same judgement is due for both the mid-level ad and the
        // win.
        level.peopleToCheck = 1;
        var visitor = world.Runtime.CreateObject("Visitor").AddComponent<AI_Info>();
        // 101 breaks the rule of less than 100, so letting this visitor go is a penalty with a
        // reason to show.
        visitor.bodyTemp = 101;
        level.tempratureRule = TempratureRule.TempRule;
        level.Check_Rules(visitor);
        Assert.Equal(BrokenRule.Temperature, visitor.brokenRule);

        // What the game had done by the time the mid-level ad was asked for.
        var atAd = (checkedPeople: -1, row: string.Empty, notice: string.Empty, won: true);
        var bridge = new OrderBridge(() => atAd = (level.peopleChecked, JudgementTests.RowText(gm, 0), gm.notice!.Current, gm.gameWin));
        GameAdBridge.Register(world.Runtime, bridge);

        Assert.True(GameEvents.Of(world.Runtime).RaiseJudged(new Judgement(visitor, Go: true, Penalty: true, visitor.brokenRule)));

        Assert.Equal((1, 1, 0), (level.peopleChecked, level.penalties, level.goodJudjment));
        Assert.Equal(1, atAd.checkedPeople);
        Assert.Equal("Checked People <size=18><color=#FF9600>1/1</color></size>", atAd.row);
        Assert.Equal("Penalty: 101° — rule Temp Less Than 100", atAd.notice);
        Assert.False(atAd.won);
        world.Runner.RunSeconds(0.1f);
        Assert.True(gm.gameWin);
    }

    private sealed class OrderBridge(Action onInterstitial) : IGameAdBridge
    {
        public void ShowBannerAd()
        {
        }

        public void ShowNativeBannerAd()
        {
        }

        public void HideNativeBannerAd()
        {
        }

        /// <summary>
        /// The callback runs inside the ad request, so it sees the game exactly as it is at that
        /// step.
        /// </summary>
        public void ShowInterstitialAd() => onInterstitial();

        public void ShowRewardedAd()
        {
        }

        public void RateUSINAPP()
        {
        }

        public void FirebaseEvent(string message)
        {
        }
    }
}
