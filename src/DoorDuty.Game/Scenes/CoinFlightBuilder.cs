using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The coins that fly to the counter when a level pays: their own canvas above the panels, the pool of coins, a
/// "+N" beside each counter, and a balance on the win panel (the level's counter is put away behind it) for the
/// wages to fly to.
/// </summary>
public static class CoinFlightBuilder
{
    private const int Pool = CoinFlight.MostCoins * 2;

    private static readonly Vector2 MiddleRight = new(1f, 0.5f);
    private static readonly Color GainGreen = Color.FromBytes(140, 240, 140);

    private static readonly AudioClip Clink = new("coin_clink", new SequenceRecipe()
        .At(0f, new ToneRecipe(Waveform.Sine, 2637f, 0.09f, 0.32f, Envelope.Pluck))
        .At(0.035f, new ToneRecipe(Waveform.Sine, 3520f, 0.12f, 0.22f, Envelope.Pluck)));

    public static CoinFlight Build(Scene scene, GameplayHud hud)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(hud);
        var winIcon = WinBalance(hud, out var winGain);
        var hudGain = hud.coinIcon is { } icon ? Gain(icon.GameObject.Transform.Parent!.GameObject, right: false) : null;

        var canvas = Canvas(scene, "CoinFlightCanvas", 25);
        var coins = new Image?[Pool];
        for (var i = 0; i < Pool; i++)
        {
            var coin = Image(canvas, "FlyingCoin", TopLeft, Vector2.Zero, new Vector2(58f, 58f), Color.White, IconNames.Coin, pivot: Center);
            coin.GameObject.SetActive(false);
            coins[i] = coin;
        }

        var clink = canvas.AddComponent<AudioSource>(s => s.PlayOnEnable = false);
        return canvas.AddComponent<CoinFlight>(f =>
        {
            f.coins = coins;
            f.targets = [hud.coinIcon, winIcon];
            f.gains = [hudGain, winGain];
            f.clinkSource = clink;
            f.clinkClip = Clink;
        });
    }

    // A balance at the top left of the win screen, like the level's counter, kept up to date with it.
    private static RectTransform? WinBalance(GameplayHud hud, out Text? gain)
    {
        gain = null;
        if (hud.levelWinPanel is not { } screen)
        {
            return null;
        }

        var box = Image(screen, "CoinsBG", TopLeft, new Vector2(24f, 24f), new Vector2(280f, 100f), Panel, radius: 24f);
        var icon = Image(box.GameObject, "CoinIcon", MiddleLeft, new Vector2(18f, 0f), new Vector2(64f, 64f), Gold, IconNames.Coin, pivot: MiddleLeft);
        var text = Label(box.GameObject, "CoinsText", MiddleLeft, new Vector2(96f, 0f), new Vector2(170f, 100f), "0", 48f, TextAlignment.MiddleRight, true, Gold, MiddleLeft);
        hud.coinsTexts = [.. hud.coinsTexts, text];
        gain = Gain(box.GameObject, right: true);
        return icon.GetComponent<RectTransform>();
    }

    // The amount paid, shown beside a counter (on the side away from the screen's edge) while its coins come in.
    private static Text Gain(GameObject counter, bool right)
    {
        var gain = right
            ? Label(counter, "CoinsGain", MiddleRight, new Vector2(14f, 0f), new Vector2(160f, 60f), string.Empty, 40f, TextAlignment.MiddleLeft, true, GainGreen, MiddleLeft)
            : Label(counter, "CoinsGain", MiddleLeft, new Vector2(-12f, 0f), new Vector2(120f, 60f), string.Empty, 40f, TextAlignment.MiddleRight, true, GainGreen, MiddleRight);
        gain.GameObject.SetActive(false);
        return gain;
    }
}
