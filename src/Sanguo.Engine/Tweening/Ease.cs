namespace Sanguo.Engine;

/// <summary>Easing curves: how a tween's progress (0–1 of its time) maps to its value progress.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Slow start.</summary>
    InQuad,

    /// <summary>Fast start, slowing to a stop.</summary>
    OutQuad,

    /// <summary>Slow start and end.</summary>
    InOutQuad,

    /// <summary>Slow start, stronger than quadratic.</summary>
    InCubic,

    /// <summary>Fast start, stronger than quadratic.</summary>
    OutCubic,

    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,

    /// <summary>Gentle sine start and end.</summary>
    InOutSine,
}

/// <summary>Evaluates <see cref="Ease"/> curves.</summary>
public static class Easing
{
    /// <summary>The eased progress for a time progress t (clamped to 0–1); 0 gives 0 and 1 gives 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = MathUtil.Clamp01(t);
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                float u = 1f - t;
                return 1f - u * u * u;
            case Ease.OutBack:
                const float s = 1.70158f;
                float v = t - 1f;
                return 1f + v * v * ((s + 1f) * v + s);
            case Ease.InOutSine:
                return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            default:
                return t;
        }
    }
}
