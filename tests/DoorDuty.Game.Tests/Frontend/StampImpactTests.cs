/*
 * Checks what happens when a stamp lands on a visitor: the seal left on the hand, the dust, and
 * the short nod of the camera. The fixture runs a real visitor line until somebody stands at the
 * spot, then builds the impact effect and a camera at the guard's place. One test raises the
 * landing through the game cue and follows the seal as the visitor leaves. The other calls Land
 * directly to check the ink colours and the reuse of the seal pool.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;
using VisitorWorld = DoorDuty.Game.Tests.Visitors.VisitorWorld;

namespace DoorDuty.Game.Tests.Frontend;

[Collection(GameStateCollection.Name)]
public sealed class StampImpactTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            World.UseRealBanks();
            World.Env.SetupEnv();
            var building = World.Building;
            // Waits up to 900 frames for a visitor; the tests need one under observation, since
            // the stamp lands on that figure.
            World.Runner.RunUntil(() => building.podiumEnabled, 60 * 15, "the first visitor to reach the spot");
            using (World.Runtime.Construct())
            {
                // A pool of two is small enough for three landings to wrap around.
                Impact = StampSeal.BuildImpact(World.Runtime.Scenes.ActiveScene, seals: 2);
                Camera = World.Runtime.CreateObject("Main Camera").AddComponent<Camera>().Transform;
            }

            Camera.Position = building.playerPos_Facing_AI!.GetChild(0).Position;
            Camera.Rotation = building.playerPos_Facing_AI.GetChild(0).Rotation;
            World.Runner.RunFrames(1);
        }

        public VisitorWorld World { get; } = new(seed: 4);
        public StampImpact Impact { get; }
        public Transform Camera { get; }
        /// <summary>
        /// Looked up in the line at each read, so it can change once the visitor is sent on. The
        /// test takes the hand and the seal before that point.
        /// </summary>
        public AI_Info Visitor => World.Line.underObservationAI!;

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(ToolCatalog.AcceptStamp, StampSeal.AcceptFace)]
    [InlineData(ToolCatalog.RejectStamp, StampSeal.RejectFace)]
    public void A_landing_inks_the_hand_nearest_the_aim_puffs_dust_and_nods_the_view(int stamp, string face)
    {
        using var f = new Fixture();
        var pose = f.Visitor.GetComponent<FigurePose>()!;
        var right = pose.lowerArmR!.Find("Hand_R")!;

        // Aim straight at the right hand.
        f.Camera.LookAt(right.Position);
        // Kept after aiming and before the landing, because the nod turns the camera and has to
        // bring it back to this rotation.
        var rotation = f.Camera.LocalRotation;
        // Raised as a cue and not by calling Land, so the effect's own subscription is tested as
        // well.
        GameEvents.Of(f.World.Runtime).RaiseCue(GameCue.StampLanded, stamp, f.Visitor.GameObject);

        var seal = f.Impact.marks[0]!;
        Assert.True(seal.ActiveSelf);
        Assert.Same(right, seal.Transform.Parent);
        Assert.True(Vector3.Distance(seal.Transform.Position, right.Position) < 0.05f);
        var shown = seal.Transform.Find(face)!;
        Assert.True(shown.GameObject.ActiveSelf);
        // Exactly one child may be active, or the seal would show more than the face of the stamp
        // that landed.
        Assert.Single(Enumerable.Range(0, seal.Transform.ChildCount), i => seal.Transform.GetChild(i).GameObject.ActiveSelf);
        Assert.Equal(f.Impact.InkFor(stamp), shown.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Color);

        // Facing the guard: the seal's face (-Z) points back towards the eye.
        var towards = Vector3.Normalize(f.Camera.Position - seal.Transform.Position);
        // A dot product of 0.99 allows about 8 degrees between the two directions.
        Assert.True(Vector3.Dot(seal.Transform.Forward, towards) > 0.99f);
        Assert.True(f.Impact.dust!.ParticleCount > 0);
        Assert.True(f.Impact.specks!.ParticleCount > 0);

        // The nod comes and goes: the view is turned during it and exactly back after.
        var shake = ViewShake.Install(f.World.Runtime);
        Assert.True(shake.Kicking);
        f.World.Runner.RunFrames(1);
        Assert.NotEqual(rotation, f.Camera.LocalRotation);
        f.World.Runner.RunSeconds(ViewShake.KickSeconds + 0.1f);
        Assert.False(shake.Kicking);
        // A dot product near 1 means the same rotation; the small tolerance leaves room for
        // rounding.
        Assert.True(Quaternion.Dot(rotation, f.Camera.LocalRotation) > 0.99999f);

        // The seal goes along with the hand as the visitor walks off.
        f.World.Line.Go_To_Bank(stamp == ToolCatalog.AcceptStamp);
        f.World.Runner.RunSeconds(2f);
        // Measured against the hand's present position, so a seal left behind in the world would
        // fail after two seconds of walking.
        Assert.True(Vector3.Distance(seal.Transform.Position, right.Position) < 0.05f);
    }

    [Fact]
    public void The_shop_ink_prints_both_stamps_and_the_oldest_seal_is_reused()
    {
        using var f = new Fixture();
        var blue = Color.FromBytes(40, 70, 200);
        // While no shop ink is set, each stamp prints in its own colour; setting inkColor
        // overrides both.
        Assert.Equal(StampImpact.AcceptInk, f.Impact.InkFor(ToolCatalog.AcceptStamp));
        Assert.Equal(StampImpact.RejectInk, f.Impact.InkFor(ToolCatalog.RejectStamp));
        f.Impact.inkColor = blue;
        Assert.Equal(blue, f.Impact.InkFor(ToolCatalog.RejectStamp));

        for (var i = 0; i < 3; i++)
        {
            f.Impact.Land(ToolCatalog.RejectStamp, f.Visitor.GameObject);
        }

        // Two seals in the pool, three landings: the first seal was taken again, and nothing new was made.
        Assert.Equal(3, f.Impact.Landings);
        Assert.Equal(2, f.Impact.marks.Length);
        Assert.All(f.Impact.marks, m => Assert.True(m!.ActiveSelf));
        // The third landing printed this seal last, so its colour shows that a reused seal is
        // inked as well.
        var ink = f.Impact.marks[0]!.Transform.Find(StampSeal.RejectFace)!.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Color;
        Assert.Equal(blue, ink);
        Assert.False(f.World.Runtime.Log.Contains("seal", LogLevel.Warning));
    }
}
