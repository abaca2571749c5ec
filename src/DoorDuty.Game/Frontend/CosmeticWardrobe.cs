using DoorDuty.Engine;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// What the player owns from the shop and what is worn, kept in the settings store under each item's own keys.
/// Every change is announced as a cue, so the scenes dress themselves again and the sound answers it.
/// </summary>
public static class CosmeticWardrobe
{
    public static bool IsOwned(SettingsStore settings, CosmeticItem item)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(item);
        return settings.GetInt(item.OwnedKey) == 1;
    }

    /// <summary>Worn means owned and switched on; a worn flag left on an item not owned counts for nothing.</summary>
    public static bool IsWorn(SettingsStore settings, CosmeticItem item) => IsOwned(settings, item) && settings.GetInt(item.WornKey) == 1;

    /// <summary>The worn item of a kind (the first in shop order), or null for the standard look.</summary>
    public static CosmeticItem? WornOf(SettingsStore settings, CosmeticKind kind)
    {
        foreach (var item in CosmeticCatalog.Items)
        {
            if (item.Kind == kind && IsWorn(settings, item))
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>
    /// Buys <paramref name="item"/> when the balance covers it. The item is written (and the file saved) before the
    /// coins are taken: a crash between the two leaves the player the item and the coins, never neither.
    /// </summary>
    public static PurchaseResult Buy(SettingsStore settings, CosmeticItem item, Log? log = null, GameEvents? events = null)
    {
        if (IsOwned(settings, item))
        {
            return PurchaseResult.AlreadyOwned;
        }

        var coins = settings.GetInt(StaticVariables.TotalCoins);
        if (coins < item.Price)
        {
            log?.Info($"Shop: {item.Name} costs {item.Price} coins, the balance is {coins}; nothing bought.");
            events?.RaiseCue(GameCue.PurchaseRefused);
            return PurchaseResult.TooFewCoins;
        }

        settings.SetInt(item.OwnedKey, 1);
        settings.Save();
        StoredProgress.AddCoins(settings, -item.Price);
        log?.Info($"Shop: bought {item.Name} for {item.Price} coins; {settings.GetInt(StaticVariables.TotalCoins)} left.");
        events?.RaiseCue(GameCue.CosmeticBought);
        Wear(settings, item, true, events);
        return PurchaseResult.Bought;
    }

    /// <summary>Puts an owned item on or takes it off; the others of a one-at-a-time kind come off. False when not owned.</summary>
    public static bool Wear(SettingsStore settings, CosmeticItem item, bool on, GameEvents? events = null)
    {
        if (!IsOwned(settings, item))
        {
            return false;
        }

        if (on && CosmeticCatalog.OneAtATime(item.Kind))
        {
            foreach (var other in CosmeticCatalog.Items)
            {
                if (other.Kind == item.Kind && other != item && settings.GetInt(other.WornKey) != 0)
                {
                    settings.SetInt(other.WornKey, 0);
                }
            }
        }

        settings.SetInt(item.WornKey, on ? 1 : 0);
        events?.RaiseCue(GameCue.CosmeticWorn, on ? 1 : 0);
        return true;
    }

    /// <summary>The shop's answer to a refused purchase: what it costs and what is missing.</summary>
    public static string TooFewCoinsText(CosmeticItem item, int coins)
    {
        ArgumentNullException.ThrowIfNull(item);
        return Texts.Format("shop.tooFewCoins", item.Title, Texts.Coins(item.Price), Texts.Coins(item.Price - coins));
    }
}
