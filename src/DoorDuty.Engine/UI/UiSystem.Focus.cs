using System.Numerics;
using DoorDuty.Engine.Input;

namespace DoorDuty.Engine.UI;

/// <summary>
/// The gamepad's focus: while the pad was the last thing used, one reachable button, switch or slider on screen
/// holds the focus (the one on Enter when a panel has one, else the first in reading order). The d-pad or a flick of
/// the left stick moves it to the nearest element that way, the bottom face button works it, and left and right
/// step a focused slider. A pad button a button answers to on its own goes to that button first.
/// </summary>
public sealed partial class UiSystem
{
    private const float OffConePenalty = 1e6f;

    // A slider's step for one push of the d-pad.
    private const float SliderStep = 0.1f;

    // The stick counts as a push past this lean, and as let go again below the lower one.
    private const float StickPush = 0.6f;
    private const float StickRest = 0.3f;

    private Selectable? _focused;
    private uint _padTaken;
    private int _pointerTaken;
    private bool _stickHeld;

    /// <summary>The element the pad's focus rests on, or null (no pad in use, or nothing to focus).</summary>
    public Selectable? Focused => _focused;

    private void RouteFocus()
    {
        var input = Runtime.Input;
        if (input.LastDevice != InputDevice.Pad)
        {
            SetFocused(null);
            _stickHeld = false;
            return;
        }

        if (_focused is null || !Reachable(_focused))
        {
            SetFocused(PickDefault());
        }

        var push = Push(input);
        if (_focused is null)
        {
            return;
        }

        if (push != Vector2.Zero)
        {
            if (_focused is Slider slider && push.Y == 0f)
            {
                slider.Value += push.X * SliderStep;
            }
            else if (Nearest(_focused, push) is { } next)
            {
                SetFocused(next);
            }
        }

        if (input.WasPadPressed(PadButton.FaceDown) && (_padTaken & InputState.PadBit(PadButton.FaceDown)) == 0)
        {
            Safely(_focused, static (s, _) => s.Click(), default);
        }
    }

    // This frame's push on the d-pad or the left stick, as a screen direction (y down), or zero.
    private Vector2 Push(InputState input)
    {
        var x = (input.WasPadPressed(PadButton.DpadRight) ? 1f : 0f) - (input.WasPadPressed(PadButton.DpadLeft) ? 1f : 0f);
        var y = (input.WasPadPressed(PadButton.DpadDown) ? 1f : 0f) - (input.WasPadPressed(PadButton.DpadUp) ? 1f : 0f);
        var stick = input.PadLeftStick;
        var lean = float.IsFinite(stick.X) && float.IsFinite(stick.Y) ? stick.Length() : 0f;
        if (lean < StickRest)
        {
            _stickHeld = false;
        }
        else if (lean > StickPush && !_stickHeld)
        {
            _stickHeld = true;
            if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y))
            {
                x = MathF.Sign(stick.X);
            }
            else
            {
                y = -MathF.Sign(stick.Y);
            }
        }

        return x != 0f ? new Vector2(x, 0f) : new Vector2(0f, y);
    }

    private void SetFocused(Selectable? selectable)
    {
        if (ReferenceEquals(_focused, selectable))
        {
            return;
        }

        if (_focused is not null)
        {
            _focused.IsFocused = false;
        }

        _focused = selectable;
        if (selectable is not null)
        {
            selectable.IsFocused = true;
        }
    }

    // On screen, workable, not kept off the focus, and not covered by anything at its middle.
    private bool Reachable(Selectable s)
    {
        if (!s.IsAlive || !s.Navigable || !s.IsInteractableInHierarchy || s.GetComponent<RectTransform>() is not { } rt)
        {
            return false;
        }

        var r = rt.ScreenRect;
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return false;
        }

        var hit = HitTest(new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)));
        return hit is not null && ReferenceEquals(FindSelectable(hit.GameObject), s);
    }

    private Selectable? PickDefault()
    {
        var elements = _layout.Elements;
        Selectable? best = null;
        var bestY = float.MaxValue;
        var bestX = float.MaxValue;
        for (var i = ModalFloor(); i < elements.Count; i++)
        {
            if (elements[i].Selectable is not { Navigable: true } s || !Reachable(s))
            {
                continue;
            }

            if (s is Button { Shortcut.Key: Key.Enter })
            {
                return s;
            }

            var r = elements[i].ScreenRect;
            if (r.Y < bestY - 1f || (MathF.Abs(r.Y - bestY) <= 1f && r.X < bestX))
            {
                best = s;
                bestY = r.Y;
                bestX = r.X;
            }
        }

        return best;
    }

    // The reachable element nearest the focused one in a direction: distance along it, with a sideways step costing double.
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        if (from.GetComponent<RectTransform>() is not { } origin)
        {
            return null;
        }

        var c = Centre(origin);
        var elements = _layout.Elements;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        for (var i = ModalFloor(); i < elements.Count; i++)
        {
            if (elements[i].Selectable is not { Navigable: true } s || ReferenceEquals(s, from) || elements[i].GameObject != s.GameObject)
            {
                continue;
            }

            var d = Centre(elements[i]) - c;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f)
            {
                continue;
            }

            var side = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            // Within the quarter-turn cone that way first; further round only when nothing lies inside it.
            var score = along + (2f * side) + (side > along ? OffConePenalty : 0f);
            if (score < bestScore && Reachable(s))
            {
                best = s;
                bestScore = score;
            }
        }

        return best;
    }

    private static Vector2 Centre(RectTransform rt)
    {
        var r = rt.ScreenRect;
        return new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }
}
