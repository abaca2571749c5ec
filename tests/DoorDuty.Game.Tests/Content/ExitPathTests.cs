/*
 * Walks along the planned routes into and out of both banks and checks that a visitor's body
 * clears the desk and stays away from the guard. The name in each row picks the plan by its start
 * and the direction by its end. Heights are ignored: both distances are measured on the floor.
 */
using System.Numerics;
using DoorDuty.Game.Content.Banks;

namespace DoorDuty.Game.Tests.Content;

public sealed class ExitPathTests
{
    // A visitor's half width with arms and a carried bag, and how near the guard's eye a passer-by may come.
    private const float BodyRadius = 0.45f;
    private const float GuardClearance = 1.5f;

    public static TheoryData<string> Paths => ["GrandHall in", "GrandHall out", "StreetBranch in", "StreetBranch out"];

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_ways_in_and_out_go_round_the_desk_and_keep_away_from_the_guard(string which)
    {
        var plan = which.StartsWith("GrandHall", StringComparison.Ordinal) ? GrandHallBank.Plan : StreetBranchBank.Plan;
        var path = which.EndsWith("in", StringComparison.Ordinal) ? plan.IntoBank : plan.OutOfBank;
        var (centre, halfX, halfZ) = BankSite.TableBounds;
        for (var i = 1; i < path.Length; i++)
        {
            // Each leg is sampled in steps of 2% of its length, so the check covers the stretch
            // between waypoints as well.
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(path[i - 1], path[i], t);
                // Distance to the desk's box along X, zero within its width. With a half width of
                // 1, a point 1.5 from the centre is 0.5 away; a point over the desk gets zero on
                // both axes and fails.
                var dx = MathF.Max(0f, MathF.Abs(p.X - centre.X) - halfX);
                var dz = MathF.Max(0f, MathF.Abs(p.Z - centre.Z) - halfZ);
                var fromDesk = MathF.Sqrt((dx * dx) + (dz * dz));
                Assert.True(fromDesk >= BodyRadius, $"{which}: at {p} a visitor is {fromDesk:0.00} m from the desk");
                var fromGuard = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(BankSite.GuardPosition.X, BankSite.GuardPosition.Z));
                Assert.True(fromGuard >= GuardClearance, $"{which}: at {p} a visitor passes {fromGuard:0.00} m from the guard");
            }
        }
    }
}
