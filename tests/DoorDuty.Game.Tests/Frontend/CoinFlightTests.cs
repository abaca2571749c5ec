using System.Numerics;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using SessionWorld = DoorDuty.Game.Tests.Session.SessionWorld;

namespace DoorDuty.Game.Tests.Frontend;

[Collection(GameStateCollection.Name)]
public sealed class CoinFlightTests
{
    [Theory]
    [InlineData(5, CoinFlight.FewestCoins)]
    [InlineData(50, 5)]
    [InlineData(120, CoinFlight.MostCoins)]
    [InlineData(100000, CoinFlight.MostCoins)]
    public void A_payment_sends_a_few_coins_to_a_dozen(int amount, int expected) => Assert.Equal(expected, CoinFlight.CoinsFor(amount));

    // Paid at the lost-property counter: coins set off from the counter's place on screen, land on the level's coin
    // counter one by one, and "+50" shows beside it; the number itself is the stored balance all along.
    [Fact]
    public void Coins_earned_in_the_world_fly_from_where_they_were_earned_to_the_counter_and_the_pool_is_reused()
    {
        using var world = new SessionWorld(seed: 3);
        var gm = world.OpenLevel(3);
        world.Runner.RunFrames(2);
        var flight = world.Runtime.FindObjectOfType<CoinFlight>()!;
        var shop = gm.envInfo!.myBuilding!.shop!;
        var target = flight.targets[0]!;
        var to = Middle(target);

        gm.PayCoins(50, shop);
        Assert.Equal(5, flight.Flying);
        Assert.Equal("50", gm.coinsTexts[0].Value);
        world.Runner.RunFrames(1);
        var first = flight.coins.First(c => c!.GameObject.ActiveSelf)!;
        var start = first.GetComponent<RectTransform>()!.AnchoredPosition;

        // The shop stands left of the guard and below his eye: the coins start low on the left, far from the counter.
        Assert.True(start.X < to.X - 300f && start.Y > to.Y + 200f, $"coins start at {start}, the counter is at {to}");

        world.Runner.RunSeconds(CoinFlight.FlightSeconds + (5 * CoinFlight.Stagger));
        Assert.Equal(0, flight.Flying);
        Assert.Equal(5, flight.Landed);
        Assert.All(flight.coins, c => Assert.False(c!.GameObject.ActiveSelf));
        var gain = flight.gains[0]!;
        Assert.True(gain.GameObject.ActiveSelf);
        Assert.Equal("+50", gain.Value);
        Assert.Equal("50", gm.coinsTexts[0].Value);
        world.Runner.RunSeconds(2f);
        Assert.False(gain.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);

        // More than the pool holds at once: the pool sends what it has and makes nothing new.
        var pool = flight.coins.Length;
        for (var i = 0; i < 4; i++)
        {
            gm.PayCoins(1000, null);
        }

        Assert.Equal(pool, flight.Flying);
        Assert.Equal(pool, flight.coins.Length);
        world.Runner.RunSeconds(3f);
        Assert.Equal(0, flight.Flying);
    }

    [Fact]
    public void The_win_pays_its_wages_to_the_win_panels_balance_and_nothing_flies_when_no_counter_shows()
    {
        using var world = new SessionWorld(seed: 3);
        var gm = world.OpenLevel(3);
        var flight = world.Runtime.FindObjectOfType<CoinFlight>()!;
        world.Judge(gm.levelInfo!.peopleToCheck);
        world.Runner.RunUntil(() => gm.coinsCountStart, 60 * 30, "the count-up");
        world.Runner.RunUntil(() => !gm.coinsCountStart, 60 * 30, "the end of the count-up");

        // The wages leave as the count ends, for the balance on the win panel, and are all in when it is paid.
        Assert.Equal(CoinFlight.CoinsFor(gm.levelInfo.levelReward), flight.Flying);
        Assert.True(flight.targets[1]!.GameObject.ActiveInHierarchy);
        world.Runner.RunUntil(() => gm.completeButtonsPanel!.ActiveSelf, 60 * 30, "the win panel's buttons");
        Assert.Equal(0, flight.Flying);
        Assert.Equal(CoinFlight.CoinsFor(gm.levelInfo.levelReward), flight.Landed);
        Assert.Equal(world.Settings.GetInt(StaticVariables.TotalCoins).ToString(System.Globalization.CultureInfo.InvariantCulture),
            gm.coinsTexts[^1].Value);

        gm.levelWinPanel!.SetActive(false);
        gm.gameplayPanel!.SetActive(false);
        world.Runner.RunFrames(1);
        gm.PayCoins(30, null);
        Assert.Equal(0, flight.Flying);
        Assert.True(world.Runtime.Log.Contains("no coin counter shows"));
    }

    private static Vector2 Middle(RectTransform rt) => new(rt.Rect.X + (rt.Rect.Width * 0.5f), rt.Rect.Y + (rt.Rect.Height * 0.5f));
}
