using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Engine;
using DoorDuty.Engine.Replay;
using DoorDuty.Game.Autoplay;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// Plays a replay back: a fresh runtime made as the recorded one was (the same launch, the same start files, the
/// clock reading what it read), fed the recorded frames. It plays in a scratch data folder that is removed afterwards,
/// so nothing reaches the player's own progress, settings or records. Headless, it prints the lines the run printed:
/// a bot's level lines, or the judgements and ends of a person's run.
/// </summary>
public static class ReplayPlayback
{
    /// <summary>The log lines a person's run is told by, as a headless playback prints them.</summary>
    public static bool IsResultLine(string message) =>
        message.StartsWith("Judgement: ", StringComparison.Ordinal)
        || message.StartsWith("Endless shift ended", StringComparison.Ordinal)
        || message.StartsWith("Action range won", StringComparison.Ordinal)
        || message.StartsWith("Action range lost", StringComparison.Ordinal)
        || (message.StartsWith("Level ", StringComparison.Ordinal) && message.Contains(": new best shift", StringComparison.Ordinal));

    /// <summary>A loaded replay, ready to play: the runtime, its player and the scratch folder it plays in.</summary>
    public sealed class Prepared : IDisposable
    {
        internal Prepared(Runtime runtime, FramePlayer player, LaunchOptions launch, DirectoryInfo scratch)
        {
            Runtime = runtime;
            Player = player;
            Launch = launch;
            Scratch = scratch;
            Check = new FrameRecorder(player.Recording.ClockAtStart, 64) { MarksOnly = true };
            runtime.Recorder = Check;
        }

        /// <summary>The runtime the replay plays in.</summary>
        public Runtime Runtime { get; }

        /// <summary>What feeds it.</summary>
        public FramePlayer Player { get; }

        /// <summary>The launch the recorded run had.</summary>
        public LaunchOptions Launch { get; }

        /// <summary>The scratch data folder.</summary>
        public DirectoryInfo Scratch { get; }

        /// <summary>The milestones the playback noted, to hold against the run's.</summary>
        public FrameRecorder Check { get; }

        /// <summary>
        /// Null when the playback noted the run's milestones (levels begun and ended, judgements, bests) at the same
        /// frames so far, else where it first went its own way.
        /// </summary>
        public string? Divergence()
        {
            var run = Player.Recording.Marks.Where(m => m.Kind != ReplayViewer.WatchMark && m.Frame <= Player.Played).ToList();
            var played = Check.Marks;
            for (var i = 0; i < Math.Max(run.Count, played.Count); i++)
            {
                var a = i < run.Count ? run[i] : (ReplayMark?)null;
                var b = i < played.Count ? played[i] : (ReplayMark?)null;
                if (a != b)
                {
                    return $"the run noted {Say(a)}, the replay {Say(b)}";
                }
            }

            return null;
        }

        private static string Say(ReplayMark? m) => m is { } x ? $"{x.Kind} {x.Subject} ({x.Value}) at frame {x.Frame}" : "nothing more";

        /// <summary>Closes the runtime and removes the scratch folder.</summary>
        public void Dispose()
        {
            Runtime.Dispose();
            try
            {
                Scratch.Delete(recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A scratch folder in the system's temporary place; the system clears what is left.
            }
        }
    }

    /// <summary>
    /// Loads and checks a replay and makes the runtime it plays in; null with a plain sentence in
    /// <paramref name="problem"/> when it cannot be played (nothing is then made or written).
    /// </summary>
    public static Prepared? Prepare(string path, bool verbose, TextWriter? console, out string? problem, string? contentDirectory = null)
    {
        var recording = ReplayLoader.Load(path, out problem, contentDirectory);
        if (recording is null)
        {
            return null;
        }

        var scratch = Directory.CreateTempSubdirectory("door-duty-replay-");
        try
        {
            ReplayHeader.WriteStartFiles(recording.Header, scratch.FullName);
            var launch = ReplayHeader.Launch(recording.Header, scratch.FullName, verbose);
            var player = new FramePlayer(recording, ReplayHostActions.Replay);
            var runtime = GameSession.Create(launch, GameBootstrap.Setup, console, out var error, player.Clock);
            if (runtime is null)
            {
                problem = $"Cannot play the replay {path}: {error}.";
                scratch.Delete(recursive: true);
                return null;
            }

            return new Prepared(runtime, player, launch, scratch);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            problem = $"Cannot play the replay {path}: {ex.Message.TrimEnd('.')}.";
            scratch.Delete(recursive: true);
            return null;
        }
    }

    /// <summary>
    /// Plays a prepared replay to its end without a window, writing the run's lines to <paramref name="output"/>;
    /// answers the exit code the run had (a bot's verdict), or 1 when the replay went its own way.
    /// </summary>
    public static int RunHeadless(Prepared replay, TextWriter output, Func<bool>? stop = null)
    {
        ArgumentNullException.ThrowIfNull(replay);
        ArgumentNullException.ThrowIfNull(output);
        var runtime = replay.Runtime;
        var launch = replay.Launch;
        int code;
        try
        {
            // A headless bot run printed the bot's lines; a window run (the bot's too) printed none, and is told by its
            // judgements and ends as its log has them.
            if (launch.Autoplay && launch.Headless)
            {
                var mode = RunMode.For(runtime, true, launch.Endless, launch.Scene == Game.Scenes.GameScenes.ActionRangeScene, launch.Level);
                code = mode.RunHeadless(output, null, stop ?? (() => false), () => replay.Player.Feed(runtime, out var step) ? step : null) ?? 0;
            }
            else
            {
                void Tell(LogEntry e)
                {
                    if (IsResultLine(e.Message))
                    {
                        output.WriteLine(e.Message);
                    }
                }

                runtime.Log.MessageLogged += Tell;
                while (stop?.Invoke() != true && replay.Player.Step(runtime))
                {
                }

                runtime.Log.MessageLogged -= Tell;
                code = 0;
            }
        }
        catch (ReplayDamagedException ex)
        {
            runtime.Log.Error($"The replay stopped at frame {replay.Player.Played}: {ex.Message}.");
            return ExitCodes.Failed;
        }

        return Verdict(replay) ? code : ExitCodes.Failed;
    }

    /// <summary>Says in the log whether the playback followed the run; true when it did.</summary>
    public static bool Verdict(Prepared replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        if (replay.Divergence() is { } how)
        {
            replay.Runtime.Log.Warning($"The replay went its own way after {replay.Player.Played} frames: {how}. It was recorded by this build, so something the run depended on was not recorded.");
            return false;
        }

        var settings = SettingsAfter(replay);
        replay.Runtime.Log.Info($"Replay played: {replay.Player.Played} of {replay.Player.Recording.FrameCount} frames, with the run's {replay.Check.Marks.Count} milestones at the same frames{settings switch { true => ", and settings.json as the run left it, byte for byte", false => "", null => "" }}.");
        if (settings == false)
        {
            replay.Runtime.Log.Warning("The replay ended with settings.json other than the run left it.");
        }

        return settings != false;
    }

    /// <summary>
    /// Once every frame was played: shuts the playback down as the run was and holds its settings.json against the
    /// run's; null when the replay does not say how the run left it, or was not played to its end.
    /// </summary>
    public static bool? SettingsAfter(Prepared replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        if (!replay.Player.Finished || replay.Player.Recording.Entry(RunRecording.EndSettings) is not { } digest)
        {
            return null;
        }

        replay.Runtime.SaveProgress();
        var path = Path.Combine(replay.Scratch.FullName, ReplayHeader.SettingsFile);
        return File.Exists(path) && RunRecording.Digest(File.ReadAllBytes(path)) == digest;
    }
}
