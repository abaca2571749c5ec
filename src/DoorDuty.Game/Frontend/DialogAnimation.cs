using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.UI;

using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Slides a dialog in from a random screen edge when it is shown (2 s) and out past a random edge on request
/// (1.25 s), then hides it. Edges are reckoned in screen coordinates with the origin at the bottom left, the screen
/// being the dialog's canvas; the dialog rests at its anchored origin. With less motion asked for, it shows and hides
/// in place.
/// </summary>
public sealed class DialogAnimation : Behaviour
{
    private const float EntrySeconds = 2f;
    private const float ExitSeconds = 1.25f;

    private Action? _hide;

    protected override void Awake() => _hide = hideObject;

    protected override void OnEnable() => playAnimation();

    /// <summary>Slides the dialog in from a random edge to its resting place.</summary>
    public void playAnimation() => PlayEntry(Runtime.Random.Range(1, 10000) % 4);

    /// <summary>Slides the dialog out past a random edge and hides it at the end.</summary>
    public void exitAnimation() => PlayExit(Runtime.Random.Range(1, 10000) % 4);

    /// <summary>Deactivates the dialog's object.</summary>
    public void hideObject() => GameObject.SetActive(false);

    /// <summary>Entry from side 0 right, 1 left, 2 bottom, 3 top.</summary>
    internal void PlayEntry(int side)
    {
        if (!TryGetRect(out var rect))
        {
            return;
        }

        var tweens = Tween.Of(Runtime);
        tweens.CancelAll(rect);
        rect.AnchoredPosition = Vector2.Zero;
        if (PlayerOptions.IsReduceMotion(Settings))
        {
            return;
        }

        var screen = ScreenSize(rect);
        var rest = RestPoint(rect, screen);
        switch (side)
        {
            case 0: tweens.MoveAnchoredX(rect, 0f, EntrySeconds).From(screen.X - rest.X); break;
            case 1: tweens.MoveAnchoredX(rect, 0f, EntrySeconds).From(0f - rest.X); break;
            case 2: tweens.MoveAnchoredY(rect, 0f, EntrySeconds).From(rest.Y - 0f); break;
            default: tweens.MoveAnchoredY(rect, 0f, EntrySeconds).From(rest.Y - screen.Y); break;
        }
    }

    /// <summary>Exit to side 0 x = -2 × width, 1 x = 2 × width, 2 y = -2 × height, 3 y = 2 × height.</summary>
    internal void PlayExit(int side)
    {
        if (!TryGetRect(out var rect))
        {
            return;
        }

        var tweens = Tween.Of(Runtime);
        tweens.CancelAll(rect);
        if (PlayerOptions.IsReduceMotion(Settings))
        {
            hideObject();
            return;
        }

        var screen = ScreenSize(rect);
        var rest = RestPoint(rect, screen);
        var handle = side switch
        {
            0 => tweens.MoveAnchoredX(rect, (-2f * screen.X) - rest.X, ExitSeconds),
            1 => tweens.MoveAnchoredX(rect, (2f * screen.X) - rest.X, ExitSeconds),
            2 => tweens.MoveAnchoredY(rect, rest.Y - (-2f * screen.Y), ExitSeconds),
            _ => tweens.MoveAnchoredY(rect, rest.Y - (2f * screen.Y), ExitSeconds),
        };
        handle.OnComplete(_hide);
    }

    /// <summary>The dialog's screen position (origin bottom left, y up) for an anchored position.</summary>
    internal static Vector2 ScreenPoint(RectTransform rect, Vector2 screen, Vector2 anchored)
    {
        var rest = RestPoint(rect, screen);
        return new Vector2(rest.X + anchored.X, rest.Y - anchored.Y);
    }

    /// <summary>The size of the screen the dialog moves on: its canvas in reference units.</summary>
    internal static Vector2 ScreenSize(RectTransform rect)
    {
        var canvas = rect.GetComponentInParent<Canvas>();
        return canvas is null ? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) : canvas.Size;
    }

    // Where the pivot rests, in screen coordinates, for a dialog whose parent spans the screen.
    private static Vector2 RestPoint(RectTransform rect, Vector2 screen)
    {
        var a = Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        return new Vector2(a.X * screen.X, screen.Y - (a.Y * screen.Y));
    }

    private bool TryGetRect(out RectTransform rect)
    {
        rect = GetComponent<RectTransform>()!;
        if (rect is not null)
        {
            return true;
        }

        Log.Warning($"DialogAnimation on '{GameObject.Name}' needs a rect transform");
        return false;
    }
}
