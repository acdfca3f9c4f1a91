/*
 * Moves a component's vector from its value at capture to a fixed end. VectorTween holds both ends
 * and the interpolation, and the sealed subclasses supply Read and Write for one property. The
 * base Tween calls Capture before Apply, then ApplyEnd to finish.
 */
using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Shared part of the tweens that move a vector of a component (2D vectors ride in x and y).</summary>
internal abstract class VectorTween<TTarget> : Tween
    where TTarget : Component
{
    private readonly Vector3 _to;
    private Vector3 _from;

    protected VectorTween(TTarget target, Vector3 to, float seconds, Ease ease)
        : base(seconds, ease)
    {
        Subject = target ?? throw new ArgumentNullException(nameof(target));
        _to = to;
    }

    /// <summary>
    /// KillTweensOf matches by reference, so it must be given this component, not its GameObject.
    /// </summary>
    public override object Target => Subject;

    protected TTarget Subject { get; }

    protected override bool TargetAlive => Subject.IsAlive();

    /// <summary>The tweened vector as it is now.</summary>
    protected abstract Vector3 Read();

    /// <summary>Sets the tweened vector.</summary>
    protected abstract void Write(Vector3 value);

    /// <summary>
    /// Runs on creation and again once a SetDelay wait ends, replacing the earlier reading.
    /// </summary>
    protected override void Capture() => _from = Read();

    /// <summary>
    /// Eased values above 1 pass the end: from 0 to 10, 1.1 writes 11.
    /// </summary>
    protected override void Apply(float eased) => Write(_from + (_to - _from) * eased);

    /// <summary>
    /// Writes the stored end, free of rounding; a zero-length tween gets here without any Apply.
    /// </summary>
    protected override void ApplyEnd() => Write(_to);
}

internal sealed class LocalMoveTween(Transform target, Vector3 to, float seconds, Ease ease)
    : VectorTween<Transform>(target, to, seconds, ease)
{
    protected override Vector3 Read() => Subject.LocalPosition;

    protected override void Write(Vector3 value) => Subject.LocalPosition = value;
}

internal sealed class MoveTween(Transform target, Vector3 to, float seconds, Ease ease)
    : VectorTween<Transform>(target, to, seconds, ease)
{
    protected override Vector3 Read() => Subject.Position;

    protected override void Write(Vector3 value) => Subject.Position = value;
}

internal sealed class ScaleTween(Transform target, Vector3 to, float seconds, Ease ease)
    : VectorTween<Transform>(target, to, seconds, ease)
{
    protected override Vector3 Read() => Subject.LocalScale;

    protected override void Write(Vector3 value) => Subject.LocalScale = value;
}

internal sealed class AnchorMoveTween(RectTransform target, Vector2 to, float seconds, Ease ease)
    : VectorTween<RectTransform>(target, new Vector3(to, 0f), seconds, ease)
{
    protected override Vector3 Read() => new(Subject.AnchoredPosition, 0f);

    /// <summary>
    /// Z is 0 at both ends, so dropping it loses nothing.
    /// </summary>
    protected override void Write(Vector3 value) => Subject.AnchoredPosition = new Vector2(value.X, value.Y);
}
