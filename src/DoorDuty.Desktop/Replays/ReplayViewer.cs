using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Engine.Replay;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// Watching a replay: what is played before the part worth watching goes by undrawn, as fast as the machine allows;
/// then one recorded frame a drawn frame (×1), two or four; Space pauses, N skips to just before the next judgement,
/// Esc leaves. The game only ever gets the recorded frames, in order, so what shows is what happened.
/// </summary>
public sealed class ReplayViewer
{
    /// <summary>Frames shown before a judgement skipped to (half a second at 60 frames a second).</summary>
    public const int LeadIn = 30;

    private readonly FramePlayer _player;
    private readonly Runtime _runtime;
    private readonly long[] _judgements;
    private readonly string _subject;
    private long _target;

    public ReplayViewer(FramePlayer player, Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(player);
        _player = player;
        _runtime = runtime;
        var marks = player.Recording.Marks;
        _judgements = [.. marks.Where(m => m.Kind == ReplayMarks.Judgement).Select(m => m.Frame)];
        var watch = marks.LastOrDefault(m => m.Kind == WatchMark);
        WatchFrom = watch.Kind is null ? 0 : watch.Frame;
        _subject = watch.Kind is null ? "the whole run" : Describe(marks, watch);
        _target = WatchFrom;
    }

    /// <summary>The milestone a kept replay carries: the frame its level (or shift, or fight) began.</summary>
    public const string WatchMark = "watch";

    /// <summary>The frame watching begins at.</summary>
    public long WatchFrom { get; }

    /// <summary>True while paused.</summary>
    public bool Paused { get; private set; }

    /// <summary>Recorded frames a drawn frame: 1, 2 or 4.</summary>
    public int Speed { get; private set; } = 1;

    /// <summary>True once the watcher asked to leave.</summary>
    public bool Leaving { get; private set; }

    /// <summary>True while frames go by undrawn, towards the part to watch or the next judgement.</summary>
    public bool Skipping => _player.Played < _target && !_player.Finished;

    /// <summary>True once every frame was played.</summary>
    public bool Ended => _player.Finished || Failure is not null;

    /// <summary>Why playing stopped early (a frame that could not be read), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>The watcher's keys this drawn frame.</summary>
    public void Keys(bool pause, bool speed1, bool speed2, bool speed4, bool nextJudgement, bool leave)
    {
        if (leave)
        {
            Leaving = true;
        }

        if (pause && !Ended)
        {
            Paused = !Paused;
        }

        Speed = speed1 ? 1 : speed2 ? 2 : speed4 ? 4 : Speed;
        if (nextJudgement)
        {
            foreach (var frame in _judgements)
            {
                if (frame - LeadIn > _player.Played)
                {
                    _target = frame - LeadIn;
                    Paused = false;
                    return;
                }
            }
        }
    }

    /// <summary>Plays this drawn frame's share: while skipping, as many frames as <paramref name="moreTime"/> allows.</summary>
    public void Play(Func<bool> moreTime)
    {
        ArgumentNullException.ThrowIfNull(moreTime);
        if (Skipping)
        {
            while (Skipping && moreTime() && PlayOne())
            {
            }

            return;
        }

        if (Paused)
        {
            return;
        }

        for (var i = 0; i < Speed && PlayOne(); i++)
        {
        }
    }

    private bool PlayOne()
    {
        if (Ended)
        {
            return false;
        }

        try
        {
            return _player.Step(_runtime);
        }
        catch (ReplayDamagedException ex)
        {
            Failure = ex.Message;
            _runtime.Log.Warning($"The replay stops here: {ex.Message}.");
            return false;
        }
    }

    /// <summary>The strip's text.</summary>
    public string Caption()
    {
        var inv = CultureInfo.InvariantCulture;
        if (Skipping)
        {
            var from = _player.Played;
            var share = _target <= 0 ? 1.0 : Math.Min(1.0, from / (double)_target);
            return string.Format(inv, "Replay — going to {0}… {1:0}%    Esc leave", _player.Played < WatchFrom ? _subject : "the next judgement", share * 100);
        }

        var state = Ended ? "ended" : Paused ? "paused" : "×" + Speed.ToString(inv);
        return $"Replay — {_subject} — {state}    Space pause   1 2 4 speed   N next judgement   Esc leave";
    }

    private static string Describe(IReadOnlyList<ReplayMark> marks, ReplayMark watch) => watch.Subject switch
    {
        0 => "the action range",
        < 0 => "the endless shift",
        _ => "level " + watch.Subject.ToString(CultureInfo.InvariantCulture),
    };
}
