using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Shared;

/// <summary>One thing the shop sells. It changes how the game looks or sounds, never how it plays.</summary>
/// <param name="Id">Stable name under which ownership and wearing are stored; never shown.</param>
/// <param name="Kind">What it changes.</param>
/// <param name="Name">Shown in the shop.</param>
/// <param name="Line">The shop's one-line description.</param>
/// <param name="Price">Coins it costs.</param>
/// <param name="Main">Its main colour (the cloth, the jacket, the ink, the lamp's shade).</param>
/// <param name="Trim">Its second colour (braid, border, brass).</param>
/// <param name="Track">For music: the name of the clip it plays.</param>
/// <param name="Gloves">For a uniform: white gloves go with it.</param>
public sealed record CosmeticItem(
    string Id,
    CosmeticKind Kind,
    string Name,
    string Line,
    int Price,
    Color Main,
    Color Trim,
    string? Track = null,
    bool Gloves = false)
{
    /// <summary>The name the shop shows, in the language chosen (<see cref="Name"/> is the one the log writes).</summary>
    public string Title => Texts.Get("item." + Id);

    /// <summary>The shop's one-line description in the language chosen.</summary>
    public string Blurb => Texts.Get("item." + Id + ".line");

    /// <summary>Settings key that is 1 once the item is bought.</summary>
    public string OwnedKey => "CosmeticOwned_" + Id;

    /// <summary>Settings key that is 1 while the item is worn (shown or played).</summary>
    public string WornKey => "CosmeticWorn_" + Id;
}
