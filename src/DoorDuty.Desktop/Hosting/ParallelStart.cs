using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Text;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Hosting;

/// <summary>
/// The window opens while the game builds its first scene on a worker thread: the two take about as long, and
/// neither needs the other. The fonts the first scene shows are rasterised meanwhile. The runtime is used on the
/// calling thread only once it is built; headless, it is built right here and no window opens.
/// </summary>
internal static class ParallelStart
{
    /// <summary>The window (null headless) and the built runtime, or null with the reason it could not be built.</summary>
    public static (NativeWindow? Window, Runtime? Runtime, string? Error) Open(LaunchOptions options, TextWriter console)
    {
        if (options.Headless)
        {
            var (headless, headlessError) = Build(options, null, console);
            return (null, headless, headlessError);
        }

        var fonts = new FontAtlases(FontChoice.FindAsync());
        var building = Task.Run(() => Build(options, fonts, console));
        var window = NativeWindow.Open(options, fonts);
        var (runtime, error) = building.GetAwaiter().GetResult();
        return (window, runtime, error);
    }

    private static (Runtime? Runtime, string? Error) Build(LaunchOptions options, FontAtlases? fonts, TextWriter console)
    {
        var runtime = GameSession.Create(options, GameBootstrap.Setup, console, out var error);
        if (runtime is not null)
        {
            fonts?.PrefetchFor(runtime, options.Width, options.Height);
        }

        return (runtime, error);
    }
}
