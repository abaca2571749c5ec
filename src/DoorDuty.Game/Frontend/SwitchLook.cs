using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Shows a settings switch's state as a word ("ON" or "OFF") and, for a slide switch, a coloured track with a knob
/// that slides to its side. The state is read from the toggle, or for a picture button from whether it shows its
/// "on" picture, so a panel that loads the stored setting without telling anyone still shows it right.
/// </summary>
public sealed class SwitchLook : Behaviour
{
    /// <summary>Seconds the knob takes to cross the track.</summary>
    public const float SlideSeconds = 0.12f;

    public Toggle? toggle;
    public Image? picture;
    public string? onPicture;
    public Text? word;
    public Image? track;
    public RectTransform? knob;
    public float knobOffX;
    public float knobOnX;
    public Color onColor = Color.FromBytes(52, 168, 83);
    public Color offColor = Color.FromBytes(84, 96, 120);

    private bool _shown;
    private bool _applied;

    /// <summary>The state this switch shows.</summary>
    public bool IsOn => toggle?.IsOn ?? (picture is not null && onPicture is not null && picture.Icon == onPicture);

    protected override void OnEnable()
    {
        // Opening the panel shows the state at once, with the knob already in place.
        _applied = false;
        Apply(snap: true);
    }

    protected override void LateUpdate() => Apply(snap: false);

    private void Apply(bool snap)
    {
        var on = IsOn;
        if (!_applied || on != _shown)
        {
            _applied = true;
            _shown = on;
            if (word is not null)
            {
                word.Value = Texts.Get(on ? "common.on" : "common.off");
                word.Color = on ? onColor : Color.FromBytes(200, 206, 218);
            }

            if (track is not null)
            {
                track.Color = on ? onColor : offColor;
            }
        }

        if (knob is null)
        {
            return;
        }

        var target = on ? knobOnX : knobOffX;
        var p = knob.AnchoredPosition;
        var step = snap || PlayerOptions.IsReduceMotion(Settings) ? float.MaxValue : MathF.Abs(knobOnX - knobOffX) * Time.UnscaledDeltaTime / SlideSeconds;
        var x = MathF.Abs(target - p.X) <= step ? target : p.X + (MathF.Sign(target - p.X) * step);
        if (x != p.X)
        {
            knob.AnchoredPosition = new Vector2(x, p.Y);
        }
    }
}
