using System.Numerics;
using DoorDuty.Desktop;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Bench;

/// <summary>
/// A new player's view of levels 1 to 10, in the window at 1280 x 720 with every ad filling: the bot plays through the
/// player's input (one pause a level besides), and a watcher counts what a person would frown at.
/// <list type="bullet">
/// <item><c>ux.hidden_judgements</c>: judgements whose answer (the notice) was not on screen, uncovered, for 1.5 s.</item>
/// <item><c>ux.clicks_to_look_again</c>: clicks the player needed to get mouse look back after an ad, a panel or a
/// resume (the first capture of each level is not counted).</item>
/// <item><c>ux.min_gameplay_text_px</c>: the smallest interface text drawn in gameplay.</item>
/// </list>
/// The window is stepped at a fixed 1/60 s a frame, as fast as it draws.
/// </summary>
public static class UxBench
{
    private static readonly int Levels = int.TryParse(Environment.GetEnvironmentVariable("DOORDUTY_BENCH_UX_LEVELS"), out var n) && n is > 0 and <= 20 ? n : 10;

    public static void Run(Figures figures)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"ux: skipped ({problem}; run under xvfb-run)");
            return;
        }

        AutoplayBench.ResetGameStatics();
        var data = Path.Combine(Path.GetTempPath(), "doorduty-bench-ux-" + Environment.ProcessId);
        var options = new LaunchOptions
        {
            DataDirectory = data,
            Seed = 7,
            Autoplay = true,
            Level = 1,
            AdsProfile = "always",
            Consent = ConsentAnswer.Accept,
            Width = 1280,
            Height = 720,
        };
        try
        {
            using var runtime = GameSession.Create(options, GameBootstrap.Setup, TextWriter.Null, out var error)
                ?? throw new InvalidOperationException(error);
            var bot = new AutoplayBot(runtime, new AutoplayOptions { FirstLevel = 1, Levels = Levels });
            var watch = new Watcher(runtime);
            using var host = new WindowHost(runtime, options)
            {
                TargetFps = 0,
                SoundWanted = false,
                FixedStep = 1f / 60f,
                DrawEvery = 6,
                BeforeStep = () =>
                {
                    bot.Tick();
                    watch.Tick();
                },
            };
            host.Open();
            for (var frame = 0; frame < 60 * 60 * 30 && !bot.Finished; frame++)
            {
                host.RunFrame();
            }

            watch.End();
            figures.Report("ux.judgements", watch.Judgements);
            figures.Report("ux.hidden_judgements", watch.Hidden);
            figures.Report("ux.clicks_to_look_again", watch.Clicks);
            figures.Report("ux.min_gameplay_text_px", host.SmallestGameplayText == float.MaxValue ? 0 : host.SmallestGameplayText);
            if (!bot.Finished)
            {
                Console.WriteLine($"ux: the bot did not finish levels 1-{Levels} ({bot.Failure ?? "out of frames"})");
            }
        }
        finally
        {
            try
            {
                if (Environment.GetEnvironmentVariable("DOORDUTY_BENCH_UX_WHY") == "1")
                {
                    Console.WriteLine($"ux: the run's log is kept in {data}");
                    data = Path.Combine(data, "none");
                }

                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Watches each judgement's answer and the mouse look, and clicks into the world when the look is lost.</summary>
    private sealed class Watcher(Runtime runtime)
    {
        private const float SeenSeconds = 1.5f;
        private const float GiveUpSeconds = 8f;

        // Frames with the look lost and nothing asking for the pointer before a person would click.
        private const int PatienceFrames = 20;

        private Scene? _scene;
        private int _checked;
        private bool _pending;
        private float _seen;
        private float _age;
        private bool _everCaptured;
        private int _lostFrames;
        private int _sceneFrames;
        private bool _paused;
        private int _sinceFree;
        private string _lastCover = "none";

        public int Judgements { get; private set; }

        public int Hidden { get; private set; }

        public int Clicks { get; private set; }

        public void Tick()
        {
            var dt = runtime.Time.UnscaledDeltaTime;
            var scene = runtime.Scenes.ActiveScene;
            var gm = GamePlayManager.instance;
            if (!ReferenceEquals(scene, _scene))
            {
                End();
                _scene = scene;
                _checked = gm?.levelInfo?.peopleChecked ?? 0;
                _everCaptured = false;
                _lostFrames = 0;
                _sceneFrames = 0;
                _paused = false;
            }

            _sceneFrames++;
            if (scene.Name != StaticVariables.GamePlayScene || gm is null || !gm.IsAlive)
            {
                return;
            }

            var platform = runtime.Services.Get<IPlatformServices>();
            var covered = platform is not null && OverlayKeys.Covering(platform);
            Answers(gm, covered, dt);
            Look(gm, covered);
        }

        public void End()
        {
            if (_pending)
            {
                _pending = false;
                Hidden++;
            }
        }

        private void Answers(GamePlayManager gm, bool covered, float dt)
        {
            var count = gm.levelInfo?.peopleChecked ?? 0;
            if (count > _checked)
            {
                End();
                Judgements += count - _checked;
                _checked = count;
                _pending = true;
                _seen = 0f;
                _age = 0f;
            }

            if (!_pending)
            {
                return;
            }

            _age += dt;
            if (!covered && gm.notice?.Current is { Length: > 0 })
            {
                _seen += dt;
            }

            if (_seen >= SeenSeconds)
            {
                _pending = false;
            }
            else if (_age > GiveUpSeconds)
            {
                End();
            }
        }

        private void Look(GamePlayManager gm, bool covered)
        {
            var input = runtime.Input;
            var live = gm.playerInfo?.playerMover is { IsActiveAndEnabled: true } && !gm.gameWin && !gm.gameFail;
            _sinceFree++;
            if (!live || covered || runtime.Cursor.PointerWanted)
            {
                _lostFrames = 0;
                if (covered || runtime.Cursor.PointerWanted)
                {
                    _sinceFree = 0;
                    _lastCover = covered ? runtime.Services.Get<IPlatformServices>()?.Screen.Current?.Kind.ToString() ?? "review sheet" : "a panel";
                }

                return;
            }

            if (input.CursorCaptured)
            {
                _everCaptured = true;
                _lostFrames = 0;

                // One pause a level, once it is under way: the bot resumes it from the panel.
                if (!_paused && _checked > 0)
                {
                    _paused = true;
                    input.TapKey(Key.Escape);
                }

                return;
            }

            // The level's first capture is the click the README asks for; after that, each click is one too many.
            if (++_lostFrames < PatienceFrames || _sceneFrames < 30)
            {
                return;
            }

            _lostFrames = 0;
            if (_everCaptured)
            {
                Clicks++;
                if (Environment.GetEnvironmentVariable("DOORDUTY_BENCH_UX_WHY") == "1")
                {
                    runtime.Log.Info("ux watcher: a click to look again");
                    Console.WriteLine($"ux: a click to look again in level {gm.currentLevel}, {_sinceFree} frames after the pointer was last wanted (last cover {_lastCover}, holding {gm.playerInfo?.pickedupObject_Num}, controller on {gm.playerInfo?.playerMover?.controllerOn}, paused panel {gm.levelPausePanel?.ActiveSelf}, away {runtime.ApplicationPaused})");
                }
            }

            ClickOnWorld();
        }

        private void ClickOnWorld()
        {
            var w = runtime.Screen.Width;
            var h = runtime.Screen.Height;
            var ui = runtime.GetSystem<UiSystem>();
            ReadOnlySpan<Vector2> spots = [new(0.5f, 0.62f), new(0.62f, 0.5f), new(0.38f, 0.5f), new(0.5f, 0.4f), new(0.7f, 0.7f)];
            foreach (var s in spots)
            {
                var at = new Vector2(s.X * w, s.Y * h);
                if (ui?.HitTest(at) is null)
                {
                    runtime.Input.PointerPosition = at;
                    runtime.Input.PressPointer(PointerButton.Left);
                    return;
                }
            }
        }
    }
}
