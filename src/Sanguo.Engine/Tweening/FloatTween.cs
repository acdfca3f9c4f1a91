/*
 * Interpolates from the getter's value at capture to a fixed end and hands each result to the
 * setter, while the base class decides when to capture, apply and finish.
 */
namespace Sanguo.Engine;

/// <summary>Drives any float through a getter (read at start) and a setter.</summary>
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

    /// <summary>
    /// Only a setter bound directly to a Component can end the tween this way; a lambda over
    /// captured locals counts as alive, so it needs SetLink.
    /// </summary>
    protected override bool TargetAlive => _setter.Target is not Component c || c.IsAlive();

    protected override void Capture() => _from = _getter();

    protected override void Apply(float eased) => _setter(_from + (_to - _from) * eased);

    protected override void ApplyEnd() => _setter(_to);
}
