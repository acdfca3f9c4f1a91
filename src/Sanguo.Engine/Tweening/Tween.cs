using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A value moving from where it is to a target over a time with an easing curve. Tweens run on game time
/// (frozen while the time scale is 0) unless <see cref="SetUnscaled"/>; they are stepped after Update and
/// stop silently when their target is destroyed. The from-value is read when the tween starts (at creation,
/// or after its delay). Build them with the static factories, then chain the setters.
/// </summary>
public abstract class Tween
{
    private float _startTime;
    private float _duration;
    private bool _captured;
    private Action? _onComplete;
    private Component? _link;

    /// <summary>Starts timing now on game time.</summary>
    protected Tween(float seconds, Ease ease)
    {
        _duration = MathF.Max(0f, seconds);
        Ease = ease;
        _startTime = Time.GameTime;
    }

    /// <summary>The easing curve.</summary>
    public Ease Ease { get; private set; }

    /// <summary>Whether the tween follows real time instead of game time.</summary>
    public bool Unscaled { get; private set; }

    /// <summary>Seconds from start to end.</summary>
    public float Duration => _duration;

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The object the tween moves (used by <see cref="KillTweensOf"/>).</summary>
    public abstract object Target { get; }

    /// <summary>Moves a transform's local position.</summary>
    public static Tween LocalMove(Transform transform, Vector3 to, float seconds, Ease ease = Ease.OutQuad) =>
        TweenRunner.Add(new LocalMoveTween(transform, to, seconds, ease));

    /// <summary>Moves a transform's world position.</summary>
    public static Tween Move(Transform transform, Vector3 to, float seconds, Ease ease = Ease.OutQuad) =>
        TweenRunner.Add(new MoveTween(transform, to, seconds, ease));

    /// <summary>Moves a UI element's anchored position.</summary>
    public static Tween AnchorMove(RectTransform rect, Vector2 to, float seconds, Ease ease = Ease.OutQuad) =>
        TweenRunner.Add(new AnchorMoveTween(rect, to, seconds, ease));

    /// <summary>Scales a transform.</summary>
    public static Tween Scale(Transform transform, Vector3 to, float seconds, Ease ease = Ease.OutQuad) =>
        TweenRunner.Add(new ScaleTween(transform, to, seconds, ease));

    /// <summary>Drives any float through a getter (read at start) and a setter.</summary>
    public static Tween Float(Func<float> getter, Action<float> setter, float to, float seconds, Ease ease = Ease.OutQuad) =>
        TweenRunner.Add(new FloatTween(getter, setter, to, seconds, ease));

    /// <summary>Kills every running tween of a target; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => TweenRunner.KillTarget(target, complete);

    /// <summary>Changes the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs on real time (keeps moving while the game is paused).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        float elapsed = Now() - _startTime;
        Unscaled = unscaled;
        _startTime = Now() - elapsed;
        return this;
    }

    /// <summary>Waits this many seconds before moving; the from-value is read when it starts.</summary>
    public Tween SetDelay(float seconds)
    {
        _startTime += MathF.Max(0f, seconds);
        _captured = false;
        return this;
    }

    /// <summary>Also stops when this component or its object is destroyed.</summary>
    public Tween SetLink(Component owner)
    {
        _link = owner;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end (not when killed or when its target dies).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to the end and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && TargetAlive && LinkAlive)
        {
            Finish();
            return;
        }

        IsActive = false;
    }

    /// <summary>Whether the tweened object still exists.</summary>
    protected abstract bool TargetAlive { get; }

    /// <summary>Reads the from-value.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at an eased progress (may leave 0–1 for overshooting curves).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Writes the exact end value.</summary>
    protected abstract void ApplyEnd();

    internal void Step()
    {
        if (!IsActive)
        {
            return;
        }

        if (!TargetAlive || !LinkAlive)
        {
            IsActive = false;
            return;
        }

        float elapsed = Now() - _startTime;
        if (elapsed < -1e-5f)
        {
            return;
        }

        if (!_captured)
        {
            _captured = true;
            Capture();
        }

        if (elapsed >= _duration - Time.WaitTolerance)
        {
            Finish();
            return;
        }

        Apply(Easing.Evaluate(Ease, elapsed / _duration));
    }

    /// <summary>Reads the from-value now when the tween has no delay.</summary>
    internal void CaptureNow()
    {
        _captured = true;
        Capture();
    }

    private bool LinkAlive => _link is null || _link.IsAlive();

    private float Now() => Unscaled ? Time.UnscaledTime : Time.GameTime;

    private void Finish()
    {
        if (!_captured)
        {
            _captured = true;
            Capture();
        }

        IsActive = false;
        ApplyEnd();
        try
        {
            _onComplete?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
