using System.Globalization;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Session;

/// <summary>
/// The win panel's payout: the three lines (wages, good judgements, penalties), the targets the win sets, the
/// count-up towards them one step every <see cref="completeCoinsCountInterval"/> seconds, and whether it runs. The
/// gameplay controller owns one and steps it each physics step after a win.
/// </summary>
public sealed class WinPayout
{
    // A payout line reads its label's colon, a gap and the figure.
    private const string Prefix = ":              ";
    private const string Zero = Prefix + "0";

    public float time;
    public Text? dailyWadges_Reward_Text;
    public Text? goodJudjment_Reward_Text;
    public Text? penalties_Reward_Text;
    public int dailyWadgesReward;
    public int goodJudjmentReward;
    public int penaltiesReward;
    public int dailyWadgesCoinsCount;
    public int goodJudjmentCoinsCount;
    public int penaltiesCoinsCount;
    public bool coinsCountStart;
    public float completeCoinsCountInterval = 0.08f;

    /// <summary>Sets the targets and starts the three counts from nothing.</summary>
    public void Aim(int wages, int good, int penalties)
    {
        dailyWadgesCoinsCount = 0;
        goodJudjmentCoinsCount = 0;
        penaltiesCoinsCount = 0;
        dailyWadgesReward = wages;
        goodJudjmentReward = good;
        penaltiesReward = penalties;
    }

    /// <summary>Shows all three lines at zero.</summary>
    public void ShowZero()
    {
        SetText(dailyWadges_Reward_Text, Zero);
        SetText(goodJudjment_Reward_Text, Zero);
        SetText(penalties_Reward_Text, Zero);
    }

    /// <summary>
    /// One physics step of the count-up: every interval each line counts on (wages by 20, the others by 5) and
    /// <paramref name="reached"/> is called in the step all three stand at their targets.
    /// </summary>
    public void Step(float step, Action reached)
    {
        if (time > completeCoinsCountInterval)
        {
            CountTowards(ref dailyWadgesCoinsCount, dailyWadgesReward, 20, dailyWadges_Reward_Text);
            CountTowards(ref goodJudjmentCoinsCount, goodJudjmentReward, 5, goodJudjment_Reward_Text);
            CountTowards(ref penaltiesCoinsCount, penaltiesReward, 5, penalties_Reward_Text);
            if (dailyWadgesCoinsCount == dailyWadgesReward && goodJudjmentCoinsCount == goodJudjmentReward && penaltiesCoinsCount == penaltiesReward)
            {
                reached();
            }

            time = 0f;
        }

        time += step;
    }

    private static void CountTowards(ref int count, int target, int stepSize, Text? text)
    {
        if (count < target)
        {
            count += stepSize;
        }
        else
        {
            count = target;
        }

        SetText(text, Prefix + count.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
