namespace DoorDuty.Engine.UI;

/// <summary>One colour of an icon recipe, in bytes; the image's colour tints it when it is painted.</summary>
public readonly record struct IconInk(byte R, byte G, byte B, byte A);
