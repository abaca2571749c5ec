using DoorDuty.Engine;

namespace DoorDuty.Game.Session;

/// <summary>The pause an ad badge counts down before the next in-level ad. The gameplay controller owns one.</summary>
public sealed class AdPause
{
    public float adAfterTime_Timer_MAX;
    public GameObject? adAfterTime_Image;
    public float adAfterTime_Timer;
    public bool isAdAfterTime_Timer_Running;

    /// <summary>One physics step of a running pause; it stops once the full length has passed.</summary>
    public void Step(float step)
    {
        if (!isAdAfterTime_Timer_Running)
        {
            return;
        }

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
}
