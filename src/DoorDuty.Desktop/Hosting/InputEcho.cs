using System.Globalization;
using System.Numerics;
using DoorDuty.Desktop.Input;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;

namespace DoorDuty.Desktop.Hosting;

/// <summary>
/// A switch for the tests that drive the window from outside: with DOORDUTY_INPUT_ECHO=1 in the environment the
/// window logs, frame by frame, what it took from the player's hands (each key and button going down and up, a look
/// move, where the pointer went) and the changes a hand waits for before its next move (the focus, the captured
/// cursor, the window's size, the consent form, a full-screen ad or the store's sheet going up and down, an ad's close button coming up and its reward earned, and — once a scene opens — the sound settling, its music sounding, and the scene past its fade-in). A driver that waits for each of these lines
/// never sends a key before the window has taken the one before, however slowly a busy machine draws the frames.
/// Without the switch nothing is made and the log is as always.
/// </summary>
internal sealed class InputEcho
{
    /// <summary>The environment variable that turns the echo on.</summary>
    public const string Variable = "DOORDUTY_INPUT_ECHO";

    private static readonly PointerButton[] Buttons = [PointerButton.Left, PointerButton.Right, PointerButton.Middle];
    private readonly Log _log;
    private bool? _focused;
    private bool _captured;
    private Vector2 _pointer = new(float.NaN);
    private (int Width, int Height) _size;
    private bool _covered;
    private bool _consent;
    private bool _adCanClose;
    private bool _rewardEarned;
    private object? _scene;
    private int _sceneFrames;
    private bool? _soundSettled;

    // The menu and the levels fade in from black over their first 102 frames; a screen grab taken before this many
    // frames of a scene were shown can be dark for no fault of the scene.
    private const int FadedInFrames = 120;

    private InputEcho(Log log) => _log = log;

    /// <summary>An echo on the log when the environment asks for one, else null.</summary>
    public static InputEcho? FromEnvironment(Log log) =>
        Environment.GetEnvironmentVariable(Variable) == "1" ? new InputEcho(log) : null;

    /// <summary>
    /// Reports what the window took in one frame, read right after it filled the snapshot: <paramref name="captured"/>
    /// is true once look moves count (the capture's own jump is behind).
    /// </summary>
    public void Took(long frame, InputState input, bool focused, bool captured)
    {
        if (focused != _focused)
        {
            _focused = focused;
            Say(frame, focused ? "focus in" : "focus out");
        }

        foreach (var key in KeyMap.AllKeys)
        {
            if (input.WasPressed(key))
            {
                Say(frame, $"took key {key} down");
            }

            if (input.WasReleased(key))
            {
                Say(frame, $"took key {key} up");
            }
        }

        foreach (var button in Buttons)
        {
            if (input.WasPointerPressed(button))
            {
                Say(frame, $"took button {button} down");
            }

            if (input.WasPointerReleased(button))
            {
                Say(frame, $"took button {button} up");
            }
        }

        if (input.LookDelta != Vector2.Zero)
        {
            Say(frame, string.Create(CultureInfo.InvariantCulture, $"took look {input.LookDelta.X:0.###} {input.LookDelta.Y:0.###}"));
        }

        if (!captured && input.PointerPosition != _pointer)
        {
            _pointer = input.PointerPosition;
            Say(frame, string.Create(CultureInfo.InvariantCulture, $"pointer at {_pointer.X:0.###} {_pointer.Y:0.###}"));
        }

        if (captured != _captured)
        {
            _captured = captured;
            _pointer = new Vector2(float.NaN);
            Say(frame, captured ? "cursor captured" : "cursor free");
        }
    }

    /// <summary>
    /// Reports what one frame showed, once it is on screen (a screen grab taken after the line sees it):
    /// <paramref name="consent"/> while the consent form is, <paramref name="covered"/> while a full-screen ad or the
    /// store's sheet is over the game,
    /// <paramref name="adCanClose"/> while a full-screen ad's close button is up, <paramref name="rewardEarned"/> once a
    /// rewarded ad's countdown ran out; <paramref name="soundSettled"/> is null without a sound device.
    /// </summary>
    public void Shown(long frame, int width, int height, bool consent, bool covered, bool adCanClose, bool rewardEarned, object scene, bool? soundSettled)
    {
        if ((width, height) != _size)
        {
            _size = (width, height);
            Say(frame, string.Create(CultureInfo.InvariantCulture, $"size {width}x{height}"));
        }

        if (consent != _consent)
        {
            _consent = consent;
            Say(frame, consent ? "consent form up" : "consent form down");
        }

        if (covered != _covered)
        {
            _covered = covered;
            Say(frame, covered ? "overlay up" : "overlay down");
        }

        if (adCanClose != _adCanClose)
        {
            _adCanClose = adCanClose;
            Say(frame, adCanClose ? "ad can close" : "ad cannot close");
        }

        if (rewardEarned != _rewardEarned)
        {
            _rewardEarned = rewardEarned;
            Say(frame, rewardEarned ? "ad reward earned" : "ad reward gone");
        }

        // Each scene says once how its sound stands, then each change.
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _sceneFrames = 0;
            _soundSettled = null;
        }

        if (++_sceneFrames == FadedInFrames)
        {
            Say(frame, "scene faded in");
        }

        if (soundSettled is { } settled && settled != _soundSettled)
        {
            _soundSettled = settled;
            Say(frame, settled ? "sound settled" : "sound busy");
        }
    }

    private void Say(long frame, string what) => _log.Info(string.Create(CultureInfo.InvariantCulture, $"Frame {frame}: {what}"));
}
