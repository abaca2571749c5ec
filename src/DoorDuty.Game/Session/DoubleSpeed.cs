using DoorDuty.Engine;

namespace DoorDuty.Game.Session;

/// <summary>
/// The double-speed period a rewarded offer buys: the offer button and the running label, how long a period lasts
/// and how much of it has run. The gameplay controller owns one and steps it each physics step.
/// </summary>
public sealed class DoubleSpeed
{
    public GameObject? time_2x_Btn;
    public GameObject? time_2x_Text;
    public float timeScaleTimer_MAX;
    public float timeScaleTimer;
    public bool timeScaleIncreased;

    /// <summary>Sets the game speed; above 1 starts a double-speed period and swaps the offer for its running label.</summary>
    public void Change(float time, GameTime clock)
    {
        timeScaleTimer = 0f;
        clock.TimeScale = time;
        timeScaleIncreased = time > 1f;
        time_2x_Btn?.SetActive(!timeScaleIncreased);
        time_2x_Text?.SetActive(timeScaleIncreased);
    }

    /// <summary>Ends a running period at once and puts the game back to normal speed (every way out of the level does).</summary>
    public void End(GameTime clock)
    {
        timeScaleIncreased = false;
        timeScaleTimer = 0f;
        clock.TimeScale = 1f;
    }

    /// <summary>One physics step: holds double speed while the period runs and ends it when the period is over.</summary>
    public void Step(float step, GameTime clock)
    {
        if (!timeScaleIncreased)
        {
            return;
        }

        if (clock.TimeScale < 2f)
        {
            clock.TimeScale = 2f;
        }

        if (timeScaleTimer <= timeScaleTimer_MAX)
        {
            timeScaleTimer += step;
        }
        else
        {
            timeScaleTimer = timeScaleTimer_MAX;
            Change(1f, clock);
        }
    }
}
