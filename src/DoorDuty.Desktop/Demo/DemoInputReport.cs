using DoorDuty.Engine;
using DoorDuty.Engine.Input;

namespace DoorDuty.Desktop.Demo;

/// <summary>Writes every key press, pointer press and pause notice to the log, so a run shows what arrived.</summary>
internal sealed class DemoInputReport : Behaviour
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    protected override void Update()
    {
        var input = Runtime.Input;
        foreach (var k in Keys)
        {
            if (k != Key.None && input.WasPressed(k))
            {
                Log.Info($"Key pressed: {k}");
            }
        }

        if (input.WasPointerPressed(PointerButton.Left))
        {
            Log.Info($"Pointer pressed at {input.PointerPosition.X:0},{input.PointerPosition.Y:0}{(input.CursorCaptured ? " (captured)" : string.Empty)}");
        }
    }

    protected override void OnApplicationPause(bool pause) => Log.Info($"Application paused: {pause}");
}
