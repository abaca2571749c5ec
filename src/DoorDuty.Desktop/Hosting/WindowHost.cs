using System.Diagnostics;
using DoorDuty.Desktop.Audio;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Input;
using DoorDuty.Desktop.Overlays;
using DoorDuty.Desktop.Platform;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Desktop.Replays;
using DoorDuty.Desktop.Text;
using DoorDuty.Desktop.UI;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;
using Raylib_cs;

namespace DoorDuty.Desktop.Hosting;

/// <summary>
/// The window and its loop: each frame fills the input snapshot, reports focus changes, steps the runtime with the
/// real time that passed, then draws the world, the world labels, the canvases and the overlays.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly Runtime _runtime;
    private readonly LaunchOptions _options;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private RaylibInput? _input;
    private SceneRenderer? _scene;
    private EdgePass? _edges;
    private TextPainter? _text;
    private LabelPainter? _labels;
    private CanvasPainter? _canvases;
    private HostUi? _ui;
    private ConsentOverlay? _consent;
    private AdOverlay? _ads;
    private ScreenAwake? _awake;
    private RaylibAudioOutput? _audio;
    private NativeWindow? _window;
    private InputEcho? _echo;
    private bool _open;
    private readonly WindowPresence _presence = new();
    private bool _covered;
    private Task<(X11WindowWatch? Watch, string? Problem)>? _watchOpening;
    private X11WindowWatch? _watch;
    private long _toggledFrame = -100;
    private int _fullscreenSetting;
    private DisplayFollower? _display;
    private double _lastFrame;
    private long _frames;
    private long _settleFrame = SettleFrames;
    private readonly SmoothEdgesState _smoothState = new();
    private bool _softwareRenderer;
    private bool? _smoothDefault;

    // Frames after a scene opens before the garbage of its background work is collected (about 1.5 s at 60 fps).
    private const int SettleFrames = 90;

    /// <summary>Prepares a host; nothing native happens until <see cref="Open"/>.</summary>
    public WindowHost(Runtime runtime, LaunchOptions options)
    {
        _runtime = runtime;
        _options = options;
    }

    /// <summary>Frames per second the loop is held to; 0 runs as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Called once right after the first frame was presented, with the time since the process started.</summary>
    public Action<double>? FirstFramePresented { get; init; }

    /// <summary>Called once a frame once the input is read, before the overlays and the step (the autoplay bot makes its move here).</summary>
    public Action? BeforeStep { get; init; }

    /// <summary>Asked once a frame; true closes the window as its close button does (a stop signal).</summary>
    public Func<bool>? StopRequested { get; init; }

    /// <summary>True once the screenshot the command line asked for was written.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>False keeps the sound device closed (benchmarks).</summary>
    public bool SoundWanted { get; init; } = true;

    /// <summary>The window, when it was opened ahead of the host (else <see cref="Open"/> opens one); the host closes it.</summary>
    public NativeWindow? Window { get; init; }

    /// <summary>True when the last frame's world went through the edge-smoothing pass.</summary>
    public bool SmoothedEdges { get; private set; }

    /// <summary>
    /// When set, each frame steps the game by this much instead of the real time that passed: a benchmark plays the
    /// window as fast as it draws, with the same game as at 60 frames a second.
    /// </summary>
    public float? FixedStep { get; init; }

    /// <summary>
    /// The smallest interface text drawn in gameplay frames so far, in pixels (canvas text, and labels on the tools
    /// near the camera); <see cref="float.MaxValue"/> before any.
    /// </summary>
    public float SmallestGameplayText { get; private set; } = float.MaxValue;

    /// <summary>Draw one frame in this many (benchmarks that play long stretches); 1 draws every frame.</summary>
    public int DrawEvery { get; init; } = 1;

    /// <summary>Called after each frame's step (the run's recording keeps its replays then).</summary>
    public Action? AfterFrame { get; init; }

    /// <summary>The run's recording, when it is recorded.</summary>
    public RunRecording? Recording { get; init; }

    /// <summary>When set, the window shows a replay: the viewer's keys, not the game's, are read, and it feeds the frames.</summary>
    public ReplayViewer? Viewer { get; init; }

    /// <summary>Frames drawn so far.</summary>
    public long Frames => _frames;

    /// <summary>
    /// Opens the window (unless it was opened ahead) and what draws into it. Call only after
    /// <see cref="Platform.DisplayCheck"/> found a display.
    /// </summary>
    public void Open()
    {
        _window = Window ?? NativeWindow.Open(_options);
        RaylibLog.Route(_runtime.Log);
        DisplayLoss.Watch(_runtime);
        var device = SoundWanted ? RaylibAudioOutput.OpenDeviceAsync() : null;
        _open = true;
        Raylib.SetTargetFPS(TargetFps);
        // --fullscreen starts fullscreen for this run only; the stored choice (the menu's switch, F11) lasts.
        _fullscreenSetting = _runtime.Settings.GetInt(DesktopSettings.Fullscreen);
        _display = new DisplayFollower(_runtime.Log, TargetFps > 0, _options.SizeGiven, _runtime.Settings);
        _display.Follow(_runtime.Settings);
        if (_options.Fullscreen || _fullscreenSetting == 1)
        {
            _display.SetFull(_runtime.Settings, true);
        }

        _input = new RaylibInput(_runtime.Log);
        _echo = InputEcho.FromEnvironment(_runtime.Log);

        // Its own connection to the display, opened on a worker like the click counter's.
        _watchOpening = Task.Run(() => (X11WindowWatch.TryOpen(out var problem), problem));

        _text = new TextPainter(_runtime.Log, _window.Fonts);
        // Each scene's texts are rasterised while the rest of its first frame is made.
        _runtime.Scenes.SceneLoaded += _ =>
        {
            _window.Fonts.PrefetchFor(_runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            LabelPainter.Prefetch(RenderWorld.For(_runtime), _window.Fonts, Raylib.GetScreenHeight());
        };
        _labels = new LabelPainter(_text);
        _canvases = new CanvasPainter(_text);
        _consent = new ConsentOverlay(_text);
        _ads = new AdOverlay(_text);
        _awake = new ScreenAwake(_runtime.Log.Info);
        _runtime.Services.Register<IUiHitMask>(new IconHitMask(_runtime.Services.Get<IconBook>()));
        _ui = new HostUi(_runtime, _input);
        if (Viewer is null)
        {
            if (_runtime.Options.DataDirectory is { } folder)
            {
                _runtime.Services.Register<IReplayLibrary>(new ReplayLibrary(folder, _runtime.Log, () => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight())));
                _runtime.Services.Register<IBugReporter>(new RunBugReporter(_runtime, folder, Recording));
            }

            // A replay's screen is the recorded window's, and the watcher's cursor stays theirs.
            _runtime.AddSystem(_ui);
            _runtime.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        _softwareRenderer = EdgeDefaults.IsSoftware(EdgeDefaults.RendererName());
        _runtime.Services.Register(_smoothState);
        OpenAudio(device);
        _lastFrame = _clock.Elapsed.TotalSeconds;
    }

    private void OpenAudio(Task<string?>? device)
    {
        if (device is null)
        {
            return;
        }

        _audio = RaylibAudioOutput.TryOpen(_runtime.Log, device);
        if (_audio is null)
        {
            return;
        }

        _runtime.Services.Register<IAudioOutput>(_audio);
        _audio.Warm(_runtime);
        _audio.PickUpPlaying(_runtime);
        _runtime.Scenes.SceneLoaded += _ => _audio.Warm(_runtime);
    }

    /// <summary>Runs until the window closes, the game quits or a limit is reached; answers the exit code.</summary>
    public int Run()
    {
        var start = _clock.Elapsed.TotalSeconds;
        while (true)
        {
            var closing = Raylib.WindowShouldClose() || _runtime.Application.QuitRequested || StopRequested?.Invoke() == true || Viewer?.Leaving == true;
            var elapsed = _clock.Elapsed.TotalSeconds - start;
            var last = closing
                || (_options.Frames is { } f && _frames + 1 >= f)
                || (_options.MaxSeconds is { } s && elapsed >= s);
            RunFrame(last ? _options.Screenshot : null, step: !closing);
            if (last)
            {
                break;
            }
        }

        _runtime.Log.Info($"Window closed after {_frames} frames.");
        return 0;
    }

    // With no window manager (a bare X server) nothing gives the focus back to a window that was hidden and shown
    // again, and an unfocused window hears no keys and no clicks: the game would stay paused for good. A click into
    // the shown window takes the focus, as a window manager's click would (where there is one, it already has).
    private void TakeFocusOnClick()
    {
        if (!Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized() && Raylib.IsCursorOnScreen()
            && (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right)))
        {
            Raylib.SetWindowFocused();
            _runtime.Log.Info("A click into the window took the focus back.");
        }
    }

    /// <summary>One frame: input, focus, step, draw; saves the frame to a PNG when a path is given.</summary>
    public void RunFrame(string? screenshot = null, bool step = true)
    {
        if (Viewer is not null)
        {
            WatchFrame(screenshot, step);
            return;
        }

        (_runtime.Clock as FrameClock)?.Latch();
        var now = _clock.Elapsed.TotalSeconds;
        var scene = _runtime.Scenes.ActiveScene;
        var dt = FixedStep ?? (float)(now - _lastFrame);
        _lastFrame = now;

        TakeFocusOnClick();
        if (_presence.Frame(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), WindowLeft(), out var focused))
        {
            _runtime.Log.Info(_presence.Paused ? "The window was left." : "The window is back.");
            _runtime.SetApplicationPaused(_presence.Paused);

            // A window that fills the screen would stand over the one the player went to: it steps aside as an icon,
            // as a fullscreen game does on Alt+Tab, and comes back fullscreen.
            if (_presence.Paused && DisplayFollower.IsFull && !Raylib.IsWindowMinimized() && !Raylib.IsWindowFocused())
            {
                Raylib.MinimizeWindow();
            }
        }

        // The game asks that the screen stay on; the desktop holds the screensaver off while a level is played.
        var playing = scene.Name is Game.Shared.StaticVariables.GamePlayScene or Game.Scenes.GameScenes.ActionRangeScene;
        _awake?.Follow(focused && playing && _runtime.Application.KeepScreenOn, now);

        _input!.Fill(_runtime.Input, focused);
        FollowFullscreen();
        _display?.Follow(_runtime.Settings);
        _runtime.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _echo?.Took(_frames + 1, _runtime.Input, focused, _input.Captured);

        // The bot's hands join the player's before anything reads the frame, so its Esc reaches an ad's close as a
        // person's would.
        if (step)
        {
            BeforeStep?.Invoke();
        }

        // The consent form, a full-screen ad or the store's sheet takes the frame's presses; the game behind it sees
        // none. Their buttons want a free pointer while they are up.
        if (_consent!.HandleInput(_runtime))
        {
            _runtime.Cursor.Request(_consent);
            _runtime.Input.BeginFrame();
        }
        else
        {
            _runtime.Cursor.Withdraw(_consent);
        }

        if (_ads!.Covering(_runtime))
        {
            _covered = true;
            _runtime.Cursor.Request(_ads);
            _ads.HandleInput(_runtime);
            _runtime.Input.BeginFrame();
        }
        else
        {
            if (_covered)
            {
                // The click that closed it is not also a click on the game behind it.
                _covered = false;
                _input.QuietPointer();
            }

            _runtime.Cursor.Withdraw(_ads);
        }

        if (step)
        {
            CrashReport.ThrowIfTest(_options.CrashTest, _frames + 1);
            _runtime.Step(dt);
        }

        AfterFrame?.Invoke();
        _audio?.Update();
        RaylibLog.Drain();
        DrawFrame(screenshot, now, scene);
    }

    // A replay's frame: the watcher's keys steer the viewer, which feeds the game its recorded frames; then the frame
    // is drawn as a played one is, with the viewer's strip over it. Frames being skipped are not drawn at all.
    private void WatchFrame(string? screenshot, bool step)
    {
        var now = _clock.Elapsed.TotalSeconds;
        var scene = _runtime.Scenes.ActiveScene;
        var viewer = Viewer!;
        if (step)
        {
            viewer.Keys(
                Raylib.IsKeyPressed(KeyboardKey.Space),
                Raylib.IsKeyPressed(KeyboardKey.One),
                Raylib.IsKeyPressed(KeyboardKey.Two),
                Raylib.IsKeyPressed(KeyboardKey.Four),
                Raylib.IsKeyPressed(KeyboardKey.N),
                Raylib.IsKeyPressed(KeyboardKey.Escape));
            var budget = now + 0.012;
            viewer.Play(() => _clock.Elapsed.TotalSeconds < budget);
        }

        _audio?.Update();
        RaylibLog.Drain();
        DrawFrame(screenshot, now, scene, viewer);
    }

    // Drawn after the step; the scene the frame began in tells whether this frame opened a new one.
    private void DrawFrame(string? screenshot, double now, Scene scene, ReplayViewer? viewer = null)
    {

        // A benchmark may draw only every so many frames: the game steps each frame all the same.
        if (viewer is { Skipping: true })
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(14, 18, 30, 255));
            DrawViewerStrip(viewer);
            Raylib.EndDrawing();
        }
        else if (DrawEvery <= 1 || _frames % DrawEvery == 0 || screenshot is not null)
        {
            Raylib.BeginDrawing();
            _canvases!.Meter.Reset();
            _labels!.Meter.Reset();

            // The world goes through the edge-smoothing pass when the player keeps it on (the default); the labels and
            // the interface are drawn over its result, crisp as they are.
            // Decided by this frame's camera, so a scene's first frame with a world goes through the pass as well. A
            // pass switched off keeps its picture: making it again when switched back on would cost the frame that
            // does it (and the log lines the driver writes about it).
            var wanted = SmoothingWanted();
            var smoothing = wanted && RenderWorld.For(_runtime).MainCamera is not null && (_edges ??= new EdgePass(_runtime.Log)).Begin();
            _smoothState.On = wanted && _edges?.Works != false;
            DrawWorld();
            if (smoothing)
            {
                _edges!.End();
            }

            SmoothedEdges = smoothing;
            if (_scene is { HasCamera: true })
            {
                _labels!.Draw(RenderWorld.For(_runtime), _scene.Camera3D);
            }

            // The scene's own interface draws the crosshair (the gameplay HUD's, with the line under it).
            _canvases!.Draw(_runtime);
            if (_runtime.Scenes.ActiveScene.Name == "GamePlay" && !_ads!.Covering(_runtime))
            {
                SmallestGameplayText = MathF.Min(SmallestGameplayText, MathF.Min(_canvases.Meter.Smallest, _labels.Meter.Smallest));
            }

            // The outside services' own screens go over the game's.
            _ads!.Draw(_runtime);
            _consent!.Draw(_runtime);
            if (viewer is not null)
            {
                DrawViewerStrip(viewer);
            }

            if (screenshot is not null)
            {
                ScreenshotSaved = SaveScreenshot(screenshot);
            }

            Raylib.EndDrawing();
        }
        _frames++;
        if (viewer is null && !ReferenceEquals(scene, _runtime.Scenes.ActiveScene) && _frames > 1)
        {
            // From the step that asked for the scene to its first frame on screen: what a scene change costs the player.
            _runtime.Log.Info($"Scene '{_runtime.Scenes.ActiveScene.Name}' opened and drawn in {(_clock.Elapsed.TotalSeconds - now) * 1000:0} ms.");
            _settleFrame = _frames + SettleFrames;
        }

        _echo?.Shown(_frames, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _consent!.Showing, _ads!.Covering(_runtime), _ads.CanClose(_runtime), _ads.RewardEarned(_runtime), _runtime.Scenes.ActiveScene, _audio?.Settled);

        if (_frames == _settleFrame)
        {
            Settle();
        }

        if (_frames == 1)
        {
            // Timed before the icon is painted, which waits on a read-back; set before the first frame is announced.
            var sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _window!.SetIcon(_runtime.Services.Get<IconBook>());
            FirstFramePresented?.Invoke(sinceStart);
        }
    }

    // The player's choice, or without one the default for this renderer and window size (told in the log when it
    // changes, as the window is resized or goes fullscreen).
    private bool SmoothingWanted()
    {
        if (DesktopSettings.HasSmoothEdgesChoice(_runtime.Settings))
        {
            return DesktopSettings.IsSmoothEdges(_runtime.Settings);
        }

        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var pick = EdgeDefaults.SmoothByDefault(_softwareRenderer, width, height);
        if (_smoothDefault != pick)
        {
            _smoothDefault = pick;
            _runtime.Log.Info(pick
                ? $"Edges are smoothed at {width}x{height}."
                : $"Edges are drawn unsmoothed at {width}x{height}: on this software renderer the smoothing would not fit in the frame. The settings' Smooth edges switch turns it on.");
        }

        return pick;
    }

    // The viewer's strip along the top: what is watched, the speed, the keys.
    private void DrawViewerStrip(ReplayViewer viewer)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var size = MathF.Max(15f, h / 38f);
        var strip = size * 1.9f;
        Raylib.DrawRectangle(0, 0, w, (int)strip, new Raylib_cs.Color(10, 14, 26, 215));
        Raylib.DrawRectangle(0, (int)strip, w, 2, new Raylib_cs.Color(255, 196, 64, 255));
        _text!.Draw(viewer.Caption(), new System.Numerics.Vector2(size * 0.8f, (strip - size) / 2f), size, true, new Raylib_cs.Color(245, 240, 226, 255));
    }

    // The world's renderer (its shaders, the sky, the meshes) is made for the first frame that has a world to draw,
    // and after the first frame at the latest: the consent screen and the splash, which have none, show that much
    // sooner, and the world is ready before the menu needs it.
    private void DrawWorld()
    {
        if (_scene is null && (_frames > 0 || HasContent(RenderWorld.For(_runtime))))
        {
            _scene = new SceneRenderer(_runtime.Log);
        }

        if (_scene is null)
        {
            SceneRenderer.ClearFor(_runtime);
            return;
        }

        _scene.Draw(_runtime);
    }

    private static bool HasContent(RenderWorld w) =>
        w.Renderers.Count > 0 || w.Labels.Count > 0 || w.Particles.Count > 0 || w.Trails.Count > 0 || w.Shadows.Count > 0;

    // A scene's objects live long enough to reach the oldest generation and die there when the next scene comes, and
    // the background work of a new scene (the synthesiser's float buffers, atlas images, the scenery's bake) leaves
    // more garbage than the scene itself; the game's allocation-free frames would never collect either, and the C heap
    // keeps the freed meshes' pages, so memory crept up level after level. Once that work is done, one compacting
    // collection and a trim hand it all back. Not in the scene's first frame, which the player is waiting for.
    private void Settle()
    {
        if (_audio?.Busy == true || _window!.Fonts.Busy || _scene?.Busy == true)
        {
            _settleFrame = _frames + 30;
            return;
        }

        var before = GC.GetTotalMemory(forceFullCollection: false);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        _runtime.Log.Info($"Scene '{_runtime.Scenes.ActiveScene.Name}' settled: managed memory {before / 1048576.0:0.0} MB, {GC.GetTotalMemory(false) / 1048576.0:0.0} MB after collecting.");
    }

    private bool WindowLeft()
    {
        if (_watchOpening is { IsCompleted: true } opening)
        {
            _watchOpening = null;
            (_watch, var problem) = opening.IsCompletedSuccessfully ? opening.Result : (null, opening.Exception?.GetBaseException().Message);
            if (problem is not null)
            {
                _runtime.Log.Warning($"A minimised window is noticed only while it draws ({problem}).");
            }
        }

        // Switching fullscreen may re-frame the window for a moment: that is not leaving it.
        var left = _watch?.LeftSinceLastLook() == true;
        return left && _frames - _toggledFrame > 30;
    }

    // F11 flips the window and stores the choice; a change of the stored choice (the menu's switch) moves the window.
    // F11 is read from the frame's input like every other key, so a quick tap between two frames still counts.
    private void FollowFullscreen()
    {
        var fullscreen = DisplayFollower.IsFull;
        if (_runtime.Input.WasPressed(Key.F11))
        {
            _toggledFrame = _frames;
            _display?.SetFull(_runtime.Settings, !fullscreen);
            _fullscreenSetting = fullscreen ? 0 : 1;
            ReplayHostActions.StoreFullscreen(_runtime, _fullscreenSetting);
            return;
        }

        var stored = _runtime.Settings.GetInt(DesktopSettings.Fullscreen);
        if (stored == _fullscreenSetting)
        {
            return;
        }

        _fullscreenSetting = stored;
        if ((stored == 1) != fullscreen)
        {
            _toggledFrame = _frames;
            _display?.SetFull(_runtime.Settings, stored == 1);
        }
    }

    private bool SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Flush what is batched so the read-back sees the whole frame.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok)
            {
                _runtime.Log.Info($"Screenshot saved to {full}");
            }
            else
            {
                _runtime.Log.Error($"Could not save the screenshot to {full}.");
            }

            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _runtime.Log.Error($"Could not save the screenshot to '{path}': {ex.Message}");
            return false;
        }
    }

    /// <summary>Closes the window and frees what it holds.</summary>
    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        _input?.Dispose();
        _awake?.Dispose();
        _watch?.Dispose();
        _ = _watchOpening?.ContinueWith(t => t.Result.Watch?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _audio?.Dispose();
        _text?.Dispose();
        _scene?.Dispose();
        _edges?.Dispose();
        _window?.Dispose();
    }
}
