using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Shared part of the tweens that move a vector of a component.</summary>
internal abstract class VectorTween<TTarget, TValue> : Tween
    where TTarget : Component
{
    protected readonly TTarget _target;
    protected readonly TValue _to;
    protected TValue _from = default!;

    protected VectorTween(TTarget target, TValue to, float seconds, Ease ease)
        : base(seconds, ease)
    {
        _target = target ?? throw new ArgumentNullException(nameof(target));
        _to = to;
    }

    public override object Target => _target;

    protected override bool TargetAlive => _target.IsAlive();
}

internal sealed class LocalMoveTween(Transform target, Vector3 to, float seconds, Ease ease)
    : VectorTween<Transform, Vector3>(target, to, seconds, ease)
{
    protected override void Capture() => _from = _target.LocalPosition;

    protected override void Apply(float eased) => _target.LocalPosition = _from + (_to - _from) * eased;

    protected override void ApplyEnd() => _target.LocalPosition = _to;
}

internal sealed class MoveTween(Transform target, Vector3 to, float seconds, Ease ease)
    : VectorTween<Transform, Vector3>(target, to, seconds, ease)
{
    protected override void Capture() => _from = _target.Position;

    protected override void Apply(float eased) => _target.Position = _from + (_to - _from) * eased;

    protected override void ApplyEnd() => _target.Position = _to;
}

internal sealed class ScaleTween(Transform target, Vector3 to, float seconds, Ease ease)
    : VectorTween<Transform, Vector3>(target, to, seconds, ease)
{
    protected override void Capture() => _from = _target.LocalScale;

    protected override void Apply(float eased) => _target.LocalScale = _from + (_to - _from) * eased;

    protected override void ApplyEnd() => _target.LocalScale = _to;
}

internal sealed class AnchorMoveTween(RectTransform target, Vector2 to, float seconds, Ease ease)
    : VectorTween<RectTransform, Vector2>(target, to, seconds, ease)
{
    protected override void Capture() => _from = _target.AnchoredPosition;

    protected override void Apply(float eased) => _target.AnchoredPosition = _from + (_to - _from) * eased;

    protected override void ApplyEnd() => _target.AnchoredPosition = _to;
}

internal sealed class FloatTween : Tween
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;
    private readonly float _to;
    private float _from;

    public FloatTween(Func<float> getter, Action<float> setter, float to, float seconds, Ease ease)
        : base(seconds, ease)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _to = to;
    }

    public override object Target => _setter.Target ?? _setter;

    protected override bool TargetAlive => _setter.Target is not Component c || c.IsAlive();

    protected override void Capture() => _from = _getter();

    protected override void Apply(float eased) => _setter(_from + (_to - _from) * eased);

    protected override void ApplyEnd() => _setter(_to);
}
