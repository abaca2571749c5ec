/*
 * Plays the full scanner's readout on its hand-held copy: a blank display, bars filling in turn,
 * then a coloured verdict on the visitor under inspection. The aim code starts the coroutine, and
 * fullScannerStarted, which tool changes and drops clear, keeps later casts from starting it
 * again. Display parts are found by child position, so their order in the scene object matters.
 */
using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Player;

public sealed partial class RayCastHandler
{
    private static readonly Engine.Rendering.Color VerdictGreen = Engine.Rendering.Color.FromBytes(120, 255, 160);
    private static readonly Engine.Rendering.Color VerdictRed = Engine.Rendering.Color.FromBytes(255, 130, 120);

    private static readonly Color Black = new(0f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>The full scan: the bars fill one by one, then the verdict. Runs once per tool change, drop or enable.</summary>
    public IEnumerator Full_Scanner_Result(float sec)
    {
        if (fullScannerStarted)
        {
            yield break;
        }

        // Set before the first wait, since the ray can meet the visitor again while this run is
        // paused.
        fullScannerStarted = true;
        var wait = new WaitForSeconds(sec);
        FullScannerParts(out var panel, out var bars, out var result);
        HideBars(bars);
        panel?.SetActive(false);
        result?.SetActive(false);
        yield return wait;
        playerInfo?.RotatePlayerView(Building?.playerPos_Facing_AI);
        yield return wait;
        SetControl(false);
        HideBars(bars);
        panel?.SetActive(true);
        var count = bars?.ChildCount ?? 0;
        if (count > 0)
        {
            yield return wait;
        }

        // No wait follows the last bar, so it takes the verdict colour in the same step. With sec
        // 0.5 and four bars there are six waits, about 3 seconds in all.
        for (var i = 0; i < count; i++)
        {
            bars!.GetChild(i).GameObject.SetActive(true);
            if (i < count - 1)
            {
                yield return wait;
            }
        }

        // Read only now: the verdict is for whoever is under inspection once the bars are full.
        // With nobody there the bars stay black and wordless, but control still returns.
        var inspected = Building?.aI_Manager?.underObservationAI;
        if (inspected is not null)
        {
            var colour = inspected.acceptable_AI ? Green : Red;
            for (var i = 0; i < count; i++)
            {
                ToolEffects.SetColor(bars!.GetChild(i).GameObject, colour);
            }

            // The words in a lighter tone of the bars' colour, readable on their dark plate.
            ToolEffects.SetColor(result, inspected.acceptable_AI ? VerdictGreen : VerdictRed);
            ToolEffects.SetText(result, Texts.Get(inspected.acceptable_AI ? "scanner.accept" : "scanner.reject"));
            result?.SetActive(true);
        }

        SetControl(true);
    }

    /// <summary>Blanks the full scanner's display for its next use.</summary>
    internal void ResetFullScannerDisplay()
    {
        FullScannerParts(out var panel, out var bars, out var result);
        HideBars(bars);
        panel?.SetActive(false);
        result?.SetActive(false);
    }

    private void FullScannerParts(out GameObject? panel, out Transform? bars, out GameObject? result)
    {
        // A missing level gives null for itself and all below it, so callers must accept null
        // parts.
        var scanner = playerInfo is { } p ? HandHeldCopy(p, ToolCatalog.FullScanner) : null;
        panel = Child(Child(scanner, 0), 1);
        bars = Child(panel, 0)?.Transform;
        result = Child(panel, 1);
    }

    private static void HideBars(Transform? bars)
    {
        if (bars is null)
        {
            return;
        }

        for (var i = 0; i < bars.ChildCount; i++)
        {
            var bar = bars.GetChild(i).GameObject;
            bar.SetActive(false);
            // Without this the next fill would start in the last verdict's colour.
            ToolEffects.SetColor(bar, Black);
        }
    }
}
