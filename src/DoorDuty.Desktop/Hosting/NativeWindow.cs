using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Platform;
using DoorDuty.Desktop.Text;
using DoorDuty.Desktop.UI;
using DoorDuty.Engine.UI;
using Raylib_cs;

namespace DoorDuty.Desktop.Hosting;

/// <summary>
/// The game's native window, opened apart from the host so it can open while the game builds its first scene on
/// another thread: the two take about as long, and neither needs the other. The fonts are looked up meanwhile too.
/// </summary>
public sealed class NativeWindow : IDisposable
{
    /// <summary>The window's title.</summary>
    public const string Title = "Door Duty";

    private const int IconSize = 64;
    private bool _open;
    private bool _iconSet;

    private NativeWindow(FontAtlases fonts)
    {
        Fonts = fonts;
        _open = true;
    }

    /// <summary>The fonts, being looked up and rasterised while the window opens.</summary>
    internal FontAtlases Fonts { get; }

    /// <summary>Opens the window. Call only after <see cref="Platform.DisplayCheck"/> found a display.</summary>
    /// <param name="options">The window's size.</param>
    /// <param name="fonts">The fonts, when their lookup was started earlier still.</param>
    internal static NativeWindow Open(LaunchOptions options, FontAtlases? fonts = null)
    {
        fonts ??= new FontAtlases(FontChoice.FindAsync());
        // Its own lines wait for the game's log, which is still being built.
        RaylibLog.Start();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);

        // Esc belongs to the game (pause, free the cursor), not to Raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        return new NativeWindow(fonts);
    }

    /// <summary>
    /// Gives the window the game's badge (an approval stamp on the bank's blue) for the task bar and the window list.
    /// Painted once, after the first frame is on screen, so start-up does not wait on the read-back.
    /// </summary>
    public void SetIcon(IconBook? icons)
    {
        if (_iconSet || !_open)
        {
            return;
        }

        _iconSet = true;
        var image = GameBadge.Render(icons, IconSize);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Closes the window.</summary>
    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        Fonts.Dispose();
        Raylib.CloseWindow();
        RaylibLog.Detach();
    }
}
