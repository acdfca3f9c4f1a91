using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Draws a <see cref="Sprite"/> in the world at the object's pose, centred on the sprite's pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;
    private float _shownAt;

    /// <summary>The picture; assigning one restarts its animation.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                _shownAt = Time.GameTime;
            }
        }
    }

    /// <summary>Mirror left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Size in local world units (sprite pixels / pixels per unit); the transform scales it further.</summary>
    public Vector2 DrawSize => _sprite is null || _sprite.PixelsPerUnit <= 0f ? Vector2.Zero : _sprite.Size / _sprite.PixelsPerUnit;

    /// <summary>The picture to draw now (animations run on game time, so a pause freezes them).</summary>
    public VectorPicture? CurrentPicture => _sprite?.PictureAt(Time.GameTime - _shownAt);
}
