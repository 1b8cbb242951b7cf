using System.Numerics;

namespace Dunmarrow.Engine.Animation;

/// <summary>
/// Easing curves of a progress t in 0..1 (t outside is clamped; every curve gives 0 at 0 and 1 at 1), and the two
/// stepping rules the game uses to chase a target frame by frame.
/// </summary>
public static class Ease
{
    // The customary overshoot constant: about 10% past the end for the back curves.
    private const float Back = 1.70158f;
    private const float BackCubed = Back + 1f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>The curve of the given kind at t.</summary>
    public static float Evaluate(EaseKind kind, float t) => kind switch
    {
        EaseKind.InQuad => InQuad(t),
        EaseKind.OutQuad => OutQuad(t),
        EaseKind.InOutQuad => InOutQuad(t),
        EaseKind.OutCubic => OutCubic(t),
        EaseKind.InBack => InBack(t),
        EaseKind.OutBack => OutBack(t),
        EaseKind.OutElastic => OutElastic(t),
        _ => Linear(t),
    };

    /// <summary>t itself.</summary>
    public static float Linear(float t) => Clamp01(t);

    /// <summary>t squared.</summary>
    public static float InQuad(float t)
    {
        t = Clamp01(t);
        return t * t;
    }

    /// <summary>The mirror of <see cref="InQuad"/>.</summary>
    public static float OutQuad(float t)
    {
        var u = 1f - Clamp01(t);
        return 1f - u * u;
    }

    /// <summary>Quadratic in for the first half, out for the second.</summary>
    public static float InOutQuad(float t)
    {
        t = Clamp01(t);
        if (t < 0.5f)
        {
            return 2f * t * t;
        }
        var u = -2f * t + 2f;
        return 1f - u * u / 2f;
    }

    /// <summary>The mirror of t cubed.</summary>
    public static float OutCubic(float t)
    {
        var u = 1f - Clamp01(t);
        return 1f - u * u * u;
    }

    /// <summary>Dips below 0 first, then rises to 1.</summary>
    public static float InBack(float t)
    {
        t = Clamp01(t);
        return BackCubed * t * t * t - Back * t * t;
    }

    /// <summary>Rises past 1, then settles back on it.</summary>
    public static float OutBack(float t)
    {
        var u = Clamp01(t) - 1f;
        return 1f + BackCubed * u * u * u + Back * u * u;
    }

    /// <summary>Overshoots and swings around 1 with shrinking swings.</summary>
    public static float OutElastic(float t)
    {
        t = Clamp01(t);
        if (t is 0f or 1f)
        {
            return t;
        }
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
    }

    /// <summary>Steps from current towards target by at most maxDelta (a negative maxDelta does not move), never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        var gap = target - current;
        var step = MathF.Max(0f, maxDelta);
        return MathF.Abs(gap) <= step ? target : current + MathF.Sign(gap) * step;
    }

    /// <summary>Steps from current towards target by a distance of at most maxDelta, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var gap = target - current;
        var distance = gap.Length();
        var step = MathF.Max(0f, maxDelta);
        return distance <= step ? target : current + gap / distance * step;
    }

    /// <summary>value + (target − value) × min(1, rate × dt): closes that fraction of the gap this frame.</summary>
    public static float Approach(float value, float target, float rate, float dt) =>
        value + (target - value) * Clamp01(rate * dt);

    /// <summary>The same rule as <see cref="Approach(float, float, float, float)"/> for a vector.</summary>
    public static Vector3 Approach(Vector3 value, Vector3 target, float rate, float dt) =>
        value + (target - value) * Clamp01(rate * dt);

    private static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
}
