/*
 * Turns linear progress into shaped progress with stateless formulas, which Tween uses when it has
 * no custom curve. Each shape runs from 0 to 1, within rounding. Input is not clamped, and the
 * back and elastic shapes leave that range midway, so code applying the result must accept such
 * values.
 */
namespace Snipsnap.Engine.Tweens;

/// <summary>The easing functions: progress 0..1 in, eased progress out.</summary>
public static class Easing
{
    /// <summary>Applies an ease.</summary>
    public static float Apply(Ease ease, float t)
    {
        // Sets the overshoot to about a tenth: InBack dips to roughly -0.1 and OutBack peaks near
        // 1.1.
        const float Back = 1.70158f;
        // OutElastic returns its end points directly because its formula gives about 1.0005 at t =
        // 1.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => (Back + 1f) * t * t * t - Back * t * t,
            Ease.OutBack => 1f + (Back + 1f) * MathF.Pow(t - 1f, 3f) + Back * MathF.Pow(t - 1f, 2f),
            Ease.OutBounce => Bounce(t),
            Ease.OutElastic => t is 0f or 1f ? t : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            _ => t,
        };
    }

    /// <summary>
    /// Four parabolas that meet at 1, since N equals D squared: at t = 2 / D the second gives 0.25
    /// + 0.75 and the third 0.0625 + 0.9375. Changing one constant alone makes the curve jump.
    /// </summary>
    private static float Bounce(float t)
    {
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1f / D)
        {
            return N * t * t;
        }

        if (t < 2f / D)
        {
            t -= 1.5f / D;
            return N * t * t + 0.75f;
        }

        if (t < 2.5f / D)
        {
            t -= 2.25f / D;
            return N * t * t + 0.9375f;
        }

        t -= 2.625f / D;
        return N * t * t + 0.984375f;
    }
}
