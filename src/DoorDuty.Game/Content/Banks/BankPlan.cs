using System.Numerics;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Content.Banks;

/// <summary>
/// What sets one bank apart from the other in the parts every bank has: its light, the colours of its table and
/// its lost-property counter, where that counter stands, where a jetpack flies to, and the ways of its line.
/// </summary>
internal sealed record BankPlan(
    string Name,
    Vector3 SunEuler,
    float SunIntensity,
    Color Ambient,
    Color TableWood,
    Color TableTop,
    Vector3 FlyAway,
    Vector3 ShopPosition,
    float ShopYaw,
    Color ShopBody,
    Color ShopSign,
    Vector3 Entrance,
    Vector3[] IntoBank,
    Vector3[] OutOfBank);
