namespace DoorDuty.Game.Shared;

/// <summary>
/// What the window does with the world's edges, told to the game: the player's choice when there is one, else the
/// window's own pick for the screen it draws on (a software renderer smooths a small window, not a large one). The
/// settings switch shows this, so it never claims smoothing a player cannot see. Registered by the window host; a
/// run without a window has none, and the switch shows the stored choice.
/// </summary>
public sealed class SmoothEdgesState
{
    /// <summary>True while the world's edges are smoothed.</summary>
    public bool On { get; set; } = true;

    /// <summary>What the switch shows: the window's state when it tells one, else the stored choice.</summary>
    public static bool Shown(Engine.Runtime runtime) =>
        runtime.Services.Get<SmoothEdgesState>() is { } state ? state.On : DesktopSettings.IsSmoothEdges(runtime.Settings);
}
