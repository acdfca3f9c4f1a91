using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.UI.Widgets;

/// <summary>
/// A thin bar beside a vertical scroll view whose thumb shows which part of the list is in view; it hides
/// itself while the whole list fits.
/// </summary>
public sealed class ScrollIndicator : Behaviour
{
    /// <summary>The scroll view shown.</summary>
    public ScrollRect? Scroll { get; set; }

    /// <summary>The moving thumb, a child of this bar.</summary>
    public RectTransform? Thumb { get; set; }

    /// <summary>The bar's own picture, hidden with the thumb while everything fits.</summary>
    public Image? Track { get; set; }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Scroll?.Content is not { } content || Scroll.Viewport is not { } viewport || Thumb is null)
        {
            return;
        }

        float view = viewport.Size.Y, total = content.Size.Y;
        bool fits = total <= view + 0.5f;
        Thumb.GameObject.SetActive(!fits);
        if (Track is not null)
        {
            Track.Enabled = !fits;
        }

        if (fits)
        {
            return;
        }

        float share = MathF.Max(0.08f, view / total);
        float top = 1f - (1f - Scroll.VerticalNormalizedPosition) * (1f - share);
        Thumb.AnchorMin = new Vector2(0f, top - share);
        Thumb.AnchorMax = new Vector2(1f, top);
        Thumb.OffsetMin = Vector2.Zero;
        Thumb.OffsetMax = Vector2.Zero;
    }
}
