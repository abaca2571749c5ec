using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>The coin balance on screen, the same in the menu and in gameplay.</summary>
public static class CoinsText
{
    /// <summary>Adds to the stored balance (a negative amount spends), writes it on every coin text and answers it.</summary>
    public static int Add(SettingsStore settings, Text?[] texts, int coinsToAdd)
    {
        var coins = StoredProgress.AddCoins(settings, coinsToAdd);
        var shown = Texts.Coins(coins);
        foreach (var t in texts)
        {
            if (t is not null)
            {
                t.Value = shown;
            }
        }

        return coins;
    }
}
