using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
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
            _countdown.Start(levelInfo.levelTime, Runtime);
        }
        else
        {
            _countdown.Hide();
        }
    }

    /// <summary>Runs or stops the countdown.</summary>
    public void StartTimer(bool start) => isTimerRunning = start;

    /// <summary>Sets the game speed; above 1 starts a double-speed period and swaps the offer for its running label.</summary>
    public void ChangeTimeScale(float time) => _speed.Change(time, Time);

    protected override void FixedUpdate()
    {
        var step = Time.DeltaTime;
        if (gameWin)
        {
            if (coinsCountStart)
            {
                _payout.Step(step, _payoutReached ??= PayoutReached);
            }

            return;
        }

        if (gameFail)
        {
            return;
        }

        if (_countdown.isTimerRunning)
        {
            if (_countdown.RunDown(step))
            {
                StartCoroutine(Level_Fail_Function(2.5f));
            }

            _countdown.Show(Runtime);
        }

        _adPause.Step(step);
        _speed.Step(step, Time);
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
