using System.Numerics;
using System.Reflection;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Session;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// Where a player's mouse has to go on a level: the same launch the executable makes, run headless until a visitor
/// stands on the inspection spot, and measured from the guard's eye. Each move is in mouse pixels at the guard's
/// look sensitivity, so replaying it with a real mouse in the window turns the view onto the same things.
/// </summary>
public sealed class AimPlan
{
    /// <summary>Mouse pixels from the start view onto the table tool.</summary>
    public (int X, int Y) ToTool { get; private init; }

    /// <summary>Mouse pixels from the tool onto the inspected visitor.</summary>
    public (int X, int Y) ToVisitor { get; private init; }

    /// <summary>Game seconds from the start until the visitor stands on the spot.</summary>
    public float SecondsToVisitor { get; private init; }

    /// <summary>Measures the moves on <paramref name="level"/> and checks them by playing them through the input snapshot.</summary>
    public static AimPlan Measure(int level, int tool, string dataDirectory)
    {
        // A launch of its own: the game's static slots start as a fresh process has them, whatever measured before.
        foreach (var type in typeof(GamePlayManager).Assembly.GetTypes())
        {
            if (!type.ContainsGenericParameters &&
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } reset)
            {
                reset.Invoke(null, null);
            }
        }

        using var runtime = GameSession.Create(new LaunchOptions { Level = level, DataDirectory = dataDirectory, Consent = DoorDuty.Game.Platform.ConsentAnswer.Accept, NoAppOpen = true }, GameBootstrap.Setup, null, out var error)
            ?? throw new InvalidOperationException(error);
        var runner = new ScenarioRunner(runtime);
        runner.RunUntil(
            () => GamePlayManager.instance?.envInfo?.myBuilding is { podiumEnabled: true, aI_Manager.underObservationAI.afterObservation: true },
            60 * 60,
            "a visitor on the inspection spot");
        var seconds = runtime.Time.Time;
        var gm = GamePlayManager.instance!;
        var player = gm.playerInfo!;
        var mover = player.playerMover!;
        var eye = player.rayCastHandler!.Transform.Position;
        var building = gm.envInfo!.myBuilding!;
        var toolObject = building.pickupObjects_OnTable[tool]!;
        var visitor = building.aI_Manager!.underObservationAI!.GameObject;

        var (toolYaw, toolPitch) = Angles(Centre(toolObject) - eye);
        var (visitorYaw, visitorPitch) = Angles(Centre(visitor) - eye);
        var plan = new AimPlan
        {
            ToTool = Pixels(mover.Yaw, mover.Pitch, toolYaw, toolPitch, mover.MouseSensitivity),
            ToVisitor = Pixels(toolYaw, toolPitch, visitorYaw, visitorPitch, mover.MouseSensitivity),
            SecondsToVisitor = seconds,
        };

        // The same moves and keys through the snapshot: the tool arrives in hand and then acts on the visitor.
        Look(runtime, runner, plan.ToTool);
        Tap(runtime, runner, Key.E);
        runner.RunUntil(() => player.pickedupObject_Num == tool, 180, "the tool in hand");
        runner.RunFrames(10);
        Look(runtime, runner, plan.ToVisitor);
        var acted = runtime.Log.Count("Task: ");
        Tap(runtime, runner, Key.E);
        if (runtime.Log.Count("Task: ") != acted + 1)
        {
            throw new InvalidOperationException("The measured moves do not reach the visitor.");
        }

        runtime.Shutdown();
        return plan;
    }

    private static void Look(Runtime runtime, ScenarioRunner runner, (int X, int Y) pixels)
    {
        runtime.Input.BeginFrame();
        runtime.Input.LookDelta = new Vector2(pixels.X, pixels.Y);
        runner.RunFrames(1);
        runtime.Input.BeginFrame();
        runner.RunFrames(2);
    }

    private static void Tap(Runtime runtime, ScenarioRunner runner, Key key)
    {
        runtime.Input.BeginFrame();
        runtime.Input.TapKey(key);
        runner.RunFrames(1);
        runtime.Input.BeginFrame();
    }

    private static Vector3 Centre(GameObject target) =>
        target.GetComponent<BoxCollider>() is { } box ? box.Bounds.Center : target.Transform.Position;

    // The controller's own angles: heading about the vertical (positive turns left), pitch below the horizon.
    private static (float Yaw, float Pitch) Angles(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var horizontal = MathF.Sqrt((d.X * d.X) + (d.Z * d.Z));
        return (MathF.Atan2(-d.X, -d.Z) * 180f / MathF.PI, MathF.Atan2(-d.Y, horizontal) * 180f / MathF.PI);
    }

    // Mouse right turns right (heading falls); mouse down looks down.
    private static (int X, int Y) Pixels(float fromYaw, float fromPitch, float toYaw, float toPitch, float sensitivity)
    {
        var turn = ((toYaw - fromYaw) % 360f + 540f) % 360f - 180f;
        return ((int)MathF.Round(-turn / sensitivity), (int)MathF.Round((toPitch - fromPitch) / sensitivity));
    }
}
