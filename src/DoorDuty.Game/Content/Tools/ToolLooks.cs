using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Content.Icons;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.Tools;

/// <summary>How one tool looks and sounds: its figure, its icon, how it lies on the table and the sound it makes.</summary>
/// <param name="Model">Builds the figure under an object (the table copy and the hand-held copy alike).</param>
/// <param name="Icon">Draws the task button's icon.</param>
/// <param name="Resting">Its turn as it lies on the table.</param>
/// <param name="Sound">What the hand-held copy sounds while used; none for a silent tool.</param>
/// <param name="Sprays">The hand-held copy sprays water while used.</param>
public sealed record ToolLook(Action<GameObject> Model, Action<IconRecipe> Icon, Quaternion Resting, AudioClip? Sound = null, bool Sprays = false);

/// <summary>
/// The look of every tool by tool number, beside the tool table that says what each one is and does: the one place
/// that names the tools' figures, icons, resting turns and sounds.
/// </summary>
public static class ToolLooks
{
    // Long tools lie on their side; the full scanner leans back so its screen faces the guard.
    private static readonly Quaternion OnItsSide = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    private static readonly Quaternion LeaningBack = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 3f);

    private static readonly ToolLook?[] Looks = [.. ToolCatalog.Rows.Select(r => Look(r.Kind))];

    /// <summary>The look of tool <paramref name="num"/>; null for empty hands or a number outside the table.</summary>
    public static ToolLook? Of(int num) => (uint)num < (uint)Looks.Length ? Looks[num] : null;

    private static ToolLook? Look(ToolKind kind) => kind switch
    {
        ToolKind.Scanner => new(ToolModels.Scanner, g => ToolIcons.Scanner(g), Quaternion.Identity),
        ToolKind.MetalDetector => new(ToolModels.MetalDetector, g => ToolIcons.MetalDetector(g), OnItsSide, ToolSounds.Beep),
        ToolKind.Thermometer => new(ToolModels.Thermometer, g => ToolIcons.IrThermometer(g), Quaternion.Identity, ToolSounds.Chirp),
        ToolKind.Hammer => new(ToolModels.Hammer, g => ToolIcons.Hammer(g), Quaternion.Identity),
        ToolKind.WaterGun => new(ToolModels.WaterGun, g => ToolIcons.WaterGun(g), Quaternion.Identity, ToolSounds.Spray, Sprays: true),
        ToolKind.AcceptStamp => new(r => ToolModels.Stamp(r, true), g => ToolIcons.Stamp(g, accept: true), Quaternion.Identity),
        ToolKind.RejectStamp => new(r => ToolModels.Stamp(r, false), g => ToolIcons.Stamp(g, accept: false), Quaternion.Identity),
        ToolKind.BaseballBat => new(ToolModels.Bat, g => ToolIcons.Bat(g), OnItsSide),
        ToolKind.BoxingGloves => new(ToolModels.Gloves, g => ToolIcons.Gloves(g), Quaternion.Identity),
        ToolKind.JetPack => new(ToolModels.Jetpack, g => ToolIcons.Jetpack(g), Quaternion.Identity),
        ToolKind.FullScanner => new(ToolModels.FullScanner, g => ToolIcons.FullScanner(g), LeaningBack),
        _ => null,
    };
}
