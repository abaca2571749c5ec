/*
 * Reads the displays that belong to the tools and the crosshair: the scanner's screen, the
 * thermometer's label and the plate behind the pointer text. The tests set the visitor's weapon or
 * temperature directly, so the expected reading is known, then aim or press and run a few frames
 * before looking. Colours are compared by their red and green parts and not by exact values.
 */
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Player;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Player;

/// <summary>What the tools' own screens and the crosshair's label tell the player.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ToolReadoutTests
{
    [Theory]
    [InlineData(true, ScannerDisplay.ArmedText)]
    [InlineData(false, ScannerDisplay.ClearText)]
    public void The_scanner_screen_reads_weapon_or_clear_while_pointed_at_a_visitor(bool armed, string reads)
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        post.Inspected.haveWeapon = armed;
        post.PickUp(ToolCatalog.Scanner);
        var display = post.Player.pickupObjects[ToolCatalog.Scanner]!.GetComponent<ScannerDisplay>()!;
        // Taken before the aim, as the colour the screen must leave over a visitor and return to
        // afterwards.
        var idle = display.screen!.Color;
        post.AimAt(post.Inspected.GameObject);
        post.Runner.RunFrames(1);
        Assert.Equal(reads, display.readout!.Text);
        Assert.NotEqual(idle, display.screen.Color);
        // More red than green counts as the warning colour, which must appear only for an armed
        // visitor.
        var armedColour = display.screen.Color.R > display.screen.Color.G;
        Assert.Equal(armed, armedColour);

        // A table tool is not a visitor, so the screen must go blank again.
        post.AimAt(post.TableTool(ToolCatalog.Hammer));
        post.Runner.RunFrames(2);
        Assert.Equal(string.Empty, display.readout.Text);
        Assert.Equal(idle, display.screen.Color);
    }

    /// <summary>
    /// The limit lies between 99 and 100: 99 still reads as normal and 100 is already a fever.
    /// </summary>
    [Theory]
    [InlineData(98, false)]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(102, true)]
    public void The_thermometer_reads_a_fever_in_red_and_a_normal_temperature_in_green_and_says_which(int temperature, bool fever)
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        post.Inspected.bodyTemp = temperature;
        post.PickUp(ToolCatalog.Thermometer);
        post.AimAt(post.Inspected.GameObject);
        post.Manager.task_Button!.Press();
        post.Runner.RunSeconds(1.1f);
        // The label is reached by child position, so reordering the thermometer's children breaks
        // this lookup.
        var reading = post.Player.pickupObjects[ToolCatalog.Thermometer]!.Transform.GetChild(1).GetChild(1).GetChild(0).GameObject.GetComponent<WorldLabel>()!;
        // Only the whole degrees are fixed, so 98 accepts any text starting with "98.".
        Assert.StartsWith(temperature + ".", reading.Text);
        Assert.Equal(fever, reading.Color.R > reading.Color.G);

        // Not by colour alone: the notice says it in words.
        Assert.EndsWith(fever ? "— fever" : "— normal", post.Manager.notice!.Current);
        Assert.Contains(reading.Text, post.Manager.notice.Current, StringComparison.Ordinal);
    }

    [Fact]
    public void The_name_under_the_crosshair_sits_on_a_plate_that_shows_only_with_a_name()
    {
        using var post = new GuardPost();
        var plate = post.Player.pointerText!.GetComponent<DoorDuty.Game.Frontend.LabelPlate>()!.plate!.GameObject;
        Assert.False(plate.ActiveSelf);
        post.AimAt(post.TableTool(ToolCatalog.MetalDetector));
        post.Runner.RunFrames(1);
        Assert.True(plate.ActiveSelf);
        var size = plate.GetComponent<DoorDuty.Engine.UI.RectTransform>()!.SizeDelta;
        // A range, since only a plausible plate size around the text matters here.
        Assert.InRange(size.X, 200f, 500f);
        Assert.InRange(size.Y, 60f, 110f);

        // The table has no name to show, so the plate must hide along with the text.
        post.AimAt(post.Runtime.Find("Table")!);
        post.Runner.RunFrames(1);
        Assert.False(plate.ActiveSelf);
    }
}
