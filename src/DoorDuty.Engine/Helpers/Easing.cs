/*
 * Turns linear progress into eased progress in one stateless step: the input is forced into [0,
 * 1], then the chosen curve's formula runs, and its result is not clamped.
 */
namespace DoorDuty.Engine.Helpers;

/// <summary>Evaluates the <see cref="Ease"/> curves: progress in [0, 1] in, eased progress out (0 at 0, 1 at 1).</summary>
public static class Easing
{
    /// <summary>The eased value of <paramref name="t"/>, which is clamped to [0, 1] first.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Math.Clamp passes NaN through, so NaN is mapped to 0 first.
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - ((1f - t) * (1f - t));
            case Ease.InOutQuad:
                // The halves meet at t = 0.5, where both give 0.5.
                return t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t));
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
            {
                var u = 1f - t;
                return 1f - (u * u * u);
            }

            case Ease.InOutCubic:
            {
                if (t < 0.5f)
                {
                    return 4f * t * t * t;
                }

                var u = 1f - t;
                return 1f - (4f * u * u * u);
            }

            case Ease.InOutSine:
                return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.OutBack:
            {
                const float S = 1.70158f;
                var u = t - 1f;
                // At t = 0, u is -1 and the terms cancel to 0; near t = 0.58 the value peaks at
                // about 1.1, so callers must accept results above 1.
                return 1f + (u * u * (((S + 1f) * u) + S));
            }

            default:
                // An undefined enum value eases linearly instead of throwing.
                return t;
        }
    }
}
