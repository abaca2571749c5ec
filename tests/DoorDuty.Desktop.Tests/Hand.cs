using System.Globalization;
using System.Text.RegularExpressions;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// A player's hands on the game's window. Each key, button and move goes to the window through xdotool, and the hand
/// then waits until the window says it took it (the game started by <see cref="GameProcess"/> echoes its input), so
/// the next move never overtakes the last however slowly a busy machine draws the frames. Nothing here sleeps: a key
/// is held from the frame that saw it go down until the release is sent.
/// </summary>
public sealed partial class Hand
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly GameProcess _game;
    private readonly string _display;

    /// <summary>Finds the game's window once it is mapped.</summary>
    public Hand(GameProcess game, string display)
    {
        _game = game;
        _display = display;
        Window = Xdotool.GameWindow(display);
    }

    /// <summary>The game's window.</summary>
    public string Window { get; }

    /// <summary>The display's root window, where the focus goes when the player turns to the desktop.</summary>
    public string Root => Xdotool.Run(_display, "search", "--maxdepth", "0", "--name", "").Split('\n')[0].Trim();

    /// <summary>Gives the window the focus and waits until the game knows it has it.</summary>
    public void Focus() => FocusOn(Window, "focus in");

    /// <summary>Turns to the desktop and waits until the game knows it lost the focus.</summary>
    public void Leave() => FocusOn(Root, "focus out");

    /// <summary>Taps a key (xdotool's name: "e", "Escape", "Return", "4", "F11"): down, taken, up, taken.</summary>
    public void Tap(string key)
    {
        Down(key);
        Up(key);
    }

    /// <summary>Taps a key the quickest way, down and up in one go, and waits until the window took the release.</summary>
    public void QuickTap(string key) => Send($"took key {Echoed(key)} up", "key", key);

    /// <summary>Puts a key down and waits until the window took it.</summary>
    public void Down(string key) => Send($"took key {Echoed(key)} down", "keydown", key);

    /// <summary>Lets a key up and waits until the window took it.</summary>
    public void Up(string key) => Send($"took key {Echoed(key)} up", "keyup", key);

    /// <summary>Clicks a mouse button (1 left, 3 right): down, taken, up, taken.</summary>
    public void Click(int button = 1)
    {
        var name = button switch { 1 => "Left", 2 => "Middle", _ => "Right" };
        var b = button.ToString(CultureInfo.InvariantCulture);
        Send($"took button {name} down", "mousedown", b);
        Send($"took button {name} up", "mouseup", b);
    }

    /// <summary>Moves the free pointer to a place in the window and waits until the window saw it there.</summary>
    public void MoveTo(int x, int y)
    {
        var at = $"pointer at {x.ToString(CultureInfo.InvariantCulture)} {y.ToString(CultureInfo.InvariantCulture)}";
        if (LastEcho(PointerLine()) == at)
        {
            return;
        }

        Send(at, "mousemove", "--window", Window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Clicks on the world to capture the cursor for mouse look, and waits until look moves count (the capture's own
    /// jump is behind).
    /// </summary>
    public void Capture(int x, int y)
    {
        MoveTo(x, y);
        var mark = _game.Mark;
        Click();
        Wait(mark, "cursor captured");
    }

    /// <summary>
    /// Moves the captured mouse by so many pixels in a few strokes, as a hand does, and waits until the window took
    /// the whole move.
    /// </summary>
    public void Look(int x, int y, int strokes = 4)
    {
        var mark = _game.Mark;
        var doneX = 0;
        var doneY = 0;
        var steps = new List<string>();
        for (var i = 1; i <= strokes; i++)
        {
            var dx = (x * i / strokes) - doneX;
            var dy = (y * i / strokes) - doneY;
            doneX += dx;
            doneY += dy;
            steps.AddRange(["mousemove_relative", "--", dx.ToString(CultureInfo.InvariantCulture), dy.ToString(CultureInfo.InvariantCulture)]);
        }

        Xdotool.Run(_display, [.. steps]);
        Assert.True(
            _game.WaitFor(o => LookSince(o, mark) == (x, y), Limit),
            $"the window took a look of {LookSince(_game.Output, mark)} of the {(x, y)} moved; the log:\n{_game.Output}");
    }

    /// <summary>Waits for a line the game writes after <paramref name="mark"/>, failing with the log past the limit.</summary>
    public void Wait(int mark, string text) =>
        Assert.True(_game.WaitForOutputAfter(mark, text, Limit), $"the window never said '{text}'; the log:\n{_game.Output}");

    private void FocusOn(string window, string echo)
    {
        if (LastEcho(FocusLine()) == echo)
        {
            // Already so: the window will not say it again.
            Xdotool.Run(_display, "windowfocus", "--sync", window);
            return;
        }

        Send(echo, "windowfocus", "--sync", window);
    }

    private void Send(string echo, params string[] args)
    {
        var mark = _game.Mark;
        Xdotool.Run(_display, args);
        Wait(mark, echo);
    }

    private string? LastEcho(Regex line)
    {
        var all = line.Matches(_game.Output);
        return all.Count == 0 ? null : all[^1].Groups[1].Value;
    }

    private static (int X, int Y) LookSince(string output, int mark)
    {
        var x = 0.0;
        var y = 0.0;
        foreach (Match m in LookLine().Matches(output[Math.Min(mark, output.Length)..]))
        {
            x += double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            y += double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        }

        return ((int)Math.Round(x), (int)Math.Round(y));
    }

    // The window names keys as the game does.
    private static string Echoed(string key) => key switch
    {
        "Return" => "Enter",
        "space" => "Space",
        "Escape" => "Escape",
        [var c] when char.IsAsciiDigit(c) => "Digit" + c,
        [var c] when char.IsAsciiLetter(c) => char.ToUpperInvariant(c).ToString(),
        _ => key,
    };

    [GeneratedRegex(@"Frame \d+: (focus in|focus out)")]
    private static partial Regex FocusLine();

    [GeneratedRegex(@"Frame \d+: (pointer at -?[\d.]+ -?[\d.]+|cursor captured)")]
    private static partial Regex PointerLine();

    [GeneratedRegex(@"Frame \d+: took look (-?[\d.]+) (-?[\d.]+)")]
    private static partial Regex LookLine();
}
