/*
 * Builds the harvest run: the wheat, the path through it, the harvester and the stop at its end.
 * Build lays two ripe rows with green strips outside them, then runs a path down one row and back
 * up the other. Harvester assembles the machine and hands back the components that Build wires to
 * the path. One VehicleControls feeds both the drive and the reel, so the two answer to the same
 * throttle. The finished pieces go back to the caller in Parts.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.ActionScene;
using static DoorDuty.Game.Content.ActionRange.RangeKit;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.ActionRange;

/// <summary>
/// The wheat field east of the yard and its harvester: ripe patches that the harvester's cutter clears as it leaves
/// them, green ones it leaves standing, the reel that spins with the throttle, a drone that films the run from the
/// distance and height the fitted machine asks for, and the field-done board at the end of the run.
/// </summary>
internal static class RangeField
{
    /// <summary>
    /// RipePatches is the number of ripe patches Build really placed, so it stays right when the
    /// rows or their spacing change.
    /// </summary>
    public sealed record Parts(GameObject Harvester, PathFollower Follower, HarvesterRotate Reel, MiscEnabler Machines, GameObject Sickle, GameObject DoneBoard, Tutorial_Show_Enabler DoneStop, int RipePatches);

    /// <summary>
    /// The x of the two ripe rows, shared by the patches, the path and the stop. The soil and the
    /// green strips use their own numbers and must be moved by hand if these change.
    /// </summary>
    private const float RowA = 26f;
    private const float RowB = 31f;
    /// <summary>
    /// The machine sets out towards smaller z, so North is the far end, where it turns, and South
    /// the end where it starts and finishes.
    /// </summary>
    private const float North = -30f;
    private const float South = 6f;

    public static Parts Build(Scene scene)
    {
        var field = scene.CreateObject("WheatField");
        var t = field.Transform;
        Scenery(t, "Soil", PrimitiveShape.Cube, Hex("#7b5a3a"), V(28.5f, -0.03f, -12f), V(12f, 0.06f, 42f));
        var ripe = 0;
        // Runs z from 4 down to -26 in steps of 3, which is 11 patches a row and 22 in all. Each
        // is 2.6 long, leaving a gap of 0.4 to the next.
        for (var z = South - 2f; z > North + 1f; z -= 3f)
        {
            foreach (var x in new[] { RowA, RowB })
            {
                Patch(t, x, z, yellow: true, ++ripe);
            }
        }

        // Two strips of green wheat at the edges: not ripe, so the harvester leaves them.
        for (var z = South - 2f; z > North + 1f; z -= 3f)
        {
            // The 3.4 wide cutter reaches x 24.3 to 27.7 on the first row and 29.3 to 32.7 on the
            // second. These patches end at 23.8 and begin at 33.2, so it passes half a unit clear
            // of them.
            Patch(t, 22.5f, z, yellow: false, 0);
            Patch(t, 34.5f, z, yellow: false, 0);
        }

        // Points go in the order of travel: up the first row, across beyond the last wheat, then
        // back along the second row to z 8.
        var path = scene.CreateObject("HarvesterPath").AddComponent<WaypointPath>();
        path.AddPoint(V(RowA, 0f, North));
        path.AddPoint(V(RowB, 0f, North - 3f));
        path.AddPoint(V(RowB, 0f, South + 2f));

        // Starts at z 10, with the cutter 2.1 ahead of the machine's centre and so still short of
        // the first patch, whose near edge is at z 5.3.
        var harvester = Harvester(scene, V(RowA, 0f, South + 4f), out var reel, out var controls, out var machines, out var sickle);
        var follower = harvester.AddComponent<PathFollower>(f =>
        {
            f.Speed = 2.4f;
            f.RotationSpeed = 120f;
        });
        follower.SetPath(path);
        harvester.AddComponent<HarvesterDrive>(d =>
        {
            d.controls = controls;
            d.follower = follower;
        });

        // The end of the run: the harvester stops and the board shows the field is cut.
        var stop = scene.CreateObject("FieldDoneStop");
        // Sits on the path's last point, so the harvester reaches it only on the way back; the
        // outward run along x 26 passes to the side of it.
        stop.Transform.Position = V(RowB, 1f, South + 2f);
        Volume(stop, V(3f, 2f, 2f));
        var board = Group(stop.Transform, "FieldDoneBoard", V(-5f, 2.2f, 1f), V(0f, -90f, 0f));
        Piece(board.Transform, "Post", PrimitiveShape.Cube, Hex("#6e4a2a"), V(0f, -1.2f, 0f), V(0.15f, 2.4f, 0.15f));
        Piece(board.Transform, "Panel", PrimitiveShape.Cube, Hex("#f2d36b"), Vector3.Zero, V(2.2f, 0.9f, 0.1f));
        board.AddComponent<WorldLabel>(l =>
        {
            l.Text = Texts.Get("world.fieldCut");
            l.Size = 0.35f;
            l.Color = Hex("#3b2a12");
        });
        var animator = board.AddComponent<Animator>();
        animator.AddState("Pulse", 1f, loop: true);
        // The state is ready, but the animator starts switched off so the board does not pulse
        // from the beginning.
        animator.Enabled = false;
        board.AddComponent<HintPulse>();
        var enabler = stop.AddComponent<Tutorial_Show_Enabler>(e =>
        {
            e.car = harvester;
            e.transformButton = board;
        });
        return new Parts(harvester, follower, reel, machines, sickle, board, enabler, ripe);
    }

    private static void Patch(Transform t, float x, float z, bool yellow, int number)
    {
        // The position keeps names distinct, as green patches all get number 0. The first ripe
        // one, at x 26 and z 4, is "Ripe_1_26_-4"; fractions are cut off, so 22.5 gives 22.
        var patch = Group(t, (yellow ? "Ripe_" : "Green_") + number + "_" + (int)x + "_" + (int)-z, V(x, 0.45f, z));
        if (!yellow)
        {
            // Green wheat stays all run long, so it can be drawn with the rest of the still scenery.
            Scenery(patch.Transform, "Wheat", PrimitiveShape.Cube, Hex("#7fb04a"), Vector3.Zero, V(2.6f, 0.9f, 2.6f));
            Scenery(patch.Transform, "Ears", PrimitiveShape.Cube, Hex("#94c35a"), V(0f, 0.5f, 0f), V(2.4f, 0.12f, 2.4f));
            return;
        }

        Piece(patch.Transform, "Wheat", PrimitiveShape.Cube, Hex("#e3c45a"), Vector3.Zero, V(2.6f, 0.9f, 2.6f));
        Piece(patch.Transform, "Ears", PrimitiveShape.Cube, Hex("#f0d67a"), V(0f, 0.5f, 0f), V(2.4f, 0.12f, 2.4f));

        // Only ripe patches get a volume and FieldTriggers; the green ones returned above have
        // neither.
        Volume(patch, V(2.6f, 1.2f, 2.6f));
        patch.AddComponent<FieldTriggers>(f => f.yellowWheat = true);
    }

    private static GameObject Harvester(Scene scene, Vector3 at, out HarvesterRotate reel, out VehicleControls controls, out MiscEnabler machines, out GameObject sickle)
    {
        var root = scene.CreateObject("Harvester");
        root.Tag = "PlayerCar";
        root.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        Kinematic(root);
        var t = root.Transform;
        var red = Hex("#c23b2b");
        Piece(t, "Hull", PrimitiveShape.Cube, red, V(0f, 1.4f, 0.6f), V(2.2f, 1.6f, 3.6f));
        Piece(t, "Cab", PrimitiveShape.Cube, new Color(0.75f, 0.88f, 0.95f, 0.9f), V(0f, 2.65f, -0.4f), V(1.4f, 1.0f, 1.3f));
        Piece(t, "CabRoof", PrimitiveShape.Cube, red, V(0f, 3.2f, -0.4f), V(1.6f, 0.12f, 1.5f));
        Piece(t, "Chute", PrimitiveShape.Cylinder, red, V(1.3f, 2.4f, 1.2f), V(0.3f, 2f, 0.3f), V(0f, 0f, 60f));
        foreach (var (x, z, r) in new[] { (-1.15f, -0.6f, 0.7f), (1.15f, -0.6f, 0.7f), (-1.15f, 1.8f, 0.5f), (1.15f, 1.8f, 0.5f) })
        {
            Piece(t, "Wheel", PrimitiveShape.Cylinder, Hex("#222222"), V(x, r, z), V(r * 2f, 0.4f, r * 2f), V(0f, 0f, 90f));
        }

        // A local copy is needed because C# does not let a lambda capture an out parameter, and
        // the reel's setup below uses one; header serves sickle in the same way.
        var throttle = root.AddComponent<VehicleControls>();
        controls = throttle;
        var header = Group(t, "Sickle", V(0f, 0f, -2.1f));
        sickle = header;
        Piece(header.Transform, "Header", PrimitiveShape.Cube, Hex("#e0b030"), V(0f, 0.45f, 0f), V(3.6f, 0.5f, 0.9f));
        var reelObject = Group(header.Transform, "Reel", V(0f, 0.95f, -0.35f));
        // Each bat is centred on the axle and sticks out on both sides, so four at 45 degree steps
        // look like eight blades. A fifth, at 180, would lie on the first.
        for (var i = 0; i < 4; i++)
        {
            Piece(reelObject.Transform, "Bat_" + i, PrimitiveShape.Cube, Hex("#f0f0e8"), Vector3.Zero, V(3.4f, 0.08f, 0.9f), V(i * 45f, 0f, 0f));
        }

        reel = reelObject.AddComponent<HarvesterRotate>(r => r.controls = throttle);
        var cutter = Group(header.Transform, "Cutter", V(0f, 0.5f, 0f));
        // The cutter has its own tag and collider, apart from the "PlayerCar" root, so a trigger
        // can tell the blade from the rest of the machine.
        cutter.Tag = "PlayerGrassCutter";
        cutter.AddComponent<Engine.Physics.BoxCollider>().Size = V(3.4f, 0.8f, 0.8f);
        // The sickle starts switched off, along with the reel and cutter beneath it, as do the
        // sprayer and trailer below.
        header.SetActive(false);

        var sprayer = Group(t, "Sprayer", V(0f, 1.2f, 2.8f));
        Piece(sprayer.Transform, "Boom", PrimitiveShape.Cube, Hex("#3a7bd5"), Vector3.Zero, V(5f, 0.12f, 0.12f));
        sprayer.SetActive(false);
        var trailer = Group(t, "Trailer", V(0f, 0f, 4.8f));
        Piece(trailer.Transform, "Bed", PrimitiveShape.Cube, Hex("#8c6a3c"), V(0f, 1f, 0f), V(2f, 1f, 3f));
        trailer.SetActive(false);

        // The drone is an object of the scene, not a child of the harvester, so it does not simply
        // turn and move with the machine.
        var drone = scene.CreateObject("FieldDrone");
        Piece(drone.Transform, "Frame", PrimitiveShape.Cube, Hex("#30343a"), Vector3.Zero, V(0.5f, 0.12f, 0.5f));
        Piece(drone.Transform, "Eye", PrimitiveShape.Sphere, Hex("#101418"), V(0f, -0.1f, -0.2f), V(0.14f, 0.14f, 0.14f));
        foreach (var (x, z) in new[] { (-0.35f, -0.35f), (0.35f, -0.35f), (-0.35f, 0.35f), (0.35f, 0.35f) })
        {
            Piece(drone.Transform, "Rotor", PrimitiveShape.Cylinder, new Color(0.8f, 0.8f, 0.85f, 0.6f), V(x, 0.08f, z), V(0.4f, 0.02f, 0.4f));
        }

        var settings = root.AddComponent<VehicleCameraSettings>(c => c.followCamera = drone.Transform);
        // Comes last because it needs the three attachments and the camera settings made above.
        machines = root.AddComponent<MiscEnabler>(m =>
        {
            m.trailer = trailer;
            m.sickler = header;
            m.sprayer = sprayer;
            m.cameraSettings = settings;
        });
        Sound(root, RangeClips.Harvester, 0.25f, loop: true, playOnEnable: true);
        return root;
    }
}
