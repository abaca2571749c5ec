/*
 * Steps the engine by frames or simulated seconds and checks where moving things stand: sliding
 * dialogs, fading overlays, the menu camera, spinning props, a trail and the menu figure. The
 * tests build small objects by hand instead of loading the game's scenes. The runner is made over
 * the same runtime that creates the objects, so nothing moves until a test asks for time, and
 * disposing shuts that runtime down. Expected values are taken after a chosen number of frames, so
 * a change of speed or duration shows up here.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Unplaced;

namespace DoorDuty.Game.Tests.Frontend;

public sealed class MotionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no object, clock or log
    /// entry carries over from one case to the next.
    /// </summary>
    private readonly Runtime _runtime = GameStatics.NewOwnRuntime();
    private readonly ScenarioRunner _runner;

    public MotionTests() => _runner = new ScenarioRunner(_runtime);

    public void Dispose() => _runtime.Shutdown();

    [Fact]
    public void A_dialog_entering_from_the_right_starts_at_the_right_edge_and_rests_two_seconds_later()
    {
        var (dialog, rect) = Dialog();
        var screen = DialogAnimation.ScreenSize(rect);
        // Side 0 is the right edge: the panel's screen point must begin at exactly one screen
        // width.
        dialog.PlayEntry(0);

        Assert.Equal(screen.X, DialogAnimation.ScreenPoint(rect, screen, rect.AnchoredPosition).X, 2);
        _runner.RunSeconds(1f);
        Assert.NotEqual(0f, rect.AnchoredPosition.X);
        // 1 s plus 1.01 s passes the two-second slide by a hair, and the rest must be exactly
        // zero, not merely close to it.
        _runner.RunSeconds(1.01f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    /// <summary>
    /// The two factors are the end point in screen sizes. Zero marks the axis the dialog does not
    /// move along, so side 0 ends at minus two widths and keeps its resting height.
    /// </summary>
    [Theory]
    [InlineData(0, -2f, 0f)]
    [InlineData(1, 2f, 0f)]
    [InlineData(2, 0f, -2f)]
    [InlineData(3, 0f, 2f)]
    public void A_dialog_leaves_to_twice_the_screen_and_hides(int side, float xScreens, float yScreens)
    {
        var (dialog, rect) = Dialog();
        // Lets the entry slide finish first, so the exit starts from rest.
        _runner.RunSeconds(2.1f);
        var screen = DialogAnimation.ScreenSize(rect);
        // The resting point is the panel's middle in screen terms, not zero, which is why the axis
        // that stays put is compared with it.
        var rest = DialogAnimation.ScreenPoint(rect, screen, Vector2.Zero);
        dialog.PlayExit(side);
        _runner.RunSeconds(1.2f);
        // The dialog is still active 1.2 s into the exit and hidden by 1.3 s, which brackets the
        // moment it switches itself off.
        Assert.True(dialog.GameObject.ActiveSelf);

        _runner.RunSeconds(0.1f);
        var end = DialogAnimation.ScreenPoint(rect, screen, rect.AnchoredPosition);
        Assert.Equal(xScreens == 0f ? rest.X : xScreens * screen.X, end.X, 2);
        Assert.Equal(yScreens == 0f ? rest.Y : yScreens * screen.Y, end.Y, 2);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Showing_a_dialog_again_slides_it_in_from_an_edge_to_its_rest()
    {
        var (dialog, rect) = Dialog();
        _runner.RunSeconds(2.1f);
        dialog.exitAnimation();
        _runner.RunSeconds(1.3f);
        // Activating the object is enough to start the entry again; nothing calls PlayEntry here.
        // The side is left open, so the check is only that the panel is away from its rest.
        dialog.GameObject.SetActive(true);
        _runner.RunFrames(1);
        Assert.NotEqual(Vector2.Zero, rect.AnchoredPosition);

        _runner.RunSeconds(2.05f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void BrightUp_fades_for_102_frames_then_removes_its_object()
    {
        var (overlay, image) = Overlay(isDestroyed: true);
        _runner.RunFrames(102);
        Assert.True(overlay.IsAlive);
        // The number fits a first frame at full alpha followed by 101 steps of 2.5/255: 255 -
        // 252.5 leaves 2.5. Changing the step or the starting frame moves this value.
        Assert.Equal(2.5f / 255f, image.Color.A, 4);

        _runner.RunFrames(2);
        Assert.False(overlay.IsAlive);
    }

    [Fact]
    public void BrightUp_kept_in_place_switches_its_image_off_and_fades_again_when_reenabled()
    {
        var (overlay, image) = Overlay(isDestroyed: false);
        // The same 104 frames after which the other mode has removed its object; here the object
        // lives on and just the image is off.
        _runner.RunFrames(104);
        Assert.True(overlay.IsAlive);
        Assert.False(image.Enabled);

        overlay.SetActive(false);
        overlay.SetActive(true);
        // One frame after re-enabling, the image is on at full alpha, so the fade restarts from
        // the top instead of going on from where it ended.
        _runner.RunFrames(1);
        Assert.True(image.Enabled);
        Assert.Equal(1f, image.Color.A, 4);
    }

    [Fact]
    public void The_menu_camera_visits_its_subjects_in_turn_five_seconds_each()
    {
        var subjects = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            subjects[i] = _runtime.CreateObject("Subject" + i);
            subjects[i].Transform.Position = new Vector3(i * 10f, 0f, 0f);
        }

        var follow = _runtime.CreateObject("Camera").AddComponent<SmoothFollowMainMenu>(f => f.target = subjects);
        // The index is read once before any frame runs, so the list holds the start and the state
        // after each five-second stay: four entries, the last showing the wrap from 2 back to 0.
        var seen = new List<int> { follow.targetIndex };
        for (var i = 0; i < 3; i++)
        {
            _runner.RunSeconds(5f);
            seen.Add(follow.targetIndex);
        }

        Assert.Equal([0, 1, 2, 0], seen);
    }

    [Fact]
    public void The_menu_camera_turns_the_shorter_way_round_and_looks_at_its_subject()
    {
        var subject = _runtime.CreateObject("Subject");
        // From 350° to 10° is 20° forwards or 340° backwards, so the two ways round are easy to
        // tell apart.
        subject.Transform.LocalEulerAngles = new Vector3(0f, 10f, 0f);
        var cam = _runtime.CreateObject("Camera");
        cam.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        var follow = cam.AddComponent<SmoothFollowMainMenu>(f => f.target = [subject]);

        var headings = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            _runner.RunFrames(1);
            // DeltaAngle gives the signed difference, so crossing 360° does not make the number
            // jump: a heading of 5° is recorded as 15.
            headings.Add(MathUtil.DeltaAngle(350f, cam.Transform.EulerAngles.Y));
        }

        // Measured from 350°, the heading only grows, towards +20 (10°), never swinging back through 180°.
        for (var i = 1; i < headings.Count; i++)
        {
            Assert.InRange(headings[i], headings[i - 1] - 0.01f, 20.01f);
        }

        Assert.True(headings[^1] > 19f);
        var toSubject = Vector3.Normalize(subject.Transform.Position - cam.Transform.Position);
        // A dot product above 0.999 means the view is within about 2.6° of the subject.
        Assert.True(Vector3.Dot(cam.Transform.Forward, toSubject) > 0.999f);
        // The subject stands at height zero, so the camera's own Y is the configured height,
        // compared to the nearest whole unit.
        Assert.Equal(follow.height, cam.Transform.Position.Y, 0);
    }

    [Fact]
    public void The_menu_camera_without_subjects_warns_once_and_stands_still()
    {
        var follow = _runtime.CreateObject("Camera").AddComponent<SmoothFollowMainMenu>();
        _runner.RunFrames(3);

        // Three frames were run, so a warning repeated every frame would count three.
        Assert.Equal(1, _runtime.Log.Count("has no subjects"));
        Assert.Equal(Vector3.Zero, follow.Transform.Position);
    }

    /// <summary>
    /// The rows cover the choices: x wins when z is set too, forword turns negative and reverse
    /// positive, and forword wins when both are set. The last two rows lack a direction or an axis,
    /// and the prop stays still.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true, false, -1f, 0f, 0f)]
    [InlineData(false, true, false, false, true, 0f, 1f, 0f)]
    [InlineData(false, false, true, true, true, 0f, 0f, -1f)]
    [InlineData(true, false, false, false, false, 0f, 0f, 0f)]
    [InlineData(false, false, false, true, false, 0f, 0f, 0f)]
    public void RotateAnyObject_turns_about_the_first_chosen_axis_only(bool xx, bool yy, bool zz, bool forword, bool reverse, float x, float y, float z)
    {
        var spinner = _runtime.CreateObject("Prop").AddComponent<RotateAnyObject>(r =>
        {
            r.xx = xx;
            r.yy = yy;
            r.zz = zz;
            r.forword = forword;
            r.reverse = reverse;
            r.speed = 45f;
        });
        _runner.RunSeconds(1f);

        // The tiny offset keeps a zero axis from normalising to NaN. At most one of x, y and z is
        // nonzero, so the absolute sum is 1 or 0 and the angle is 45° or none.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(x, y, z) + new Vector3(1e-9f)), MathF.Abs(x + y + z) * 45f * MathUtil.Deg2Rad);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void ButtonAnimation_completes_its_turn_while_the_game_is_paused()
    {
        // With the scale at zero, scaled time stands still, so the turn has to run on unscaled
        // time to finish.
        _runtime.Time.TimeScale = 0f;
        var button = _runtime.CreateObject("Button");
        button.AddComponent<ButtonAnimation>();
        _runner.RunSeconds(1f);
        // The dot with identity is the cosine of half the angle, so near zero means about 180°:
        // half of a full turn after one second.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, button.Transform.Rotation)) < 0.1f);

        _runner.RunSeconds(1.05f);
        Assert.Equal(Quaternion.Identity, button.Transform.Rotation);
    }

    [Fact]
    public void Rotate_spins_about_the_vertical_at_100_degrees_a_second_keeping_its_tilt()
    {
        var prop = _runtime.CreateObject("Prop");
        prop.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        prop.AddComponent<Rotate>();
        // The starting angle is read after one frame, so the 50° (100° a second for 0.5 s) is
        // measured on a prop already running.
        _runner.RunFrames(1);
        var start = prop.Transform.LocalEulerAngles;
        _runner.RunSeconds(0.5f);

        var now = prop.Transform.LocalEulerAngles;
        Assert.Equal(50f, MathUtil.DeltaAngle(start.Y, now.Y), 1);
        Assert.Equal(20f, now.X, 1);
    }

    [Fact]
    public void The_trail_pulses_around_a_tenth_of_a_second()
    {
        var trail = _runtime.CreateObject("Trail").AddComponent<Trail>(t => t.Time = 0.5f);
        trail.GameObject.AddComponent<TrailEffectManager>();
        _runner.RunSeconds(1f);
        Assert.InRange(trail.Time, 0.04f, 0.16f);

        var lengths = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            _runner.RunSeconds(0.1f);
            // Lengths are rounded to hundredths of a second, so they can be compared as whole
            // numbers: 0.05 becomes 5.
            lengths.Add((int)MathF.Round(trail.Time * 100f));
        }

        // The order of the lengths is left open. What must hold is that no other length appears
        // and that at least two different ones do, which shows the trail is changing.
        Assert.Subset(new HashSet<int> { 5, 10, 15 }, lengths);
        Assert.True(lengths.Count >= 2);
    }

    [Fact]
    public void The_menu_character_plays_its_clip_forwards_then_backwards()
    {
        var figure = _runtime.CreateObject("Figure");
        var anim = figure.AddComponent<LegacyAnimation>();
        // Automatic play is off, so it is MainMenuAnimation that starts the clip.
        anim.PlayAutomatically = false;
        anim.AddClip("RobotIntocar", 2f);
        figure.AddComponent<MainMenuAnimation>();
        _runner.RunSeconds(1f);
        Assert.Equal(1f, anim["RobotIntocar"]!.Speed);
        Assert.True(anim.IsPlaying("RobotIntocar"));

        _runner.RunSeconds(2.5f);
        Assert.Equal(-1f, anim["RobotIntocar"]!.Speed);
        Assert.True(anim.IsPlaying("RobotIntocar"));
        // Played backwards from the end of the 2 s clip, a time of 1 to 1.6 means 0.4 to 1 s of
        // the return has run.
        Assert.InRange(anim["RobotIntocar"]!.Time, 1f, 1.6f);
    }

    [Fact]
    public void IgnoreImageAlpha_lets_clicks_through_the_clear_parts()
    {
        var go = _runtime.CreateObject("Picture");
        var image = go.AddComponent<Image>();
        go.AddComponent<IgnoreImageAlpha>();

        // No frame is run first: the threshold is already set once the component has been added.
        Assert.Equal(0.5f, image.TouchThreshold);
    }

    /// <summary>
    /// A centred 800 by 500 panel on a stretched canvas, so an anchored position of zero is its
    /// rest. The panel is placed before DialogAnimation is added, so the animation finds the
    /// finished layout.
    /// </summary>
    private (DialogAnimation Dialog, RectTransform Rect) Dialog()
    {
        var canvas = _runtime.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        var panel = canvas.CreateChild("Panel");
        var rect = panel.AddComponent<RectTransform>();
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 500f));
        var dialog = panel.AddComponent<DialogAnimation>();
        return (dialog, rect);
    }

    /// <summary>
    /// The flag picks how the fade ends: true removes the object, false keeps it and switches its
    /// image off.
    /// </summary>
    private (GameObject Overlay, Image Image) Overlay(bool isDestroyed)
    {
        var go = _runtime.CreateObject("Fade");
        var image = go.AddComponent<Image>();
        go.AddComponent<BrightUp>(b => b.isDestroyed = isDestroyed);
        return (go, image);
    }
}
