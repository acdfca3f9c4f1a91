using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.UI.Widgets;

/// <summary>
/// Makes a control answer the pointer with its size: it grows a little while hovered and sinks while
/// pressed, easing in real time so it also works on the pause screen. The control's tints do the colour.
/// </summary>
public sealed class ButtonFeel : Behaviour
{
    private const float Sharpness = 18f;

    private Selectable? _control;
    private Vector3 _rest = Vector3.One;

    /// <summary>Scale while hovered.</summary>
    public float HoverScale { get; set; } = 1.045f;

    /// <summary>Scale while pressed.</summary>
    public float PressedScale { get; set; } = 0.96f;

    /// <summary>The tints of a lacquered control: it glows when hovered and darkens when pressed.</summary>
    public static ColorBlock LacquerColors { get; } = new(
        Color.White,
        new Color(1.28f, 1.2f, 1.08f),
        new Color(0.78f, 0.74f, 0.7f),
        new Color(0.62f, 0.6f, 0.58f, 0.75f));

    /// <inheritdoc />
    protected override void Awake()
    {
        _control = GetComponent<Selectable>();
        _rest = Transform.LocalScale;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Transform.LocalScale = _rest;

    /// <inheritdoc />
    protected override void Update()
    {
        if (_control is null)
        {
            return;
        }

        float factor = _control.CurrentState switch
        {
            SelectionState.Pressed => PressedScale,
            SelectionState.Highlighted => HoverScale,
            _ => 1f,
        };
        var target = _rest * factor;
        var now = Transform.LocalScale;
        if (now == target)
        {
            return;
        }

        float t = 1f - MathF.Exp(-Sharpness * Time.UnscaledDeltaTime);
        var next = Vector3.Lerp(now, target, t);
        Transform.LocalScale = Vector3.DistanceSquared(next, target) < 1e-7f ? target : next;
    }
}
