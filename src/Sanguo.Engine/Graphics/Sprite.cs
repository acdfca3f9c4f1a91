using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A picture drawn by code: a vector picture in a box of <see cref="Size"/> pixels (y down), an optional
/// animation of it over time, and a pivot. <see cref="PixelsPerUnit"/> gives its size in the world.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a still sprite.</summary>
    public Sprite(string name, Vector2 size, VectorPicture picture, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Size = size;
        Picture = picture;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Resource path or name.</summary>
    public string Name { get; }

    /// <summary>Width and height in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>Pivot in [0, 1] of the box (0, 0 top left).</summary>
    public Vector2 Pivot { get; }

    /// <summary>Pixels per world unit when drawn in the world.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The still picture (frame 0 of an animation).</summary>
    public VectorPicture Picture { get; }

    /// <summary>For animated sprites: the picture at a time in seconds; null for still sprites.</summary>
    public Func<float, VectorPicture>? Animation { get; init; }

    /// <summary>Length of one pass of the animation in seconds (0 for still sprites).</summary>
    public float AnimationSeconds { get; init; }

    /// <summary>Whether the animation repeats.</summary>
    public bool Loop { get; init; } = true;

    /// <summary>Picture to draw at a time since the sprite started showing.</summary>
    public VectorPicture PictureAt(float seconds)
    {
        if (Animation is null || AnimationSeconds <= 0f)
        {
            return Picture;
        }

        float t = Loop ? seconds % AnimationSeconds : Math.Min(seconds, AnimationSeconds);
        return Animation(t);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
