/*
 * Drives the key-binding page in a runtime of its own and checks both what is stored and what the
 * page says. Page builds a canvas, the page and a CLOSE button, and its Do method turns a step
 * such as "key Digit5" into input followed by frames. The theory chains such steps, then reads the
 * bindings, the message and the signs that no other control reacted. The second test covers the
 * page's own keys for stick inversion, stick speed and defaults, which act while no pick is under
 * way.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

/// <summary>The Controls page: how a key is picked and moved by keyboard, mouse and pad, and what it says.</summary>
public sealed class ControlsPageTests
{
    // The page on a 1920 x 1080 canvas, with a CLOSE button on Esc behind it as the settings window has.
    private sealed class Page : IDisposable
    {
        /// <summary>
        /// Runtime is set by its property initialiser, which runs before this body, so it can be
        /// used at once. The closing two frames let the new objects run before a test sends input.
        /// </summary>
        public Page()
        {
            Runtime.Screen.SetSize(1920, 1080);
            var canvas = Runtime.CreateObject("canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var page = canvas.CreateChild("page");
            page.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(1500f, 930f), Vector2.Zero);
            Controls = ControlsPageBuilder.Build(page, 220f);
            var close = canvas.CreateChild("close");
            close.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(600f, 820f), new Vector2(300f, 90f), Vector2.Zero);
            close.AddComponent<Image>();
            Close = close.AddComponent<Button>();
            // Escape also calls off a pick on the page, so this button's PressCount tells whether
            // the same key press reached it too.
            Close.Shortcut = Key.Escape;
            Runner = new ScenarioRunner(Runtime);
            Runner.RunFrames(2);
        }

        public Runtime Runtime { get; } = GameStatics.NewOwnRuntime();

        public ScenarioRunner Runner { get; }

        public ControlsPage Controls { get; }

        public Button Close { get; }

        public ControlBindings Keys => ControlBindings.Of(Runtime);

        public string Message => Controls.message!.Value;

        /// <summary>
        /// Plays one step, "verb argument", as a player would. Enum.Parse throws on a misspelt key
        /// or button, and an unknown verb throws below, so a typing mistake in the test data fails
        /// instead of doing nothing.
        /// </summary>
        public void Do(string step)
        {
            var input = Runtime.Input;
            input.BeginFrame();
            // Splits at the first space only: "click Drop 2" gives the verb "click" and the rest
            // "Drop 2", which the click case splits again.
            var (verb, what) = (step.Split(' ')[0], step[(step.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
            switch (verb)
            {
                case "key":
                    input.TapKey(Enum.Parse<Key>(what));
                    break;
                case "pad":
                    input.TapPad(Enum.Parse<PadButton>(what));
                    break;
                case "mouse":
                    // This point lies beyond the page's 1500 x 930 and the CLOSE button, so the
                    // press counts as an answer to the page and not as a click on a control.
                    input.PointerPosition = new Vector2(1700f, 1000f);
                    input.PressPointer(Enum.Parse<PointerButton>(what));
                    input.ReleasePointer(Enum.Parse<PointerButton>(what));
                    break;
                case "click":
                    // "click Drop 2": a click on the second key's cell of DROP's row.
                    var parts = what.Split(' ');
                    // Cells are numbered from 1 but binding slots from 0: "Drop 2" clicks Key2,
                    // and the theory reads the result as "Drop/1".
                    var cell = Runtime.Find("Row_" + parts[0])!.Transform.Find("Key" + parts[1])!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
                    input.PointerPosition = new Vector2(cell.X + (cell.Width / 2f), cell.Y + (cell.Height / 2f));
                    input.PressPointer();
                    input.ReleasePointer();
                    break;
                default:
                    throw new ArgumentException(step);
            }

            Runner.RunFrames(1);
            // A fresh input frame and a second run let the step settle before the next one is
            // sent.
            Runtime.Input.BeginFrame();
            Runner.RunFrames(1);
        }

        public void Dispose() => Runtime.Shutdown();
    }

    /// <summary>
    /// Steps are parted by "|". Expected bindings read "Action=Key" for the first key and
    /// "Action/1=Key" for the second. In the first row Digit5 picks ACT, which is on E, and F
    /// answers; F was on SpeedUp and Rocket, so both take E in exchange.
    /// </summary>
    [Theory]
    [InlineData("key Digit5|key F", "Act=F SpeedUp=E Rocket=E", "F was on 2x SPEED and ROCKET (range) already: swapped, so ACT is on F, and 2x SPEED and ROCKET (range) on E.")]
    [InlineData("key Digit7|key Q", "SpeedUp=Q Drop=F Rocket=F", "Q was on DROP already: swapped, so 2x SPEED is on Q and DROP on F.")]
    [InlineData("key Digit6|key R", "Drop=R", "DROP is on R now.")]
    [InlineData("key Digit5|key Escape", "Act=E", "Nothing moved.")]
    [InlineData("key Digit5|key F11", "Act=E", "F11 stays where it is: it pauses, goes back or switches fullscreen.")]
    [InlineData("key Digit5|key D", "Act=D WalkRight=E", "D was on WALK RIGHT already: swapped, so ACT is on D and WALK RIGHT on E.")]
    [InlineData("key Digit5|key I", "Act=I", "ACT is on I now.")]
    [InlineData("click Drop 2|mouse Right", "Drop/1=MouseRight Drop=Q", "DROP is on RMB now.")]
    [InlineData("click Act 1|mouse Left", "Act=MouseLeft MiniGun/1=E", "LMB was on MINI-GUN (range) already: swapped, so ACT is on LMB and MINI-GUN (range) on E.")]
    [InlineData("key K|key Digit9|key Backspace", "MiniGun/1= MiniGun=Space", "MINI-GUN (range) has no second key now.")]
    [InlineData("key Digit5|pad FaceDown|pad FaceRight", "Act=E", "Nothing moved.")]
    [InlineData("pad DpadLeft|pad FaceDown|key R", "WalkForward=R", "WALK FORWARD is on R now.")]
    public void A_key_is_picked_then_moved_and_the_page_says_what_moved(string steps, string expected, string said)
    {
        using var page = new Page();
        var defaults = page.Keys.Serialize();
        foreach (var step in steps.Split('|'))
        {
            page.Do(step);
        }

        foreach (var item in expected.Split(' '))
        {
            // Nothing after the "=" means the slot must be empty: "MiniGun/1=" gives an empty
            // value, which has to match the name of an unbound key.
            var (where, value) = (item.Split('=')[0], item.Split('=')[1]);
            var parts = where.Split('/');
            var slot = parts.Length > 1 ? 1 : 0;
            Assert.Equal(value, ControlBindings.Name(page.Keys.Get(Enum.Parse<GameAction>(parts[0]), slot)));
        }

        if (said.Length > 0)
        {
            Assert.Equal(said, page.Message);
        }

        // The key that answered the page pressed nothing else: not the CLOSE on Esc, not the page's own DEFAULTS on
        // D or its inversion switch on I, and the page listens no more.
        Assert.Equal(0, page.Close.PressCount);
        // -1 means that no slot is waiting for a key.
        Assert.Equal(-1, page.Controls.Listening);
        Assert.False(DesktopSettings.IsInvertPadLook(page.Runtime.Settings));
        // Rows that use Escape or F11, or end on the pad's FaceRight, must leave the whole set as
        // it began; the others must have changed it. This catches a stray change to an action the
        // row does not list.
        Assert.True(steps.Contains("Escape", StringComparison.Ordinal) || steps.Contains("F11", StringComparison.Ordinal) || steps.EndsWith("FaceRight", StringComparison.Ordinal) ? page.Keys.Serialize() == defaults : page.Keys.Serialize() != defaults);
    }

    [Fact]
    public void Defaults_put_the_keys_back_and_the_pad_s_look_is_kept_in_the_settings()
    {
        using var page = new Page();
        page.Do("key Digit5");
        page.Do("key F");
        page.Do("key I");
        Assert.True(DesktopSettings.IsInvertPadLook(page.Runtime.Settings));
        Assert.Equal("Invert stick look: ON", page.Controls.invertPadText!.Value);
        page.Do("key Right");
        Assert.True(DesktopSettings.PadSpeed(page.Runtime.Settings) > DesktopSettings.DefaultPadSpeed);

        page.Do("key D");
        Assert.Equal(new ControlBindings().Serialize(), page.Keys.Serialize());
        // The texts lie two to an action, one for each key, so the action's number times 2 is its
        // first key.
        Assert.Equal("E", page.Controls.slotTexts[(int)GameAction.Act * 2]!.Value);
        Assert.Equal("Every action is back on the keys the game came with.", page.Message);
    }
}
