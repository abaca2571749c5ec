/*
 * These tests keep saved progress inside the range the game can use, both when it is read at start
 * and when it grows in play. StoredProgress.Check corrects the settings in place and logs a
 * warning for a value it had to change. The payout tests cover coin sums near int.MaxValue, and
 * the last test covers the step to the next level.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class StoredProgressTests
{
    /// <summary>
    /// The ranges behind these rows are 0 and up for coins, 0 to 20 for the level lock and 0 to 19
    /// for the selected level, which counts from 0. A value outside goes to the nearest end: 21
    /// becomes 20, and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("TotalCoins", -40, 0)]
    [InlineData("TotalCoins", int.MinValue, 0)]
    [InlineData("NormalLevelLockFrom", -3, 0)]
    [InlineData("NormalLevelLockFrom", 21, 20)]
    [InlineData("SelectedLevel", 20, 19)]
    [InlineData("SelectedLevel", -1, 0)]
    public void A_stored_value_the_game_never_writes_is_brought_back_inside_with_a_warning(string key, int stored, int kept)
    {
        using var runtime = GameStatics.NewRuntime();
        runtime.Settings.SetInt(key, stored);
        // Keeps the bad value when coins are the key under test, and otherwise stores a valid 120,
        // so that only the tested key can cause the single warning expected below.
        runtime.Settings.SetInt("TotalCoins", key == "TotalCoins" ? stored : 120);

        StoredProgress.Check(runtime);

        Assert.Equal(kept, runtime.Settings.GetInt(key));
        var warning = Assert.Single(runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"Stored {key} {stored} is outside", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Values_the_game_writes_pass_without_a_word()
    {
        using var runtime = GameStatics.NewRuntime();
        // Coins have no upper limit short of the type's own, so int.MaxValue must pass untouched.
        // The other two values sit at the top of their ranges.
        runtime.Settings.SetInt(StaticVariables.TotalCoins, int.MaxValue);
        runtime.Settings.SetInt(StaticVariables.NormalLevelLockFrom, 20);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 19);
        StoredProgress.Check(runtime);
        Assert.Equal((int.MaxValue, 20, 19), (runtime.Settings.GetInt(StaticVariables.TotalCoins), runtime.Settings.GetInt(StaticVariables.NormalLevelLockFrom), runtime.Settings.GetInt(StaticVariables.SelectedLevel)));
        Assert.Empty(runtime.Log.Entries);
    }

    [Fact]
    public void A_win_payout_near_the_ceiling_saturates_instead_of_wrapping_to_a_debt()
    {
        using var world = new SessionWorld();
        world.Settings.SetInt(StaticVariables.TotalCoins, 2147483000);
        world.OpenLevel(1);

        // 2147483000 + 1000 is 353 above int.MaxValue; plain int addition would wrap to
        // -2147483296.
        world.Manager.UpdateCoinsText(1000);
        Assert.Equal(int.MaxValue, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.All(world.Manager.coinsTexts, t => Assert.Equal("2147483647", t!.Value));

        // The double-win offer doubles the reward again and again without turning it negative.
        world.Level.levelReward = int.MaxValue / 2 + 10;
        world.Manager.winCoins_2x_Reward = true;
        world.Manager.GiveRewardAfterRewardedAd(true);
        Assert.Equal(int.MaxValue, world.Level.levelReward);
        Assert.Equal(int.MaxValue, world.Settings.GetInt(StaticVariables.TotalCoins));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(18, 19, 19)]
    [InlineData(19, 19, 20)]
    [InlineData(20, 19, 20)]
    public void Passing_a_level_holds_at_the_last_one(int from, int selected, int lockFrom)
    {
        // Both results are one more than the level passed, but with different ceilings: from 19
        // the selected level stays at 19, the last index, while the lock still moves to 20.
        Assert.Equal((selected, lockFrom), (StoredProgress.NextSelectedLevel(from), StoredProgress.NextLevelLock(from)));
    }
}
