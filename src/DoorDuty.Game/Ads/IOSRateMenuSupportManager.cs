using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Ads;

/// <summary>
/// A small waiting panel for the store's rating sheet: "loading" first, then after about 0.83 s of real time its OK.
/// The game stands still while it shows and gets back the time scale it had when the panel opened.
/// </summary>
public sealed class IOSRateMenuSupportManager : GameStillDialog
{
    public Text? txt_Loading;
    public Text? txt_Ok;
    public float timer = 1f;

    /// <inheritdoc />
    protected override void Start()
    {
        HoldGame();
        txt_Loading?.GameObject.SetActive(true);
        txt_Ok?.GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        Time.TimeScale = 0f;
        if (timer >= 0f)
        {
            timer -= 1.2f * Time.UnscaledDeltaTime;
            if (timer < 0f)
            {
                txt_Loading?.GameObject.SetActive(false);
                txt_Ok?.GameObject.SetActive(true);
            }
        }
    }

    /// <summary>OK: closes the panel and gives the game back its time scale.</summary>
    public void okButtonCLicked() => Close();
}
