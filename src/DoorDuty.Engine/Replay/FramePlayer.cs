namespace DoorDuty.Engine.Replay;

/// <summary>
/// Feeds a runtime what a recording says its host fed it: before each step the clock's reading, the window size, the
/// host's actions in their order and the input snapshot; then it steps the runtime by the recorded real time. The
/// runtime's clock becomes a <see cref="ManualClock"/> that follows the frames exactly as the recorded run's did.
/// </summary>
public sealed class FramePlayer
{
    private readonly FrameReader _reader;
    private readonly FrameState _state = new();
    private readonly ManualClock _clock;

    /// <param name="recording">The recording to play.</param>
    /// <param name="hostAction">Does a host action of the game's own numbering again (the engine's are done here).</param>
    public FramePlayer(ReplayRecording recording, Action<Runtime, byte, int> hostAction)
    {
        ArgumentNullException.ThrowIfNull(recording);
        Recording = recording;
        HostAction = hostAction;
        _reader = new FrameReader(recording.Frames);
        _state.ExpectedTicks = recording.ClockAtStart.UtcTicks;
        _state.OffsetTicks = recording.ClockAtStart.OffsetTicks;
        _clock = new ManualClock(new DateTime(recording.ClockAtStart.UtcTicks, DateTimeKind.Utc), TimeSpan.FromTicks(recording.ClockAtStart.OffsetTicks))
        {
            FollowsFrames = recording.ClockFollowsFrames,
        };
    }

    /// <summary>The recording being played.</summary>
    public ReplayRecording Recording { get; }

    /// <summary>Does the game's host actions.</summary>
    public Action<Runtime, byte, int> HostAction { get; }

    /// <summary>The clock the runtime is given: it reads what the recorded run's clock read.</summary>
    public ManualClock Clock => _clock;

    /// <summary>Frames played so far.</summary>
    public long Played { get; private set; }

    /// <summary>True once every recorded frame was played.</summary>
    public bool Finished => Played >= Recording.FrameCount;

    /// <summary>
    /// Plays the next frame into <paramref name="runtime"/>: feeds it, then steps it. False when the recording is over.
    /// Throws <see cref="ReplayDamagedException"/> when the frame cannot be read.
    /// </summary>
    public bool Step(Runtime runtime)
    {
        if (!Feed(runtime, out var step))
        {
            return false;
        }

        runtime.Step(step);
        return true;
    }

    /// <summary>Feeds the next frame without stepping (the host then steps by <paramref name="step"/>).</summary>
    public bool Feed(Runtime runtime, out float step)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        step = 0f;
        if (Finished)
        {
            return false;
        }

        if (_reader.AtEnd)
        {
            throw new ReplayDamagedException("the frames end before the count the file gives");
        }

        FrameRecorder.ReadFrame(_reader, _state);
        if (!ReferenceEquals(runtime.Clock, _clock))
        {
            runtime.Clock = _clock;
        }

        _clock.Set(new DateTime(_state.UtcTicks, DateTimeKind.Utc));
        _clock.LocalOffset = TimeSpan.FromTicks(_state.OffsetTicks);
        if (_state.Width > 0 && (_state.Width != runtime.Screen.Width || _state.Height != runtime.Screen.Height))
        {
            runtime.Screen.SetSize(_state.Width, _state.Height);
        }

        for (var i = 0; i < _state.ActionCount; i++)
        {
            var code = _state.ActionCodes[i];
            var argument = _state.ActionArgs[i];
            if (code == HostActionCodes.ApplicationPaused)
            {
                runtime.SetApplicationPaused(argument != 0);
            }
            else
            {
                HostAction(runtime, code, argument);
            }
        }

        runtime.Input.CopyFrom(_state.Input);
        step = _state.Step;
        Played++;
        return true;
    }
}
