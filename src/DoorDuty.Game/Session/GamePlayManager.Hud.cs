using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    private int _shownMinutes = -1;
    private int _shownSeconds = -1;

    /// <summary>Writes an instruction at once and shows the panel after <paramref name="sec"/> seconds.</summary>
    public IEnumerator SetInstruction(string instruction, float sec)
    {
        var text = InstructionText();
        if (text is not null)
        {
            text.Value = instruction;
        }

        yield return new WaitForSeconds(sec);
        instructionObject?.SetActive(true);
    }

    /// <summary>Fills a task row (its image colour and its text) and asks for the win.</summary>
    public void Task_Text_Representation(GameObject row, bool animate, Color c, string task)
    {
        if (row is null)
        {
            Log.Error("Task_Text_Representation: no row given.");
            return;
        }

        if (row.Transform.ChildCount > 0 && row.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } image)
        {
            image.Color = c;
        }

        if (row.Transform.ChildCount > 1 && row.Transform.GetChild(1).GameObject.GetComponent<Text>() is { } text)
        {
            text.Value = task;
        }

        if (animate)
        {
            PlayRowAnimation(row, "ON");
        }

        CheckForLevelWin();
    }

    /// <summary>Shows (alpha 1, interactive) or hides a canvas group; the touch controls also switch the player's movement.</summary>
    public void EnableCanvas(CanvasGroup? group, bool enable)
    {
        if (group is null)
        {
            return;
        }

        group.Alpha = enable ? 1f : 0f;
        group.Interactable = enable;
        group.BlocksRaycasts = enable;
        if (group == touchControlsCanvas)
        {
            SetPlayerControl(enable);
        }
    }

    /// <summary>Shows an object for a while.</summary>
    public IEnumerator EnableObjectForSometime(float sec, GameObject obj)
    {
        if (obj is null)
        {
            yield break;
        }

        obj.SetActive(true);
        yield return new WaitForSeconds(sec);
        obj.SetActive(false);
    }

    /// <summary>Starts the countdown on a timed level; otherwise hides it.</summary>
    public void EnableTimer(bool enable)
    {
        if (enable && levelInfo is not null && levelInfo.timerLevel)
        {
            totalTime = levelInfo.levelTime;
            currentTime = levelInfo.levelTime;
            UpdateTimerText();
            isTimerRunning = true;
            timerBG?.SetActive(true);
        }
        else
        {
            isTimerRunning = false;
            timerBG?.SetActive(false);
        }
    }

    /// <summary>Runs or stops the countdown.</summary>
    public void StartTimer(bool start) => isTimerRunning = start;

    /// <summary>Sets the game speed; above 1 starts a double-speed period and swaps the offer for its running label.</summary>
    public void ChangeTimeScale(float time)
    {
        timeScaleTimer = 0f;
        Time.TimeScale = time;
        if (time > 1f)
        {
            timeScaleIncreased = true;
            time_2x_Btn?.SetActive(false);
            time_2x_Text?.SetActive(true);
        }
        else
        {
            timeScaleIncreased = false;
            time_2x_Btn?.SetActive(true);
            time_2x_Text?.SetActive(false);
        }
    }

    protected override void FixedUpdate()
    {
        var step = Time.DeltaTime;
        if (gameWin)
        {
            if (coinsCountStart)
            {
                CoinsCountStep(step);
            }

            return;
        }

        if (gameFail)
        {
            return;
        }

        if (isTimerRunning)
        {
            if (currentTime > 0f)
            {
                currentTime -= step;
            }
            else
            {
                currentTime = 0f;
                isTimerRunning = false;
                StartCoroutine(Level_Fail_Function(2.5f));
            }

            UpdateTimerText();
        }

        if (isAdAfterTime_Timer_Running)
        {
            if (adAfterTime_Timer <= adAfterTime_Timer_MAX)
            {
                adAfterTime_Timer += step;
            }
            else
            {
                adAfterTime_Timer = adAfterTime_Timer_MAX;
                isAdAfterTime_Timer_Running = false;
            }
        }

        if (timeScaleIncreased)
        {
            if (Time.TimeScale < 2f)
            {
                Time.TimeScale = 2f;
            }

            if (timeScaleTimer <= timeScaleTimer_MAX)
            {
                timeScaleTimer += step;
            }
            else
            {
                timeScaleTimer = timeScaleTimer_MAX;
                ChangeTimeScale(1f);
            }
        }
    }

    /// <summary>Writes the remaining time as mm:ss; from five seconds left it turns red and stays red.</summary>
    private void UpdateTimerText()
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
            GameEvents.Of(Runtime).RaiseCue(GameCue.TimerTick, seconds);
        }

        _shownMinutes = minutes;
        _shownSeconds = seconds;
        timerText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    private Text? InstructionText()
    {
        if (instructionObject is null || instructionObject.Transform.ChildCount == 0)
        {
            return null;
        }

        var panel = instructionObject.Transform.GetChild(0);
        return panel.ChildCount == 0 ? null : panel.GetChild(0).GameObject.GetComponent<Text>();
    }
}
