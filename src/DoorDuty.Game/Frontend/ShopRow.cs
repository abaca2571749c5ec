using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Frontend;

/// <summary>One line of the shop's item list: its face, the item's colours, its name and its price or state.</summary>
public sealed class ShopRow
{
    public GameObject? root;
    public Image? face;
    public Image? swatch;
    public Image? trim;
    public Text? name;
    public Text? state;
}
