namespace Sanguo.Engine.Animation;

/// <summary>How a keyed value travels from one key to the next.</summary>
public enum CurveType
{
    /// <summary>Straight interpolation.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Starts slowly (quadratic).</summary>
    EaseIn,

    /// <summary>Ends slowly (quadratic).</summary>
    EaseOut,

    /// <summary>Starts and ends slowly (smoothstep).</summary>
    EaseInOut,
}

/// <summary>Evaluates <see cref="CurveType"/>.</summary>
public static class Curves
{
    /// <summary>Maps a segment fraction in [0, 1] through a curve.</summary>
    public static float Apply(CurveType curve, float t) => curve switch
    {
        CurveType.Stepped => t >= 1f ? 1f : 0f,
        CurveType.EaseIn => t * t,
        CurveType.EaseOut => t * (2f - t),
        CurveType.EaseInOut => t * t * (3f - 2f * t),
        _ => t,
    };
}
