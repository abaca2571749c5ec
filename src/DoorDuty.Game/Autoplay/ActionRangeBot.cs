using System.Globalization;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.Autoplay;

/// <summary>
/// Plays the action range as a person would, through the input snapshot only: it moves the mouse to turn and aim (at
/// the guard's mouse speed, a limited distance a frame), holds the walk key to walk a route through the yard, holds the
/// mini-gun's key to fire on the intruder it sees, taps the rocket's key for a rocket at a fresh target, and walks out
/// through the exit once the yard is clear. On the pad it does the same with the sticks and the triggers. It reads only the range's view (<see cref="PlayerViews.Range"/>), as a player reads the screen. Call <see cref="Tick"/> once a frame
/// after the host has filled the input and before the step.
/// </summary>
public sealed class ActionRangeBot
{
    /// <summary>Most mouse movement a frame, in pixels, so the bot turns at a human pace.</summary>
    public const float MaxMousePixels = 45f;

    private static readonly Vector3[] Route =
    [
        new(0f, 0f, 13.5f), new(0f, 0f, 7f), new(-1.5f, 0f, -4f), new(-2f, 0f, -14f), new(2f, 0f, -25f), new(0f, 0f, -36f),
    ];

    // The bot takes on an intruder once the mini-gun reaches it, as a player learns to.
    private const float Reach = 24f;

    private static readonly Vector3 ExitPoint = new(0f, 0f, -45f);
    private static readonly Vector3 Chest = new(0f, 1.2f, 0f);

    private readonly Runtime _runtime;
    private int _leg;
    private int _rocketTarget = -1;
    private float _rocketAt = float.NegativeInfinity;

    private readonly bool _pad;

    /// <summary>A bot for the range; <paramref name="pad"/> has it play with the gamepad's sticks and triggers.</summary>
    public ActionRangeBot(Runtime runtime, bool pad = false)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _pad = pad;
    }

    /// <summary>True once the fight is over (won or lost) or the bot gave up.</summary>
    public bool Finished { get; private set; }

    /// <summary>True when the range was won.</summary>
    public bool Won { get; private set; }

    /// <summary>The result line, once finished.</summary>
    public string? Result { get; private set; }

    /// <summary>Rockets the bot fired.</summary>
    public int Rockets { get; private set; }

    private InputState Input => _runtime.Input;

    /// <summary>Looks at the range and makes this frame's move.</summary>
    public void Tick()
    {
        if (Finished)
        {
            return;
        }

        try
        {
            if (PlayerViews.Range(_runtime) is not { Ready: true } range)
            {
                return;
            }

            if (range.Won || range.Failed)
            {
                Finish(range);
                return;
            }

            if (_pad)
            {
                // The pad is in the hand: the sticks rest unless this frame's move leans them.
                Input.PadConnected = true;
                Input.PadLeftStick = Vector2.Zero;
                Input.PadRightStick = Vector2.Zero;
            }

            if (range.Paused)
            {
                if (_pad)
                {
                    Input.TapPad(PadButton.Start);
                    return;
                }

                Input.PressKey(Key.Escape);
                Input.ReleaseKey(Key.Escape);
                return;
            }

            Play(range, range.Guard);
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex, "Action range bot");
            Finished = true;
            Result = "Action range: the bot failed: " + ex.Message;
            ReleaseAll();
        }
    }

    private void Play(IRangeView range, RangeGuardView guard)
    {
        var eye = guard.Eye;
        var target = VisibleEnemy(range, eye);
        if (target >= 0)
        {
            var enemy = range.Enemy(target);
            var aimError = Aim(guard, eye, enemy.Position + Chest);
            Walk(false);
            Fire(aimError < 3f);

            // A rocket for a fresh target at range: it lands a big hit while the mini-gun finishes the job.
            if (aimError < 2f && target != _rocketTarget && _runtime.Time.Time - _rocketAt > 2.5f && enemy.Health > 40f)
            {
                _rocketTarget = target;
                _rocketAt = _runtime.Time.Time;
                Rockets++;
                Rocket();
            }

            return;
        }

        Fire(false);
        var goal = NextGoal(range, guard.Body);
        var headingError = Aim(guard, eye, new Vector3(goal.X, eye.Y, goal.Z));
        Walk(headingError < 25f);
    }

    private Vector3 NextGoal(IRangeView range, Vector3 at)
    {
        while (_leg < Route.Length && Flat(Route[_leg] - at) < 0.7f)
        {
            _leg++;
        }

        if (_leg < Route.Length)
        {
            return Route[_leg];
        }

        if (range.Cleared)
        {
            return ExitPoint;
        }

        // The route is walked and someone still stands: go and find the nearest.
        Vector3? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < range.EnemyCount; i++)
        {
            var e = range.Enemy(i);
            if (e.Standing && Flat(e.Position - at) is var d && d < best)
            {
                best = d;
                nearest = e.Position;
            }
        }

        return nearest ?? ExitPoint;
    }

    // The nearest intruder in reach and in plain sight, by number, or -1.
    private static int VisibleEnemy(IRangeView range, Vector3 eye)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < range.EnemyCount; i++)
        {
            var e = range.Enemy(i);
            if (!e.Standing || e.Health < 1f)
            {
                continue;
            }

            var chest = e.Position + Chest;
            var d = Vector3.Distance(eye, chest);
            if (d > Reach || d >= bestDistance)
            {
                continue;
            }

            if (range.InSight(i, eye, chest))
            {
                best = i;
                bestDistance = d;
            }
        }

        return best;
    }

    // Moves the mouse towards a point; answers the angle still between the view and the point, in degrees.
    private float Aim(RangeGuardView controller, Vector3 eye, Vector3 point)
    {
        var to = point - eye;
        var flat = MathF.Sqrt((to.X * to.X) + (to.Z * to.Z));
        if (flat < 1e-3f)
        {
            return 0f;
        }

        var yaw = MathF.Atan2(-to.X, -to.Z) * (180f / MathF.PI);
        var pitch = MathF.Atan2(-to.Y, flat) * (180f / MathF.PI);
        var yawError = MathUtil.DeltaAngle(controller.Yaw, yaw);
        var pitchError = pitch - controller.Pitch;
        var sensitivity = controller.MouseSensitivity > 1e-4f ? controller.MouseSensitivity : 0.15f;
        var dx = Math.Clamp(-yawError / sensitivity, -MaxMousePixels, MaxMousePixels);
        var dy = Math.Clamp(pitchError / sensitivity, -MaxMousePixels, MaxMousePixels);
        if (controller.InvertLook)
        {
            dy = -dy;
        }

        if (_pad)
        {
            // The same turn through the right stick, as far as a full lean takes it this frame (stick up looks up).
            var reach = controller.PadLookSpeed * (_runtime.Time.UnscaledDeltaTime > 0f ? _runtime.Time.UnscaledDeltaTime : 1f / 60f);
            if (reach > 0f)
            {
                var wanted = new Vector2(-yawError / reach, (controller.InvertPadLook ? pitchError : -pitchError) / reach);
                var lean = wanted.Length();
                if (lean > 1e-6f)
                {
                    var zone = Input.PadDeadZone;
                    Input.PadRightStick = wanted / lean * (zone + (Math.Min(1f, lean) * (1f - zone)));
                }
            }
        }
        else
        {
            Input.LookDelta += new Vector2(dx, dy);
        }

        return MathF.Sqrt((yawError * yawError) + (pitchError * pitchError));
    }

    private void Walk(bool forward)
    {
        if (_pad)
        {
            Input.PadLeftStick = forward ? new Vector2(0f, 1f) : Vector2.Zero;
            return;
        }

        var key = Keys.Primary(GameAction.WalkForward);
        Hold(key, forward);
        var y = Input.IsHeld(key) ? 1f : 0f;
        Input.Move = new Vector2(0f, y);
    }

    private void Fire(bool down)
    {
        if (!_pad)
        {
            Hold(Keys.Primary(GameAction.MiniGun), down);
        }
        else if (down != Input.IsPadHeld(PadButton.RightTrigger))
        {
            if (down)
            {
                Input.PressPad(PadButton.RightTrigger);
            }
            else
            {
                Input.ReleasePad(PadButton.RightTrigger);
            }
        }
    }

    private void Rocket()
    {
        if (_pad)
        {
            Input.TapPad(PadButton.LeftTrigger);
        }
        else
        {
            Tap(Keys.Primary(GameAction.Rocket));
        }
    }

    // The player's keys: the bot presses what the buttons show.
    private ControlBindings Keys => ControlBindings.Of(_runtime);

    private void Hold(InputBinding binding, bool down)
    {
        if (down == Input.IsHeld(binding))
        {
            return;
        }

        switch (binding.Kind, down)
        {
            case (InputBindingKind.Key, true):
                Input.PressKey(binding.Key);
                break;
            case (InputBindingKind.Key, false):
                Input.ReleaseKey(binding.Key);
                break;
            case (InputBindingKind.Pointer, true):
                Input.PressPointer(binding.Pointer);
                break;
            case (InputBindingKind.Pointer, false):
                Input.ReleasePointer(binding.Pointer);
                break;
        }
    }

    private void Tap(InputBinding binding)
    {
        Hold(binding, true);
        Hold(binding, false);
    }

    private void ReleaseAll()
    {
        Hold(Keys.Primary(GameAction.WalkForward), false);
        Fire(false);
        Input.Move = Vector2.Zero;
        Input.PadLeftStick = Vector2.Zero;
        Input.PadRightStick = Vector2.Zero;
    }

    private void Finish(IRangeView range)
    {
        ReleaseAll();
        Finished = true;
        Won = range.Won;
        var down = range.EnemyCount - range.EnemiesLeft;
        Result = string.Format(
            CultureInfo.InvariantCulture,
            "Action range: {0} in {1:0.0} s, {2} of {3} enemies down, {4:0} health left, {5} rockets",
            Won ? "won" : "lost",
            range.Elapsed,
            down,
            range.EnemyCount,
            Math.Max(0f, range.Guard.Health),
            Rockets);
    }

    private static float Flat(Vector3 v) => MathF.Sqrt((v.X * v.X) + (v.Z * v.Z));
}
