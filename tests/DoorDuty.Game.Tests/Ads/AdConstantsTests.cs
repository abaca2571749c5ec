/*
 * Checks the ad helper functions for launch counting, rating memory, reachability and coloured log
 * text. The launch test starts two runtimes in turn on one temporary folder, so the second reads
 * the settings the first left behind. The other tests need no stored state.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdConstantsTests
{
    [Fact]
    public void Launches_are_counted_and_every_second_one_may_open_with_an_app_open_ad_and_a_rating_is_kept_across_runs()
    {
        // Both runtimes use this folder as their storage, which makes the second act as a later
        // run of the same installation.
        var dir = Directory.CreateTempSubdirectory("doorduty-adconstants-");
        try
        {
            // The block disposes the first runtime before the second opens the same folder.
            using (var first = GameStatics.NewRuntime(1, dir.FullName))
            {
                // Counts 0 and 2 allow the app-open ad and count 1 does not, so an even count
                // decides.
                Assert.True(AdConstants.CanShowFirstAppOpen(first.Settings));
                AdConstants.CountGameSession(first.Settings);
                Assert.Equal(1, AdConstants.getGameSession(first.Settings));
                Assert.False(AdConstants.CanShowFirstAppOpen(first.Settings));
                Assert.True(AdConstants.shouldDisplayRateMenu(first.Settings));
                var heard = 0;
                GameEvents.Of(first).UserRatedApp += () => heard++;
                AdConstants.userHasRatedApp(first.Settings, GameEvents.Of(first));
                Assert.Equal(1, heard);
            }

            // Declared inside the try, so it is disposed before the finally block deletes its
            // folder.
            using var second = GameStatics.NewRuntime(1, dir.FullName);
            AdConstants.CountGameSession(second.Settings);
            Assert.True(AdConstants.CanShowFirstAppOpen(second.Settings));
            Assert.False(AdConstants.shouldDisplayRateMenu(second.Settings));
            // Rating the app silences the rate menu only; the CP menu may still be shown.
            Assert.True(AdConstants.shouldDisplayCPMenu(second.Settings));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(InternetReachability.NotReachable, false)]
    [InlineData(InternetReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(InternetReachability.ReachableViaLocalAreaNetwork, true)]
    public void Reachability_follows_the_device(InternetReachability reachability, bool expected)
    {
        using var runtime = GameStatics.NewRuntime();
        runtime.Application.InternetReachability = reachability;
        // Both methods have to agree for every kind of connection.
        Assert.Equal(expected, AdConstants.isInternetReachable(runtime.Application));
        Assert.Equal(expected, AdConstants.GetInternetStatus(runtime.Application));
    }

    [Fact]
    public void Colorize_puts_bold_inside_the_colour_only_when_asked()
    {
        Assert.Equal("<color=Green>ok</color>", AdConstants.Colorize("ok", "Green", false));
        Assert.Equal("<color=Red><b>ok</b></color>", AdConstants.Colorize("ok", "Red", true));
    }
}
