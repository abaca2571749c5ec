using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// One hidden Raylib window for the tests that draw inside the test process. It is opened once, on a thread of its
/// own, and every such test runs its body there: the GL context belongs to the thread that made it, and opening and
/// closing a GL window again and again in one process now and then crashed the whole test host inside InitWindow.
/// The display that owns it closes it before the display goes away.
/// </summary>
public sealed partial class HiddenWindow : IDisposable
{
    /// <summary>Width and height of the window, in pixels.</summary>
    public const int Size = 200;

    private readonly BlockingCollection<(Action Work, TaskCompletionSource Done)> _queue = new();
    private readonly Thread _thread;

    public HiddenWindow(string display)
    {
        _thread = new Thread(() => Serve(display)) { IsBackground = true, Name = "Hidden window" };
        _thread.Start();
    }

    /// <summary>Runs the work on the window's thread and waits for it; its exception (a failed assertion) comes back here.</summary>
    public void Run(Action work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _queue.Add((work, done));
        done.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(10));
    }

    private void Serve(string display)
    {
        // The native window layer reads the process environment, not .NET's copy of it.
        _ = SetEnv("DISPLAY", display, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Size, Size, "hidden");
        try
        {
            foreach (var (work, done) in _queue.GetConsumingEnumerable())
            {
                try
                {
                    work();
                    done.SetResult();
                }
                catch (Exception ex)
                {
                    done.SetException(ex);
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
