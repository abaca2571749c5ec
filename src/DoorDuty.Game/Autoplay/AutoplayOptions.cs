using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Autoplay;

/// <summary>How the bot plays.</summary>
public sealed record AutoplayOptions
{
    /// <summary>Share of visitors, 0 to 1, that the bot judges wrongly on purpose.</summary>
    public double MisjudgeFraction { get; init; }

    /// <summary>Levels to play before stopping, in order from <see cref="FirstLevel"/>.</summary>
    public int Levels { get; init; } = LevelCount.Normal;

    /// <summary>Number of the first level the run plays (the others follow it); null: the level the bot first meets.</summary>
    public int? FirstLevel { get; init; }

    /// <summary>Use the scanner and the thermometer on each visitor before judging (always done in the tutorial).</summary>
    public bool Inspect { get; init; } = true;

    /// <summary>Game seconds a single step may take before the bot gives it up and tries afresh.</summary>
    public float StepTimeout { get; init; } = 10f;

    /// <summary>Plays the endless shift (the scene was opened for it) until it ends, instead of numbered levels.</summary>
    public bool Endless { get; init; }

    /// <summary>
    /// Takes every offer a player meets: the shop's free coins and skip level once before play, each special tool
    /// once a level on a visitor it suits, and the win panel's 2x coins after every win.
    /// </summary>
    public bool TakeOffers { get; init; } = true;

    /// <summary>Plays with a gamepad: the sticks look and walk, and it presses the pad buttons the badges show.</summary>
    public bool Pad { get; init; }
}
