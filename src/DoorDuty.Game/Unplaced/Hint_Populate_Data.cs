using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Unplaced;

/// <summary>
/// A hint line that changes every two seconds, drawn at random from <see cref="hint_data"/> (the last entry is never
/// drawn). Off unless <see cref="enableHints"/> is switched on.
/// </summary>
public sealed class Hint_Populate_Data : Behaviour
{
    public static bool enableHints;

    public string[] hint_data = [];
    public int display_hintNumber;
    public int previousHint;

    private readonly WaitForSeconds _twoSeconds = new(2f);

    protected override void Start()
    {
        if (!enableHints)
        {
            return;
        }

        previousHint = -1;
        StartCoroutine(Rotate());
    }

    private IEnumerator Rotate()
    {
        var drawable = hint_data.Length - 1;
        if (drawable < 1)
        {
            Log.Warning($"Hint_Populate_Data on '{Name}': needs at least two hints to show one; showing none.");
            yield break;
        }

        while (true)
        {
            display_hintNumber = Random.Range(0, drawable);
            if (display_hintNumber == previousHint)
            {
                // With a single drawable hint there is nothing else to change to: keep it instead of redrawing forever.
                if (drawable == 1)
                {
                    yield return _twoSeconds;
                }

                continue;
            }

            var text = GetComponent<Text>();
            if (text is not null)
            {
                text.Value = "Hint: " + hint_data[display_hintNumber];
            }

            previousHint = display_hintNumber;
            yield return _twoSeconds;
        }
    }

    internal static void ResetStatics() => enableHints = false;
}
