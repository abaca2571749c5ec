using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// The notices the game's own rooms send one another within one runtime: cues for sound and motion, judgements for
/// counting and the report, a skipped level, a rating given. One hub per runtime, registered among its services, so
/// two runtimes (two tests side by side, a menu preview) never hear each other. Raising with nobody listening does
/// nothing.
/// </summary>
public sealed class GameEvents
{
    /// <summary>Every cue as it happens: what happened, a number (the click) and the object it is about (a tool).</summary>
    public event Action<GameCue, int, GameObject?>? Cue;

    /// <summary>Every judgement, once, as it is made.</summary>
    public event Action<Judgement>? Judged;

    /// <summary>The main menu's skip-level reward has moved the player on past this level.</summary>
    public event Action<int>? LevelSkipped;

    /// <summary>The player has rated the game: the ad side hides its banner.</summary>
    public event Action? UserRatedApp;

    /// <summary>The hub of <paramref name="runtime"/>, made on first use.</summary>
    public static GameEvents Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<GameEvents>() is { } events)
        {
            return events;
        }

        events = new GameEvents();
        runtime.Services.Register(events);
        return events;
    }

    /// <summary>Announces a cue.</summary>
    public void RaiseCue(GameCue cue, int number = 0, GameObject? source = null) => Cue?.Invoke(cue, number, source);

    /// <summary>Announces a judgement; false when nobody listens, so the caller can say it went uncounted.</summary>
    public bool RaiseJudged(in Judgement judgement)
    {
        var listeners = Judged;
        if (listeners is null)
        {
            return false;
        }

        listeners(judgement);
        return true;
    }

    /// <summary>Announces a skipped level.</summary>
    public void RaiseLevelSkipped(int level) => LevelSkipped?.Invoke(level);

    /// <summary>Announces that the player rated the game.</summary>
    public void RaiseUserRatedApp() => UserRatedApp?.Invoke();
}
