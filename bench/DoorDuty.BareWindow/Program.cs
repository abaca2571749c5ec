using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace DoorDuty.BareWindow;

/// <summary>
/// A bare Raylib-cs window of the game's size drawing one cube: the least any window of ours can cost. It prints
/// the time from process start to its first presented frame in the game's own words, and closes after the seconds
/// given (default: right after the first frame).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var seconds = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Bare window");
        Raylib.SetTargetFPS(60);
        var camera = new Camera3D(new Vector3(3f, 3f, 3f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var clock = Stopwatch.StartNew();
        var frames = 0L;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            Raylib.DrawCube(Vector3.Zero, 1f, 1f, 1f, Color.Orange);
            Raylib.DrawCubeWires(Vector3.Zero, 1f, 1f, 1f, Color.DarkGray);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (++frames == 1)
            {
                var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame presented after {ms:0} ms."));
            }

            if (clock.Elapsed.TotalSeconds >= seconds)
            {
                break;
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
