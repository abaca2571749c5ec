using System.Collections;
using DoorDuty.Engine;

namespace DoorDuty.Desktop;

/// <summary>Entry point. Until the window arrives this runs a small demo scene headless and prints what happened.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        _ = args;
        using var runtime = new Runtime(new RuntimeOptions { LogConsole = Console.Out, Seed = 7 });
        runtime.Scenes.Register("Demo", scene =>
        {
            var go = scene.CreateObject("Greeter");
            go.AddComponent<DemoGreeter>();
        });
        runtime.Scenes.LoadScene("Demo");
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(180);
        Console.WriteLine($"Ran {runtime.Time.FrameCount} frames, {runtime.Time.Time:0.00} s of game time.");
        return 0;
    }

    private sealed class DemoGreeter : Behaviour
    {
        protected override void Start() => StartCoroutine(Greet());

        private IEnumerator Greet()
        {
            Log.Info("Door Duty: the bank opens.");
            yield return new WaitForSeconds(1f);
            Log.Info("A visitor walks up to the door.");
            yield return new WaitForSeconds(1f);
            Log.Info("Stamped: accepted.");
        }
    }
}
