namespace Sanguo.Engine;

/// <summary>What an awaited <see cref="GameTask"/> waits for.</summary>
internal enum WaitKind
{
    GameTime,
    RealTime,
    Frame,
    Condition,
}
