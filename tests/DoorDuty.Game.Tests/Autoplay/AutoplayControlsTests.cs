/*
 * Checks that the bot plays through whichever controls it is given, and that the level itself
 * reacts to changed look settings and to a lost gamepad. The first test notes, frame by frame,
 * which keys, pointer moves and pad inputs the bot produced, then compares them with the chosen
 * way of playing. The other two run a `GuardPost` without a bot and change settings or input
 * directly between frames.
 */
using System.Numerics;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Player;

namespace DoorDuty.Game.Tests.Autoplay;

/// <summary>The bot wins on the gamepad, and on keys the player moved, pressing only what the badges show.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AutoplayControlsTests
{
    /// <summary>
    /// The first value is compared as text in the test: "pad" selects the gamepad, a name starting
    /// with "act" moves the keys, and level 1 turns the tutorial on. A new way needs its own case
    /// in the switch, or it falls into the moved-keys checks.
    /// </summary>
    public static TheoryData<string, int> Ways => new()
    {
        { "keyboard", 3 },
        { "pad", 3 },
        { "pad", 1 }, // the tutorial, with its own panels over the level
        { "act on F, drop on R", 3 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_bot_wins_a_level_with_the_controls_it_is_given(string way, int level)
    {
        using var post = new GuardPost(level, tutorial: level == 1);
        var pad = way == "pad";
        if (way.StartsWith("act", StringComparison.Ordinal))
        {
            // The keys are reassigned before the bot is built, so it meets the new bindings from
            // its first tick.
            var keys = ControlBindings.Of(post.Runtime);
            keys.Assign(GameAction.Act, 0, Key.F);
            keys.Assign(GameAction.Drop, 0, Key.R);
        }

        var bot = new AutoplayBot(post.Runtime, new AutoplayOptions { Levels = 1, Pad = pad });
        var input = post.Runtime.Input;
        var pressed = new HashSet<Key>();
        var mouseLook = false;
        var padPresses = 0;
        var stickLook = false;
        post.Runner.RunUntil(
            () =>
            {
                input.BeginFrame();
                bot.Tick();
                // Input is sampled right after the bot's tick, while this frame's presses are
                // still there to read; the set gathers them over the whole level.
                foreach (var k in Enum.GetValues<Key>())
                {
                    if (k != Key.None && input.WasPressed(k))
                    {
                        pressed.Add(k);
                    }
                }

                mouseLook |= input.LookDelta != Vector2.Zero || input.WasPointerPressed();
                // This counts frames with a pad press, not buttons: two buttons pressed in one
                // frame add 1.
                padPresses += input.AnyPadPressed ? 1 : 0;
                stickLook |= input.PadLook != Vector2.Zero;
                return bot.Finished;
            },
            60 * 150,
            "the bot to finish the level");

        Assert.Null(bot.Failure);
        var result = Assert.Single(bot.Results);
        Assert.True(result.Won, way);
        Assert.Equal(0, result.Penalties);
        var toCheck = post.Manager.levelInfo!.peopleToCheck;
        // The floor is lower in the tutorial: for 4 visitors it asks for 8 presses there and 12
        // elsewhere.
        Assert.True(post.Manager.task_Button!.PressCount >= toCheck * (level == 1 ? 2 : 3), "every pick-up and stamp went through the task button");
        switch (way)
        {
            case "pad":
                // A pad run must be pure: one key press, mouse move or click at any time in the
                // level fails it.
                Assert.Empty(pressed);
                Assert.False(mouseLook, "no mouse look or click on the pad");
                Assert.True(stickLook, "the right stick turned the view");
                Assert.True(padPresses >= toCheck * 2);
                Assert.Equal(InputDevice.Pad, input.LastDevice);
                break;
            case "keyboard":
                Assert.Contains(Key.E, pressed);
                Assert.Equal(0, padPresses);
                break;
            default:
                // The badges moved with the keys, and the bot pressed what they show: never the old E and Q.
                Assert.Equal(Key.F, post.Manager.task_Button.Shortcut.Key);
                Assert.Equal(Key.R, post.Manager.dropObject_Button!.Shortcut.Key);
                Assert.Contains(Key.F, pressed);
                Assert.Contains(Key.R, pressed);
                Assert.DoesNotContain(Key.E, pressed);
                Assert.DoesNotContain(Key.Q, pressed);
                break;
        }
    }

    [Fact]
    public void Look_settings_changed_over_the_paused_level_reach_the_view_at_once()
    {
        using var post = new GuardPost(level: 2);
        var mover = post.Mover;
        // Read before the setting changes, as the mouse setting is checked as a multiplier: 2 must
        // double this value, not replace it.
        var sensitivity = mover.MouseSensitivity;
        post.Runtime.Settings.SetFloat(DesktopSettings.PadLookSpeed, 200f);
        post.Runtime.Settings.SetInt(DesktopSettings.InvertPadLook, 1);
        post.Runtime.Settings.SetFloat(DesktopSettings.MouseSensitivity, 2f);
        post.Runner.RunFrames(1);
        Assert.Equal((200f, true), (mover.PadLookSpeed, mover.InvertPadLook));
        Assert.Equal(sensitivity * 2f, mover.MouseSensitivity, 4);
    }

    [Fact]
    public void Unplugging_the_pad_mid_level_pauses_it()
    {
        using var post = new GuardPost(level: 2);
        var input = post.Runtime.Input;
        input.PadConnected = true;
        // The pad has to be seen as connected for some frames first, since it is the change to
        // unplugged that pauses the level; being connected alone must not.
        post.Runner.RunFrames(5);
        Assert.False(post.Manager.levelPausePanel!.ActiveSelf);

        input.PadConnected = false;
        post.Runner.RunFrames(2);
        Assert.True(post.Manager.levelPausePanel.ActiveSelf);
        Assert.Equal(0f, post.Runtime.Time.TimeScale);
        Assert.True(post.Runtime.Log.Contains("The gamepad was unplugged: level 2 is paused."));

        // Plugged in again, nothing more happens: the player resumes with Start, which goes to the panel's RESUME
        // (over the view's own pause button, which is on Start in play).
        input.PadConnected = true;
        post.Runner.RunFrames(2);
        Assert.True(post.Manager.levelPausePanel.ActiveSelf);
        var resume = post.Runtime.Find("ResumeButton")!.GetComponent<Button>()!;
        var pause = post.Runtime.Find("PauseButton")!.GetComponent<Button>()!;
        // The counts are taken just before the tap, so the check sees which of the two buttons
        // that one press of Start reached.
        var (resumed, paused) = (resume.PressCount, pause.PressCount);
        input.TapPad(PadButton.Start);
        post.Runner.RunFrames(1);
        Assert.Equal((resumed + 1, paused), (resume.PressCount, pause.PressCount));
    }
}
