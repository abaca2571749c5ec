using DoorDuty.Engine.Input;

namespace DoorDuty.Engine.Replay;

/// <summary>
/// Writes down what the host feeds the runtime, frame by frame: the real time step, the clock's reading, the input
/// snapshot, the window size and what the host did between frames (the window left or back, a dialog answered). Each
/// frame stores only what changed since the one before, so an idle frame costs one byte. The runtime calls
/// <see cref="Frame"/> as each step begins; nothing here allocates once the buffer has room.
/// </summary>
public sealed class FrameRecorder
{
    private const byte StepBit = 1, ClockBit = 2, OffsetBit = 4, InputBit = 8, ScreenBit = 16, ActionsBit = 32;

    private readonly FrameBuffer _frames;
    private readonly InputState _last = new();
    private readonly byte[] _actionCodes = new byte[32];
    private readonly int[] _actionArgs = new int[32];
    private readonly List<ReplayMark> _marks = new(64);
    private int _actions;
    private float _lastStep = float.NaN;
    private long _expectedTicks;
    private long _offsetTicks;
    private int _width;
    private int _height;

    /// <summary>Starts recording a runtime whose clock read <paramref name="clockAtStart"/> when it was made.</summary>
    public FrameRecorder(ReplayClockReading clockAtStart, int capacity = 1 << 20)
    {
        _frames = new FrameBuffer(capacity);
        ClockAtStart = clockAtStart;
        _expectedTicks = clockAtStart.UtcTicks;
        _offsetTicks = clockAtStart.OffsetTicks;
    }

    /// <summary>The clock's reading when the runtime was made.</summary>
    public ReplayClockReading ClockAtStart { get; }

    /// <summary>Frames recorded so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Bytes the frames take so far, before packing.</summary>
    public int Bytes => _frames.Length;

    /// <summary>Milestones noted so far (a level begun, a level ended), in frame order.</summary>
    public IReadOnlyList<ReplayMark> Marks => _marks;

    /// <summary>Notes something the host did to the runtime since the last frame; it is done again before that frame on playback.</summary>
    public void HostAction(byte code, int argument = 0)
    {
        if (_actions == _actionCodes.Length)
        {
            // A host does a handful of things a frame; more than this is a fault, and the frame keeps the first ones.
            return;
        }

        _actionCodes[_actions] = code;
        _actionArgs[_actions] = argument;
        _actions++;
    }

    /// <summary>
    /// Notes a milestone at the frame being recorded (the next one when called between frames): what it is, a number
    /// (a level) and a value (a score).
    /// </summary>
    public void Mark(string kind, int subject, int value = 0)
    {
        var mark = new ReplayMark(kind, Frames, subject, value);
        _marks.Add(mark);
        Marked?.Invoke(mark);
    }

    /// <summary>Heard as each milestone is noted (the host keeps a replay file when a level ends).</summary>
    public event Action<ReplayMark>? Marked;

    /// <summary>
    /// When true only the frames are counted and the milestones noted, not what was fed (a playback holding its
    /// milestones against the recording's has the feed already).
    /// </summary>
    public bool MarksOnly { get; init; }

    /// <summary>Called by the runtime as a step begins, with the step's real time before clamping.</summary>
    internal void Frame(Runtime runtime, float realDeltaSeconds)
    {
        if (MarksOnly)
        {
            _actions = 0;
            Frames++;
            return;
        }

        var at = _frames.Length;
        _frames.Byte(0);
        byte flags = 0;
        if (!realDeltaSeconds.Equals(_lastStep))
        {
            flags |= StepBit;
            _frames.Float(realDeltaSeconds);
            _lastStep = realDeltaSeconds;
        }

        var utc = runtime.Clock.UtcNow.Ticks;
        if (utc != _expectedTicks)
        {
            flags |= ClockBit;
            _frames.Signed(utc - _expectedTicks);
        }

        var offset = (runtime.Clock.LocalNow - runtime.Clock.UtcNow).Ticks;
        if (offset != _offsetTicks)
        {
            flags |= OffsetBit;
            _frames.Signed(offset);
            _offsetTicks = offset;
        }

        if (runtime.Screen.Width != _width || runtime.Screen.Height != _height)
        {
            flags |= ScreenBit;
            _width = runtime.Screen.Width;
            _height = runtime.Screen.Height;
            _frames.Unsigned((ulong)_width);
            _frames.Unsigned((ulong)_height);
        }

        if (_actions > 0)
        {
            flags |= ActionsBit;
            _frames.Unsigned((ulong)_actions);
            for (var i = 0; i < _actions; i++)
            {
                _frames.Byte(_actionCodes[i]);
                _frames.Signed(_actionArgs[i]);
            }

            _actions = 0;
        }

        if (runtime.Input.WriteChanges(_last, _frames))
        {
            flags |= InputBit;
            _last.CopyFrom(runtime.Input);
        }

        _frames.Patch(at, flags);
        _expectedTicks = utc + NextClockTicks(realDeltaSeconds);
        Frames++;
    }

    /// <summary>What the clock is expected to move in a frame of this step; a reading that moved so costs nothing.</summary>
    internal static long NextClockTicks(float realDeltaSeconds) =>
        float.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0f ? (long)(realDeltaSeconds * (double)TimeSpan.TicksPerSecond) : 0L;

    /// <summary>A copy of the frames recorded so far.</summary>
    public byte[] CopyFrames() => _frames.Written.ToArray();

    /// <summary>A copy of the milestones noted so far.</summary>
    public ReplayMark[] CopyMarks() => [.. _marks];

    internal static void ReadFrame(FrameReader reader, FrameState state)
    {
        var flags = reader.Byte();
        if ((flags & 0xC0) != 0)
        {
            throw new ReplayDamagedException("a frame of an unknown kind");
        }

        if ((flags & StepBit) != 0)
        {
            state.Step = reader.Float();
        }

        var utc = state.ExpectedTicks;
        if ((flags & ClockBit) != 0)
        {
            utc += reader.Signed();
        }

        state.UtcTicks = utc;
        if ((flags & OffsetBit) != 0)
        {
            state.OffsetTicks = reader.Signed();
        }

        if ((flags & ScreenBit) != 0)
        {
            state.Width = reader.Index(1 << 16);
            state.Height = reader.Index(1 << 16);
        }

        state.ActionCount = 0;
        if ((flags & ActionsBit) != 0)
        {
            var n = reader.Index(state.ActionCodes.Length + 1);
            for (var i = 0; i < n; i++)
            {
                state.ActionCodes[i] = reader.Byte();
                state.ActionArgs[i] = (int)reader.Signed();
            }

            state.ActionCount = n;
        }

        if ((flags & InputBit) != 0)
        {
            state.Input.ReadChanges(reader);
        }

        state.ExpectedTicks = utc + NextClockTicks(state.Step);
    }
}
