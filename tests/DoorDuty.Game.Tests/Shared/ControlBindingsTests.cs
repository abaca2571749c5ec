/*
 * The tests treat the key table as the single source for what a key does and check both the table
 * and its readers. Assign moves a binding and reports the outcome, Load and Serialize carry the
 * table through a settings string, and Changed tells listeners about a move. Input, buttons, hint
 * lines and crosshair texts must then follow the table. One rule runs through it all: two actions
 * may share a binding only if they are never live at the same moment, which AssertNoClash checks
 * after moves and loads.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Shared;

/// <summary>The player's key table: moves, clashes swapped, defaults, the settings file, and what follows it.</summary>
public sealed class ControlBindingsTests
{
    private static readonly InputBinding RightClick = InputBinding.OfPointer(PointerButton.Right);

    /// <summary>
    /// In a swap the action that loses its binding receives the one the moved slot held before.
    /// Moving Drop from Q to W takes W from WalkForward, which gets Q. An action can also swap with
    /// itself, as when WalkForward takes Up from its own second slot. SpeedUp may take Space
    /// without a swap because MiniGun, which holds it, is not live at the same time.
    /// </summary>
    public static TheoryData<GameAction, int, string, string, string> Moves => new()
    {
        // action, slot, new binding, outcome, what the table holds afterwards (the changed slots)
        { GameAction.Drop, 0, "R", "Assigned", "Drop=R" },
        { GameAction.Act, 0, "F", "Swapped SpeedUp/0 and Rocket", "Act=F SpeedUp=E Rocket=E" }, // Act meets both, so both give F up
        { GameAction.Drop, 0, "W", "Swapped WalkForward/0", "Drop=W WalkForward=Q" },
        { GameAction.WalkForward, 0, "Up", "Swapped WalkForward/1", "WalkForward=Up WalkForward/1=W" },
        { GameAction.SpeedUp, 0, "Space", "Assigned", "SpeedUp=Space MiniGun=Space" },
        { GameAction.Act, 0, "MouseRight", "Swapped Rocket/1", "Act=MouseRight Rocket/1=E" },
        { GameAction.Rules, 1, "MouseMiddle", "Assigned", "Rules/1=MouseMiddle" },
        { GameAction.Act, 0, "Escape", "Reserved", "Act=E" },
        { GameAction.Drop, 0, "F11", "Reserved", "Drop=Q" },
        { GameAction.Act, 0, "E", "Unchanged", "Act=E" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moving_a_binding_onto_one_held_at_the_same_moment_swaps_them(GameAction action, int slot, string name, string outcome, string after)
    {
        var table = new ControlBindings();
        var changes = 0;
        table.Changed += () => changes++;
        Assert.True(ControlBindings.TryParse(name, out var binding));

        var change = table.Assign(action, slot, binding);

        // Puts the result in the form used by the table: the first action that gave way with its
        // slot, then the second, if there is one, by action alone, as in "Swapped SpeedUp/0 and
        // Rocket".
        var told = change.Outcome == BindingOutcome.Swapped ? $"Swapped {change.Other}/{change.OtherSlot}{(change.Also is { } also ? " and " + also : "")}" : change.Outcome.ToString();
        Assert.Equal(outcome, told);
        foreach (var expected in after.Split(' '))
        {
            var (where, value) = (expected.Split('=')[0], expected.Split('=')[1]);
            // A slot number is written only for the second slot: "WalkForward/1=W" checks slot 1
            // and "Drop=R" checks slot 0.
            var parts = where.Split('/');
            var a = Enum.Parse<GameAction>(parts[0]);
            var s = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
            Assert.Equal(value, ControlBindings.Name(table.Get(a, s)));
        }

        // Listeners hear once per successful move, however many slots it touches: giving F to Act
        // changes three actions but raises one event. A refused or empty move raises none.
        Assert.Equal(outcome is "Reserved" or "Unchanged" ? 0 : 1, changes);
        AssertNoClash(table);
    }

    [Fact]
    public void Defaults_put_every_binding_back_and_the_shipped_table_has_no_clash()
    {
        var table = new ControlBindings();
        // Checked before anything is changed, so a clash in the default table is caught here and
        // not blamed on a later move.
        AssertNoClash(table);
        var shipped = table.Serialize();
        // Takes F from two other actions, so restoring has to repair more than the slot that was
        // assigned.
        table.Assign(GameAction.Act, 0, Key.F);
        table.Assign(GameAction.WalkLeft, 1, RightClick);
        Assert.NotEqual(shipped, table.Serialize());

        table.RestoreDefaults();
        Assert.Equal(shipped, table.Serialize());
        Assert.Equal(Key.E, table.Primary(GameAction.Act).Key);
        Assert.Equal("Space", ControlBindings.Name(table.Primary(GameAction.MiniGun)));
    }

    /// <summary>
    /// A stored entry is an action, then its two slots separated by a comma, with entries split by
    /// semicolons. One bad entry does not spoil the rest: Banana leaves Act on E while Drop still
    /// becomes R. Reserved keys, unknown actions and bare numbers are refused with a warning. When
    /// two live actions store the same key, Act keeps Q and Drop's slot is left empty, without a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("Act=F,;SpeedUp=E,", "Act=F SpeedUp=E Drop=Q", false)]
    [InlineData("Act=Banana,;Drop=R,", "Act=E Drop=R", true)]
    [InlineData("Dance=F,;Rocket=MouseMiddle,MouseLeft", "Rocket=MouseMiddle Rocket/1=MouseRight MiniGun/1=MouseLeft", true)]
    [InlineData("Act=Escape,", "Act=E", true)]
    [InlineData("Act=5,", "Act=E", true)]
    [InlineData("Act=Q,;Drop=Q,", "Act=Q Drop=", false)]
    public void A_stored_table_is_read_back_and_what_cannot_be_read_keeps_its_default_with_a_warning(string stored, string expected, bool warned)
    {
        var runtime = GameStatics.NewOwnRuntime();
        var log = runtime.Log;
        var table = new ControlBindings();
        table.Load(stored, log);

        foreach (var item in expected.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (where, value) = (item.Split('=')[0], item.Split('=')[1]);
            var parts = where.Split('/');
            var slot = parts.Length > 1 ? 1 : 0;
            Assert.Equal(value, ControlBindings.Name(table.Get(Enum.Parse<GameAction>(parts[0]), slot)));
        }

        // Only this warning is looked for, so the rows that expect none still allow other log
        // entries.
        Assert.Equal(warned, log.Contains("Stored key bindings: could not read", LogLevel.Warning));
        // The stored text may name clashing keys or clash with a default it does not mention, so
        // loading has to settle that too.
        AssertNoClash(table);
    }

    [Fact]
    public void The_runtime_s_table_is_kept_in_the_settings_file_and_drives_the_walk()
    {
        var folder = Directory.CreateTempSubdirectory("door-duty-keys-");
        try
        {
            // Both runtimes in this test are given the same folder, which is the only link between
            // them.
            var runtime = GameStatics.NewOwnRuntime(1, folder.FullName);
            var table = ControlBindings.Of(runtime);
            table.Assign(GameAction.WalkForward, 0, Key.I);
            table.Assign(GameAction.Act, 0, Key.F);
            runtime.Input.PressKey(Key.W);
            Assert.Equal(Vector2.Zero, runtime.Input.Walk);
            runtime.Input.PressKey(Key.I);
            Assert.Equal(new Vector2(0f, 1f), runtime.Input.Walk);
            runtime.Shutdown();

            // The next start reads the same keys, and the walk answers to them from the first frame.
            var again = GameStatics.NewOwnRuntime(1, folder.FullName);
            // The new first key is stored together with the untouched second one, Up.
            Assert.Contains("WalkForward=I,Up", again.Settings.GetString(ControlBindings.SettingsKey), StringComparison.Ordinal);
            var read = ControlBindings.Of(again);
            Assert.Equal(table.Serialize(), read.Serialize());
            again.Input.PressKey(Key.I);
            Assert.Equal(new Vector2(0f, 1f), again.Input.Walk);
            again.Shutdown();
        }
        finally
        {
            // In a finally block so that the temporary folder goes away even when an assertion
            // fails.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_button_and_a_hint_on_an_action_follow_the_bindings_and_the_pad()
    {
        var runtime = GameStatics.NewOwnRuntime();
        var canvas = runtime.CreateObject("canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var drop = canvas.CreateChild("drop");
        drop.AddComponent<RectTransform>();
        var button = drop.AddComponent<Button>();
        drop.AddComponent<ActionShortcut>(a => a.action = GameAction.Drop);
        var hint = canvas.CreateChild("hint");
        hint.AddComponent<RectTransform>();
        var text = hint.AddComponent<Text>();
        hint.AddComponent<BindingHint>(h => h.compose = ControlHints.Level);
        var runner = new ScenarioRunner(runtime);
        // The shortcut and the hint copy from the table while frames run, so a frame has to pass
        // before the button and the text can be checked, here and after each change below.
        runner.RunFrames(1);
        Assert.Equal((Key.Q, PadButton.FaceRight), (button.Shortcut.Key, button.PadShortcut));
        Assert.Equal("WASD move  ·  Mouse look  ·  E act  ·  Q drop  ·  Tab rules  ·  Esc pause", text.Value);

        var keys = ControlBindings.Of(runtime);
        keys.Assign(GameAction.Drop, 0, Key.R);
        keys.Assign(GameAction.Drop, 1, RightClick);
        keys.Assign(GameAction.WalkForward, 0, Key.Z);
        // Up is WalkForward's second key and both walks are live together, so this is a swap. The
        // hint names first keys only, which gives Z/Up/S/D.
        keys.Assign(GameAction.WalkLeft, 0, Key.Up);
        runner.RunFrames(1);
        Assert.Equal((Key.R, RightClick), (button.Shortcut.Key, button.AltShortcut));
        Assert.Equal("Z/Up/S/D move  ·  Mouse look  ·  E act  ·  R drop  ·  Tab rules  ·  Esc pause", text.Value);

        // The drop's key and its second, a right click while the mouse looks around, both press it.
        runtime.Input.TapKey(Key.R);
        runner.RunFrames(1);
        runtime.Input.BeginFrame();
        // The right button is pressed with the cursor captured, the state in which the mouse looks
        // around and does not point at buttons.
        runtime.Input.CursorCaptured = true;
        runtime.Input.PressPointer(PointerButton.Right);
        runner.RunFrames(1);
        runtime.Input.BeginFrame();
        runtime.Input.TapKey(Key.Q);
        runner.RunFrames(1);
        // R and the right click count one press each. Q, tapped last, was given up by the move and
        // must add nothing.
        Assert.Equal(2, button.PressCount);

        // On the pad the line names the pad's buttons.
        runtime.Input.BeginFrame();
        // Using the pad is enough to switch the line. Drop reads B as before, since moving keys
        // and mouse buttons leaves the pad's buttons alone.
        runtime.Input.TapPad(PadButton.FaceUp);
        runner.RunFrames(1);
        Assert.Equal("Left stick move  ·  Right stick look  ·  A act  ·  B drop  ·  Y rules  ·  Start pause", text.Value);
        runtime.Shutdown();
    }

    /// <summary>
    /// The third row has moved keys and a pad in use: the pad's names win and are not affected by
    /// the moved keys.
    /// </summary>
    [Theory]
    [InlineData(false, false, "E uses the Reject Stamp on the visitor", "Q drops the Hammer")]
    [InlineData(true, false, "F uses the Reject Stamp on the visitor", "R drops the Hammer")]
    [InlineData(true, true, "A uses the Reject Stamp on the visitor", "B drops the Hammer")]
    public void The_crosshair_s_lines_name_the_keys_in_force(bool moved, bool pad, string use, string drop)
    {
        var table = new ControlBindings();
        if (moved)
        {
            table.Assign(GameAction.Act, 0, Key.F);
            table.Assign(GameAction.Drop, 0, Key.R);
        }

        // Both line builders take the table and the pad flag as arguments, so no runtime or scene
        // is needed here.
        Assert.Equal(use, DoorDuty.Game.Player.RayCastHandler.UseLine(ToolCatalog.Row(ToolCatalog.RejectStamp), table, pad));
        Assert.Equal(drop, DoorDuty.Game.Player.RayCastHandler.DropFirstLine(ToolCatalog.Hammer, table, pad));
    }

    /// <summary>
    /// Compares each slot of each action with each other slot and fails, naming the key and both
    /// actions, when a shared binding belongs to actions that are live together.
    /// </summary>
    private static void AssertNoClash(ControlBindings table)
    {
        foreach (var a in ControlBindings.AllActions)
        {
            foreach (var b in ControlBindings.AllActions)
            {
                for (var i = 0; i < ControlBindings.Slots; i++)
                {
                    for (var j = 0; j < ControlBindings.Slots; j++)
                    {
                        var x = table.Get(a, i);
                        // Skips a slot compared with itself, and empty slots, which would
                        // otherwise all match each other. What is left is a real shared binding,
                        // such as Space on SpeedUp and MiniGun, which is allowed because
                        // LiveTogether is false for that pair.
                        if ((a, i) != (b, j) && !x.IsNone && x == table.Get(b, j))
                        {
                            Assert.False(ControlBindings.LiveTogether(a, b), $"{ControlBindings.Name(x)} does both {a} and {b}");
                        }
                    }
                }
            }
        }
    }
}
