using System.Numerics;

namespace Sanguo.Engine;

/// <summary>How an image shows only part of itself.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,

    /// <summary>A pie clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A sprite, or a plain colour when no sprite is set, filling its rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a solid rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How <see cref="FillAmount"/> cuts the image.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Shown part 0–1 (clamped) when a fill method is set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The local rectangle the sprite is drawn into (smaller than the rect when keeping its aspect).</summary>
    public Rect DrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Size.X <= 0f || Sprite.Size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        float scale = MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
        var size = Sprite.Size * scale;
        return new Rect(rect.Center - size * 0.5f, size);
    }

    /// <summary>For horizontal and vertical fills: the shown part of a draw rectangle (local, y up).</summary>
    public Rect FilledRect(Rect rect) => FillMethod switch
    {
        FillMethod.Horizontal => rect with { Width = rect.Width * _fillAmount },
        FillMethod.Vertical => rect with { Height = rect.Height * _fillAmount },
        _ => rect,
    };

    /// <summary>The fraction (0–1) of the picture's width and height shown by a horizontal or vertical fill.</summary>
    public Vector2 FilledFraction => FillMethod switch
    {
        FillMethod.Horizontal => new Vector2(_fillAmount, 1f),
        FillMethod.Vertical => new Vector2(1f, _fillAmount),
        _ => Vector2.One,
    };
}
