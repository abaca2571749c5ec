using DoorDuty.Engine;
using Raylib_cs;

namespace DoorDuty.Desktop.UI;

/// <summary>A pointer target drawn in the last frame: its pixel rectangle, its object and whether presses reach it.</summary>
internal readonly record struct UiHit(Rectangle Rect, GameObject Target, bool Interactable);
