using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// A dark plate behind a short label (the name under the crosshair), sized to its longest line and shown only while
/// the label says something, so the words stay readable over a bright floor. The width is reckoned from the
/// character count, near enough for the game's short names.
/// </summary>
public sealed class LabelPlate : Behaviour
{
    /// <summary>Width of an average character as a share of the font size.</summary>
    private const float CharacterWidth = 0.58f;

    /// <summary>Line height as a share of the font size.</summary>
    private const float LineHeight = 1.2f;

    /// <summary>The label that is read.</summary>
    public Text? text;

    /// <summary>The plate drawn behind it (earlier in the hierarchy).</summary>
    public RectTransform? plate;

    /// <summary>Room around the text, in reference pixels.</summary>
    public Vector2 padding = new(36f, 14f);

    private string? _shown;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (text is null || plate is null)
        {
            return;
        }

        var value = text.Value;
        if (ReferenceEquals(value, _shown))
        {
            return;
        }

        _shown = value;
        var lines = 0;
        var longest = 0;
        var run = 0;
        for (var i = 0; i <= value.Length; i++)
        {
            if (i == value.Length || value[i] == '\n')
            {
                if (run > 0 || i < value.Length)
                {
                    lines++;
                }

                longest = Math.Max(longest, run);
                run = 0;
            }
            else
            {
                run++;
            }
        }

        var show = longest > 0;
        if (plate.GameObject.ActiveSelf != show)
        {
            plate.GameObject.SetActive(show);
        }

        if (show)
        {
            plate.SizeDelta = new Vector2(
                (longest * text.FontSize * CharacterWidth) + padding.X,
                (lines * text.FontSize * LineHeight) + padding.Y);
        }
    }
}
