using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads;

/// <summary>
/// Keeps the bridge's "Ad Not Available" notice where a player reads it and nothing important hides: during play in
/// the message band at the top (the tool table and the visitor's face stay clear); while the pause, win or fail
/// panel is up at the foot of the screen under the panel's card, whose title fills the top band; in the menus below
/// the middle, between the shop's list and the offer and Back buttons at its foot; on the ad test panel at the top right,
/// clear of its buttons. Moves only when the place changes.
/// </summary>
public sealed class AdNoticePlacement : Behaviour
{
    /// <summary>The notice's plate.</summary>
    public RectTransform? panel;

    // Where the gameplay answer band ends, in reference units from the top (it spans 132 to 216).
    private const float AnswerBandBottom = 216f;

    private Spot _spot = Spot.None;

    private enum Spot
    {
        None,
        PlayBand,
        UnderAnswer,
        UnderPanel,
        Menu,
        TestPanel,
    }

    /// <inheritdoc />
    protected override void OnEnable() => Place();

    /// <inheritdoc />
    protected override void LateUpdate() => Place();

    private void Place()
    {
        var spot = Where();
        if (spot == _spot || panel is null)
        {
            return;
        }

        _spot = spot;
        var size = panel.SizeDelta;
        switch (spot)
        {
            case Spot.PlayBand:
                panel.Place(new Vector2(0.5f, 0f), new Vector2(0f, 86f), size, new Vector2(0.5f, 0f));
                break;
            case Spot.UnderAnswer:
                // The answer to a judgement keeps the band: the notice stands just under it, still in the top third.
                panel.Place(new Vector2(0.5f, 0f), new Vector2(0f, AnswerBandBottom), size, new Vector2(0.5f, 0f));
                break;
            case Spot.UnderPanel:
                panel.Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f), size, new Vector2(0.5f, 1f));
                break;
            case Spot.TestPanel:
                // Top right, over the hint line and below the AdMob strip: every button of the panel stays clear.
                panel.Place(new Vector2(1f, 0f), new Vector2(-40f, 84f), size, new Vector2(1f, 0f));
                break;
            default:
                // The shop's window is centred; its offers sit at its foot, the list of things to buy above.
                panel.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 255f), size, new Vector2(0.5f, 0f));
                break;
        }
    }

    private Spot Where()
    {
        if (Runtime.Scenes.ActiveScene.Name == TestingAds.PanelScene)
        {
            return Spot.TestPanel;
        }

        if (LevelContext.Live(null, Runtime) is not { } level)
        {
            return Spot.Menu;
        }

        return level.PanelShowing ? Spot.UnderPanel : level.NoticeShowing ? Spot.UnderAnswer : Spot.PlayBand;
    }
}
