using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Session;

/// <summary>
/// A banner over the play view that shows one short message for a few seconds (a penalty's reason, an ad that is
/// not available). A new message replaces the one on screen. It times out in real time, so it also clears behind
/// the pause panel; time under a full-screen ad or the review sheet does not count, and a message the cover hid shows
/// again for at least <see cref="AnswerCover.SeenSeconds"/> once it goes.
/// </summary>
public sealed class GameplayNotice : Behaviour
{
    /// <summary>The banner object that is shown and hidden.</summary>
    public GameObject? panel;

    /// <summary>The banner's text.</summary>
    public Text? text;

    /// <summary>The banner's backing; its colour as built is the warning tone, and good news may tint it.</summary>
    public Image? background;

    private Coroutine? _running;
    private Color? _warningTone;

    /// <summary>The message on screen, or empty.</summary>
    public string Current => panel is not null && panel.ActiveSelf && text is not null ? text.Value : string.Empty;

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/> of real time.</summary>
    public void Show(string message, float seconds) => Show(message, seconds, null);

    /// <summary>Shows <paramref name="message"/> on a backing of <paramref name="tone"/> (null: the warning tone).</summary>
    public void Show(string message, float seconds, Color? tone)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (background is not null)
        {
            _warningTone ??= background.Color;
            background.Color = tone ?? _warningTone.Value;
        }

        StopCoroutine(_running);
        _running = StartCoroutine(ShowFor(message, seconds));
    }

    /// <summary>Hides the banner at once.</summary>
    public void Hide()
    {
        StopCoroutine(_running);
        _running = null;
        panel?.SetActive(false);
    }

    private IEnumerator ShowFor(string message, float seconds)
    {
        if (text is not null)
        {
            text.Value = message;
        }

        panel?.SetActive(true);
        var left = seconds;
        var hidden = false;
        while (left > 0f)
        {
            yield return null;
            if (AnswerCover.Covered(Runtime))
            {
                hidden = true;
                continue;
            }

            if (hidden)
            {
                hidden = false;
                left = MathF.Max(left, AnswerCover.SeenSeconds);
            }

            left -= Time.UnscaledDeltaTime;
        }

        panel?.SetActive(false);
        _running = null;
    }
}
