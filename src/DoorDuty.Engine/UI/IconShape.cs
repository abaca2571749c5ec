namespace DoorDuty.Engine.UI;

/// <summary>
/// One primitive of an icon, in the icon's unit square (0 to 1, y down). The numbers mean what
/// <see cref="IconShapeKind"/> says for the kind; unused ones are 0.
/// </summary>
public readonly record struct IconShape(IconShapeKind Kind, IconInk Ink, float A, float B, float C, float D, float E = 0f, float F = 0f, float G = 0f, float H = 0f);
