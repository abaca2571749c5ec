using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;

namespace DoorDuty.Game.Unplaced;

/// <summary>
/// A three-second "SHOWING AD IN" countdown badge. When it runs out it restarts the controller's ad pause timer and
/// switches itself off; it asks for no ad itself.
/// </summary>
public sealed class ShowAdInGameplay : Behaviour
{
    public Text? secondsText;

    private readonly WaitForSeconds _oneSecond = new(1f);

    protected override void OnEnable() => StartCoroutine(Countdown());

    private IEnumerator Countdown()
    {
        secondsText?.GameObject.SetActive(true);
        SetOwnImage(Color.Red);
        SetSeconds("SHOWING AD IN" + "\n" + "3");
        yield return _oneSecond;
        SetSeconds("SHOWING AD IN" + "\n" + "2");
        yield return _oneSecond;
        SetSeconds("SHOWING AD IN" + "\n" + "1");
        yield return _oneSecond;
        SHOWAD();
    }

    /// <summary>Ends the countdown: hides the badge and starts the controller's ad pause timer.</summary>
    public void SHOWAD()
    {
        secondsText?.GameObject.SetActive(false);
        SetOwnImage(Color.Red.WithAlpha(0f));
        var gm = GamePlayManager.instance;
        if (Component.Alive(gm))
        {
            gm!.adAfterTime_Timer = 0f;
            gm.isAdAfterTime_Timer_Running = true;
        }

        GameObject.SetActive(false);
    }

    private void SetSeconds(string value)
    {
        if (secondsText is not null)
        {
            secondsText.Value = value;
        }
    }

    private void SetOwnImage(Color color)
    {
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.Color = color;
        }
    }
}
