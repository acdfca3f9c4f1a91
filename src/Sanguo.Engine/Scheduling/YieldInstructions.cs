namespace Sanguo.Engine;

/// <summary>Something a coroutine yields to wait on. Instances hold no state and may be reused.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Resumes a coroutine after seconds of game time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>The wait, seconds of game time.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes a coroutine after seconds of real time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>The wait, real seconds.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes a coroutine in the first frame (after the current one) in which a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <summary>The condition, checked once per frame.</summary>
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}

/// <summary>Resumes a coroutine in the first frame (after the current one) in which a condition fails.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    /// <summary>The condition, checked once per frame.</summary>
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
