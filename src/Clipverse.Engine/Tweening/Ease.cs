/*
 * Maps a tween's linear progress to the blend factor it applies between its start and end values.
 * Evaluate holds no state: it pins both ends, computes the simple curves inline and hands the
 * piecewise ones to Bounce and Flash. The Back and Elastic curves leave the 0..1 range on purpose,
 * so setters must accept values beyond either end.
 */
namespace Clipverse.Engine.Tweening;

/// <summary>Easing curves by name; <see cref="Easing.Evaluate"/> maps linear progress 0..1 to eased progress.</summary>
public enum Ease
{
    Linear,
    OutQuad, InQuad, InOutQuad,
    OutSine, InSine, InOutSine,
    OutCubic, InCubic, InOutCubic,
    OutBack, InBack, InOutBack,
    OutElastic, OutBounce,
    InFlash, OutFlash,
}

public static class Easing
{
    /// <summary>The ease a tween gets when none is named.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>
    /// Gives OutBack a peak of about 1.1, and InBack a matching dip to about -0.1.
    /// </summary>
    private const float Overshoot = 1.70158f;
    private const int Flashes = 6;

    public static float Evaluate(Ease ease, float t)
    {
        // Pinning the ends makes them exact, and Flash relies on it: at t = 1 its index would be
        // 6, one past the last segment.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InQuad: return t * t;
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.OutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.InCubic: return t * t * t;
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.OutBack:
            {
                float u = t - 1;
                return 1 + (Overshoot + 1) * u * u * u + Overshoot * u * u;
            }
            case Ease.InBack: return (Overshoot + 1) * t * t * t - Overshoot * t * t;
            case Ease.InOutBack:
            {
                // Each half is scaled by 1/2, so the larger factor keeps the overshoot near 0.1.
                const float c2 = Overshoot * 1.525f;
                return t < 0.5f
                    ? MathF.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
                    : (MathF.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
            }
            case Ease.OutElastic:
            {
                // One swing lasts 0.3 of the progress; at t = 0.15 the result peaks near 1.35.
                const float c4 = 2 * MathF.PI / 3;
                return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * c4) + 1;
            }
            case Ease.OutBounce: return Bounce(t);
            case Ease.InFlash: return Flash(t, true);
            case Ease.OutFlash: return Flash(t, false);
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        // Parabolas joined where they reach 1; each later one is shifted to its own low point,
        // e.g. 0.75 at t = 1.5/2.75.
        if (t < 1 / d1) return n1 * t * t;
        if (t < 2 / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }

    // Blinks between the start and the end value a few times, the swings growing (in) or shrinking
    // (out) toward the end value, which is reached exactly at t = 1.
    private static float Flash(float t, bool growing)
    {
        // For t = 0.25, step is 1.5, so index 1 and local 0.5; growing gives 0.5 * 2/6, about
        // 0.17.
        float step = t * Flashes;
        int index = (int)step;
        float local = step - index;
        float tri = (index % 2 == 0) ? local : 1 - local;         // 0→1→0→1 …
        float weight = growing ? (index + 1f) / Flashes : 1 - (float)index / Flashes;
        float v = tri * weight;
        // the last segment always rises to 1
        if (index == Flashes - 1) v = growing ? local : 1 - (1 - local) * weight;
        return v;
    }
}
