namespace DoorDuty.Game.Scenes;

/// <summary>
/// What the settings dialog's first page does when used: in the menu its own controller answers, over a paused
/// level the dialog's <see cref="Frontend.SettingsPanel"/> does.
/// </summary>
public sealed class SettingsBindings
{
    public required Action Music { get; init; }
    public required Action Effects { get; init; }
    public required Action Vibration { get; init; }
    public required Action Close { get; init; }
    public required Action<float> MusicVolume { get; init; }
    public required Action<float> EffectsVolume { get; init; }
    public required Action<float> MouseSpeed { get; init; }
    public required Action<bool> InvertLook { get; init; }
    public required Action<bool> Fullscreen { get; init; }
    public required Action<bool> SmoothEdges { get; init; }
}
