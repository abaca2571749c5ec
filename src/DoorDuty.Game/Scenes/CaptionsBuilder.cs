using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes;

/// <summary>The sound captions' own canvas over everything of a scene: three lines, low in the middle of the screen.</summary>
public static class CaptionsBuilder
{
    /// <summary>Lines shown at once.</summary>
    public const int Lines = 3;

    /// <summary>Where the bottom line's foot rests above the screen's bottom edge, and how tall a line is.</summary>
    public const float Bottom = 250f;
    public const float LineHeight = 64f;

    public static SoundCaptions Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = Canvas(scene, "CaptionsCanvas", 40);
        var lines = new Text?[Lines];
        var plates = new GameObject?[Lines];
        for (var i = 0; i < Lines; i++)
        {
            // A dark plate under each line keeps it readable over the bright bank and the white panels.
            var plate = Image(canvas, "Caption" + i, BottomCenter, new Vector2(0f, -(Bottom + (i * (LineHeight + 8f)))), new Vector2(960f, LineHeight), new Color(0f, 0f, 0f, 0.72f), radius: 14f);
            lines[i] = Label(plate.GameObject, "Words", Center, Vector2.Zero, new Vector2(920f, LineHeight), string.Empty, 34f, TextAlignment.MiddleCenter, false, Color.White);
            plates[i] = plate.GameObject;
        }

        return canvas.AddComponent<SoundCaptions>(c =>
        {
            c.lines = lines;
            c.plates = plates;
        });
    }
}
