using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Session;

/// <summary>
/// A banner over the play view that shows one short message for a few seconds (a penalty's reason, an ad that is
/// not available). A new message replaces the one on screen. It times out in real time, so it also clears behind
/// the pause panel.
/// </summary>
public sealed class GameplayNotice : Behaviour
{
    /// <summary>The banner object that is shown and hidden.</summary>
    public GameObject? panel;

    /// <summary>The banner's text.</summary>
    public Text? text;

    private Coroutine? _running;

    /// <summary>The message on screen, or empty.</summary>
    public string Current => panel is not null && panel.ActiveSelf && text is not null ? text.Value : string.Empty;

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/> of real time.</summary>
    public void Show(string message, float seconds)
    {
        if (!IsActiveAndEnabled)
        {
            return;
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
        yield return new WaitForSecondsRealtime(seconds);
        panel?.SetActive(false);
        _running = null;
    }
}
