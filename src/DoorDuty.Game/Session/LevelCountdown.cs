using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// A timed level's countdown: the limit, the time left, whether it runs, and the mm:ss display that turns red for the
/// last five seconds and ticks each of the last ten. The gameplay controller owns one and steps it each physics step.
/// </summary>
public sealed class LevelCountdown
{
    public GameObject? timerBG;
    public Text? timerText;
    public float totalTime = 60f;
    public float currentTime;
    public bool isTimerRunning;

    private int _shownMinutes = -1;
    private int _shownSeconds = -1;

    /// <summary>Starts counting down from <paramref name="seconds"/> and shows the display.</summary>
    public void Start(float seconds, Runtime runtime)
    {
        totalTime = seconds;
        currentTime = seconds;
        Show(runtime);
        isTimerRunning = true;
        timerBG?.SetActive(true);
    }

    /// <summary>Stops the countdown and hides the display (a level without a time limit).</summary>
    public void Hide()
    {
        isTimerRunning = false;
        timerBG?.SetActive(false);
    }

    /// <summary>One physics step of a running countdown; answers true in the step the time runs out, and stops then.</summary>
    public bool RunDown(float step)
    {
        if (currentTime > 0f)
        {
            currentTime -= step;
            return false;
        }

        currentTime = 0f;
        isTimerRunning = false;
        return true;
    }

    /// <summary>Writes the remaining time as mm:ss; from five seconds left it turns red and stays red.</summary>
    public void Show(Runtime runtime)
    {
        if (timerText is null)
        {
            return;
        }

        var minutes = (int)MathF.Floor(currentTime / 60f);
        var seconds = (int)MathF.Floor(currentTime % 60f);
        if (minutes <= 0 && seconds <= 5)
        {
            timerText.Color = Color.Red;
        }

        // The countdown runs every physics step; only build a new string when the shown value changes.
        if (minutes == _shownMinutes && seconds == _shownSeconds)
        {
            return;
        }

        // Each of the last ten seconds ticks, for whoever sounds or captions it.
        if (_shownSeconds >= 0 && minutes <= 0 && seconds is > 0 and <= 10)
        {
            GameEvents.Of(runtime).RaiseCue(GameCue.TimerTick, seconds);
        }

        _shownMinutes = minutes;
        _shownSeconds = seconds;
        timerText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }
}
