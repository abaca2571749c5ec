/*
 * Checks that a recorded session plays back exactly, that recording is cheap, and that damaged
 * files are refused. RecordFeed drives a runtime with seeded random input while a FrameRecorder
 * listens, and Play feeds the resulting recording to a fresh runtime through a FramePlayer. Watch
 * writes one text line per frame in both runtimes, so comparing the two lists compares the whole
 * feed. The damage tests rely on the file ending in a SHA-256 hash of what comes before it.
 */
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Replay;
using DoorDuty.Engine.Tests.Core;

namespace DoorDuty.Engine.Tests.Replay;

public sealed class ReplayFramesTests
{
    private const byte Custom = HostActionCodes.FirstGameCode + 7;
    /// <summary>
    /// Serves both as the choice of keys RecordFeed draws from and as the keys Watch reports, so a
    /// key in the feed cannot go unseen.
    /// </summary>
    private static readonly Key[] Keys = [Key.W, Key.E, Key.Escape, Key.Space, Key.F11, Key.Digit3];

    // What the game sees in each frame: every part of the feed, as a line.
    private static ActionBehaviour Watch(Runtime runtime, List<string> seen)
    {
        var b = runtime.CreateObject("watch").AddComponent<ActionBehaviour>();
        b.OnUpdate = () =>
        {
            var i = runtime.Input;
            // Three characters a key, for held, pressed and released, with "-" for no; a key held
            // since an earlier frame shows as "h--".
            var keys = string.Concat(Keys.Select(k => (i.IsHeld(k) ? "h" : "-") + (i.WasPressed(k) ? "p" : "-") + (i.WasReleased(k) ? "r" : "-")));
            var pointer = string.Concat(Enum.GetValues<PointerButton>().Select(p => (i.IsPointerHeld(p) ? "h" : "-") + (i.WasPointerPressed(p) ? "p" : "-") + (i.WasPointerReleased(p) ? "r" : "-")));
            // The R format and raw clock ticks keep full precision, so a small drift in playback
            // shows up as a different line.
            seen.Add(string.Create(CultureInfo.InvariantCulture,
                $"{runtime.Time.FrameCount} dt={runtime.Time.UnscaledDeltaTime:R} clock={runtime.Clock.UtcNow.Ticks}/{runtime.Clock.LocalNow.Ticks} screen={runtime.Screen.Width}x{runtime.Screen.Height} paused={runtime.ApplicationPaused} look={i.LookDelta} move={i.Move} at={i.PointerPosition} scroll={i.Scroll:R} captured={i.CursorCaptured} any={i.AnyKeyPressed} keys={keys} pointer={pointer}"));
        };
        return b;
    }

    // A host's feed drawn from a seeded source: steps of every size (some beyond the clamp), clock jumps and a zone
    // change, the window left and back, resizes, dialog answers, keys held, tapped and released, the mouse moving.
    private static ReplayRecording RecordFeed(int frames, List<string> seen, List<string> actions)
    {
        var clock = new ManualClock(new DateTime(2027, 1, 4, 3, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(1)) { FollowsFrames = true };
        var runtime = new Runtime(new RuntimeOptions { Clock = clock });
        Watch(runtime, seen);
        // The clock is read before the first step, as playback starts from this reading. The
        // capacity of 64 is a starting size and no limit: the round trip below gets all 3000
        // frames back.
        var recorder = new FrameRecorder(ReplayClockReading.Of(clock), capacity: 64);
        runtime.Recorder = recorder;
        var random = new GameRandom(42);
        // One step is drawn per frame. The repeated 1/60 makes the common rate more likely, three
        // in seven, while 0 and the long steps test the edges.
        var steps = new[] { 1f / 60f, 1f / 60f, 1f / 60f, 1f / 30f, 0.25f, 0.9f, 0f };
        for (var f = 0; f < frames; f++)
        {
            var input = runtime.Input;
            input.BeginFrame();
            // Rolls 13 to 19 match no case, so about a third of the frames bring no event from the
            // switch. The key is drawn whether or not it is used.
            var roll = random.Range(0, 20);
            var key = Keys[random.Range(0, Keys.Length)];
            switch (roll)
            {
                case 0: input.PressKey(key); break;
                case 1: input.ReleaseKey(key); break;
                case 2: input.TapKey(key); break;
                case 3: input.PressPointer((PointerButton)random.Range(0, 3)); break;
                case 4: input.ReleasePointer((PointerButton)random.Range(0, 3)); break;
                case 5: clock.Advance(TimeSpan.FromMinutes(random.Range(-5, 90))); break;
                case 6: clock.LocalOffset = TimeSpan.FromHours(random.Range(-3, 4)); break;
                case 7: runtime.SetApplicationPaused(!runtime.ApplicationPaused); break;
                case 8: runtime.Screen.SetSize(random.Range(640, 1920), random.Range(400, 1080)); break;
                case 9:
                    var arg = random.Range(-1000, 1000);
                    recorder.HostAction(Custom, arg);
                    // Noted before Step, so it carries the frame count from before this frame
                    // advances. Play's callback must see the same count, which pins down when the
                    // player hands over a host action.
                    actions.Add($"{runtime.Time.FrameCount} {arg}");
                    break;
                case 10: input.CursorCaptured = !input.CursorCaptured; break;
                case 11: input.Scroll = random.Range(-3f, 3f); break;
                case 12: recorder.Mark("judgement", 1, f); break;
            }

            // Mouse and movement change in about one frame in three and otherwise are not set
            // again, which gives the recorder both news and repeats.
            if (random.Range(0, 3) == 0)
            {
                input.LookDelta = new Vector2(random.Range(-40, 40), random.Range(-40, 40));
                input.PointerPosition = new Vector2(random.Range(0f, 1280f), random.Range(0f, 720f));
                input.Move = new Vector2(random.Range(-1, 2), random.Range(-1, 2));
            }

            runtime.Step(steps[random.Range(0, steps.Length)]);
        }

        return ReplayRecording.Of(recorder, "test build", new Dictionary<string, string> { ["seed"] = "42" }, clockFollowsFrames: true);
    }

    private static (List<string> Seen, List<string> Actions) Play(ReplayRecording recording)
    {
        var seen = new List<string>();
        var actions = new List<string>();
        // This runtime gets no clock of its own from the test, so the clock ticks in the lines can
        // only match if the recording supplies them.
        var runtime = new Runtime(new RuntimeOptions());
        Watch(runtime, seen);
        var player = new FramePlayer(recording, (r, code, arg) =>
        {
            Assert.Equal(Custom, code);
            actions.Add($"{r.Time.FrameCount} {arg}");
        });
        // Step does the work and returns false once the recorded frames are used up.
        while (player.Step(runtime))
        {
        }

        return (seen, actions);
    }

    [Fact]
    public void A_recorded_feed_plays_back_frame_for_frame_through_the_file()
    {
        var seen = new List<string>();
        var actions = new List<string>();
        var recording = RecordFeed(3000, seen, actions);

        // Goes through the file's bytes, not the recording in memory, so writing and reading are
        // tested too.
        var read = ReplayFile.Read(ReplayFile.Write(recording));
        Assert.Equal("test build", read.Build);
        Assert.Equal("42", read.Entry("seed"));
        Assert.Equal(recording.Marks, read.Marks);
        Assert.Equal(3000, read.FrameCount);

        var (played, playedActions) = Play(read);
        Assert.Equal(seen, played);
        Assert.Equal(actions, playedActions);
        // Guards against two empty lists passing as equal.
        Assert.NotEmpty(actions);
    }

    [Fact]
    public void A_frame_that_changes_nothing_costs_one_byte()
    {
        var runtime = new Runtime(new RuntimeOptions());
        var recorder = new FrameRecorder(ReplayClockReading.Of(runtime.Clock), capacity: 1 << 16);
        runtime.Recorder = recorder;
        runtime.Input.PressKey(Key.W);
        runtime.Input.LookDelta = new Vector2(3, 1);
        runtime.Step(1f / 60f);
        // The first frame has a key press and a look to store. Taking its size as the base leaves
        // the later frames to be measured alone.
        var first = recorder.Bytes;

        // Held keys and a steady mouse are not news; the step, the clock following it and the window are the same.
        for (var i = 0; i < 600; i++)
        {
            runtime.Step(1f / 60f);
        }

        Assert.Equal(first + 600, recorder.Bytes);
    }

    [Fact]
    public void Recording_a_frame_allocates_nothing()
    {
        var runtime = new Runtime(new RuntimeOptions());
        runtime.Recorder = new FrameRecorder(ReplayClockReading.Of(runtime.Clock));
        // Warm-up: one-time costs, such as compiling the methods and first use of buffers, must
        // fall before the measurement.
        for (var i = 0; i < 60; i++)
        {
            runtime.Input.BeginFrame();
            runtime.Input.TapKey(Key.E);
            runtime.Step(1f / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            runtime.Input.BeginFrame();
            runtime.Input.LookDelta = new Vector2(i % 7, -(i % 5));
            if (i % 10 == 0)
            {
                runtime.Input.TapKey(Key.E);
            }

            runtime.Step(i % 3 == 0 ? 1f / 30f : 1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Changes the content and replaces the hash, so the reader gets past the damage check and must
    /// judge the content itself. The range makes a copy without the last 32 bytes, the length of a
    /// SHA-256 hash, so the given file stays as it was.
    /// </summary>
    private static byte[] Resigned(byte[] file, Action<byte[]> change)
    {
        var body = file[..^32];
        change(body);
        return [.. body, .. SHA256.HashData(body)];
    }

    /// <summary>
    /// Pairs a kind of damage with a piece of the message it must bring. The names are matched in
    /// the test's switch, where the last kind falls to the default arm.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "empty", "it is not a Door Duty replay" },
        { "garbage", "it is not a Door Duty replay" },
        { "signature only", "cut short" },
        { "cut in half", "damaged or cut short" },
        { "last byte gone", "damaged or cut short" },
        { "a byte changed", "damaged or cut short" },
        { "format version 2", "version 2 of the replay format" },
        { "frame count too high", "the frames end before the count the file gives" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_with_what_is_wrong(string damage, string message)
    {
        var recording = RecordFeed(300, [], []);
        var file = ReplayFile.Write(recording);
        // The cut and flipped files no longer fit their hash. The default arm is different: Write
        // gives it a valid hash, but it claims 301 frames while holding 300.
        var bytes = damage switch
        {
            "empty" => [],
            "garbage" => [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 37))],
            "signature only" => file[..9],
            "cut in half" => file[..(file.Length / 2)],
            "last byte gone" => file[..^1],
            "a byte changed" => Flip(file),
            "format version 2" => Resigned(file, b => b[8] = 2),
            _ => ReplayFile.Write(new ReplayRecording
            {
                Build = recording.Build,
                Header = recording.Header,
                ClockAtStart = recording.ClockAtStart,
                ClockFollowsFrames = true,
                FrameCount = recording.FrameCount + 1,
                Frames = recording.Frames,
                Marks = recording.Marks,
            }),
        };

        // Play is included because a wrong frame count may only come to light when the frames run
        // out. Either call may throw, and the next line narrows the exception to the two replay
        // types.
        var refused = Assert.ThrowsAny<Exception>(() => Play(ReplayFile.Read(bytes)));
        Assert.True(refused is ReplayRefusedException or ReplayDamagedException, refused.ToString());
        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
    }

    private static byte[] Flip(byte[] file)
    {
        var copy = file.ToArray();
        // XOR with a single bit changes the byte whatever its value was, which writing a fixed
        // value would not ensure.
        copy[copy.Length / 2] ^= 0x10;
        return copy;
    }
}
