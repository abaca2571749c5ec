using System.Collections;
using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

public sealed partial class EndlessShift
{
    // "0 s" to "20 s", made once: the desk clock shows a new one every second and should make nothing as it runs.
    private static readonly string[] SecondsTexts = [.. Enumerable.Range(0, (int)FirstSpotSeconds + 1).Select(i => i.ToString(CultureInfo.InvariantCulture) + " s")];

    private static readonly Color Calm = Color.FromBytes(88, 200, 120);
    private static readonly Color Hurry = Color.FromBytes(255, 196, 64);
    private static readonly Color Late = Color.FromBytes(230, 72, 60);
    private static readonly Color MarkFree = new(1f, 1f, 1f, 0.22f);
    private static readonly Color MarkUsed = Color.FromBytes(230, 72, 60);

    /// <summary>The desk clock: its panel, the seconds left and a bar that shrinks with them.</summary>
    public GameObject? spotPanel;
    public Text? spotSeconds;
    public Image? spotBar;

    /// <summary>One mark per mistake allowed; used ones turn red.</summary>
    public Image?[] mistakeMarks = [];

    /// <summary>The card that announces a rule change.</summary>
    public GameObject? changeCard;
    public Text? changeHeading;
    public Text? changeLine;

    /// <summary>The end screen and what it shows.</summary>
    public GameObject? endPanel;
    public Text? endScore;
    public Text? endCoins;
    public Text? endPlace;
    public EndlessBestTable? bestTable;

    private void ShowSpotClock(bool show)
    {
        if (spotPanel is not null && spotPanel.ActiveSelf != show)
        {
            spotPanel.SetActive(show);
        }

        if (!show)
        {
            return;
        }

        var seconds = Math.Max(0, (int)MathF.Ceiling(_spotLeft));
        var share = _spotTotal > 0f ? _spotLeft / _spotTotal : 0f;
        if (spotBar is not null)
        {
            spotBar.FillAmount = share;
            spotBar.Color = share > 0.5f ? Calm : share > 0.25f ? Hurry : Late;
        }

        // Only a new whole second makes a new string.
        if (seconds != _shownSeconds && spotSeconds is not null)
        {
            _shownSeconds = seconds;
            spotSeconds.Value = seconds < SecondsTexts.Length ? SecondsTexts[seconds] : seconds.ToString(CultureInfo.InvariantCulture) + " s";
            spotSeconds.Color = seconds <= 3 ? Late : Color.White;
        }
    }

    private void ShowMistakes()
    {
        var mistakes = Mistakes;
        if (mistakes == _shownMistakes)
        {
            return;
        }

        _shownMistakes = mistakes;
        for (var i = 0; i < mistakeMarks.Length; i++)
        {
            if (mistakeMarks[i] is { } mark)
            {
                mark.Color = i < mistakes ? MarkUsed : MarkFree;
            }
        }
    }

    // The card goes up and the game stands still for a moment, so the new rule is read before the next visitor.
    private IEnumerator Announce(EndlessRuleChange change)
    {
        if (changeHeading is not null)
        {
            changeHeading.Value = change.Heading;
        }

        if (changeLine is not null)
        {
            changeLine.Value = change.ShownLine;
        }

        changeCard?.SetActive(true);
        _pausing = true;
        Time.TimeScale = 0f;
        yield return _pause;
        _pausing = false;

        // The pause panel (Esc, or the window losing focus) may have opened meanwhile: it keeps the game stopped.
        if (!Over && manager?.levelPausePanel is not { ActiveSelf: true })
        {
            Time.TimeScale = 1f;
        }

        yield return _cardTime;
        changeCard?.SetActive(false);
    }

    private IEnumerator ShowEnd()
    {
        manager?.gameplayPanel?.SetActive(false);
        yield return new WaitForSeconds(EndPanelDelay);
        if (endScore is not null)
        {
            endScore.Value = Score.ToString(CultureInfo.InvariantCulture);
        }

        if (endCoins is not null)
        {
            endCoins.Value = Texts.Format("endless.coinsPaid", Texts.Coins(CoinsPaid));
        }

        if (endPlace is not null)
        {
            endPlace.Value = Place switch
            {
                1 => Texts.Get("endless.newBest"),
                > 0 => Texts.Format("endless.place", Place),
                _ => Texts.Get("endless.notAmongBest"),
            };
        }

        if (bestTable is not null)
        {
            bestTable.highlight = Place;
        }

        endPanel?.SetActive(true);
        bestTable?.Refresh();
        GameEvents.Of(Runtime).RaiseCue(Place > 0 ? GameCue.LevelWon : GameCue.LevelFailed);
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is not null)
        {
            try
            {
                bridge.FirebaseEvent("Endless_Shift_Over_MyEvent");
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Analytics event Endless_Shift_Over_MyEvent");
            }

            bridge.ShowNativeBannerAd();
        }
    }
}
