using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Autoplay;

/// <summary>
/// What one launch runs: the game as a person plays it, the judging bot (through levels or an endless shift) or the
/// action range's bot, headless or in a window. The host only steps the frames and draws them.
/// </summary>
public sealed class RunMode
{
    /// <summary>The exit code of a bot run that did not succeed.</summary>
    public const int Failed = 1;

    private readonly Runtime _runtime;
    private readonly AutoplayOptions _options;
    private readonly ActionRangeBot? _range;
    private readonly bool _autoplay;
    private AutoplayBot? _bot;

    private RunMode(Runtime runtime, bool autoplay, bool endless, bool actionRange, int? level, bool pad)
    {
        _runtime = runtime;
        _autoplay = autoplay;
        // From a chosen level the bot plays on from it to the last one, not twenty levels round to the first again.
        var first = Math.Clamp(level ?? 1, 1, LevelCount.Normal);
        _options = new AutoplayOptions { Endless = endless, FirstLevel = first, Levels = LevelCount.Normal - first + 1, Pad = pad };

        // The action range has a bot of its own: it fights the yard instead of judging visitors.
        _range = autoplay && actionRange ? new ActionRangeBot(runtime, pad) : null;
    }

    /// <summary>
    /// The run for a launch with these choices (<paramref name="actionRange"/>: the launch opens the action range;
    /// <paramref name="pad"/>: the judging bot plays on the gamepad).
    /// </summary>
    public static RunMode For(Runtime runtime, bool autoplay, bool endless, bool actionRange, int? level, bool pad = false)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return new RunMode(runtime, autoplay, endless, actionRange, level, pad);
    }

    /// <summary>
    /// Runs a bot headless to its end and returns the exit code, after writing its results to
    /// <paramref name="output"/>; without a bot it returns null and the host steps the game itself.
    /// </summary>
    public int? RunHeadless(TextWriter output, long? frameLimit, Func<bool> stopRequested, Func<float?>? playback = null)
    {
        if (_range is not null)
        {
            return ActionRangeRun.RunHeadless(_runtime, output, maxFrames: frameLimit ?? (60L * 60 * 5), playback: playback, pad: _options.Pad);
        }

        if (_autoplay)
        {
            return AutoplayRun.RunHeadless(_runtime, output, _options, maxFrames: frameLimit ?? (60L * 60 * 120), stopRequested: stopRequested, playback: playback);
        }

        return null;
    }

    /// <summary>What runs before each window frame: the bot's hands on the input, or nothing.</summary>
    public Action? WindowBot()
    {
        if (_range is not null)
        {
            return _range.Tick;
        }

        _bot = _autoplay ? new AutoplayBot(_runtime, _options) : null;
        return _bot is null ? null : _bot.Tick;
    }

    /// <summary>
    /// The window has closed with <paramref name="code"/>. The bot's endless shift ends on its panel, which stays up
    /// until then; its score is told now, and a shift that was not recorded fails the run.
    /// </summary>
    public int AfterWindow(int code, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (_bot is null || !_options.Endless)
        {
            return code;
        }

        var shift = _bot.Endless;
        var reason = shift is null ? "no endless shift was found" : shift.Recorded ? null : "the window closed before the end";
        output.WriteLine((shift ?? new EndlessResult(0, 0, 0, 0, 0, false)).Line(_runtime.Time.TimeAsDouble, _runtime.Time.FrameCount, reason));
        return shift is { Recorded: true } ? code : Failed;
    }
}
