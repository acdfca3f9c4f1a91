using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Data;
using Sanguo.Game.Content.Art;

namespace Sanguo.Game.UI.Menu;

/// <summary>
/// The figure of the encyclopedia's portrait: the card's unit standing in its idle animation, baked once
/// per card into the frames of an animated picture; a card without a figure shows its card picture, and
/// when it has neither, the large seal behind steps forward instead.
/// </summary>
public sealed class CardFigure : Behaviour
{
    private const int FramesPerPass = 30;
    private const float PixelsPerUnit = 38f;

    private const string UnitSkeletonPath = "Spine/Unit_SkeletonData";

    private static readonly Dictionary<string, Sprite?> _baked = new(StringComparer.Ordinal);
    private static Sprite? _silhouette;

    /// <summary>The image showing the figure (on this object).</summary>
    public Image? Figure { get; set; }

    /// <summary>The large faded seal behind the figure.</summary>
    public Image? Backdrop { get; set; }

    /// <summary>Alpha of the backdrop seal behind a figure.</summary>
    public float BackdropAlphaBehindFigure { get; set; } = 0.16f;

    /// <summary>Before a card is chosen: the plain soldier of the unit skeleton as an ink silhouette, when the skeleton exists.</summary>
    public void ShowSilhouette()
    {
        var data = Resources.Load<SkeletonData>(UnitSkeletonPath);
        var sprite = data is null ? null : _silhouette ??= Bake(data, data.DefaultSkin.Name, "待机", "UI/Figure/Silhouette");
        UiFind.SetSprite(Figure, sprite);
        if (Figure is not null)
        {
            Figure.Color = Color.Hex("#2a1c14").WithAlpha(0.18f);
        }

        GameObject.SetActive(sprite is not null);
    }

    /// <summary>Shows a card.</summary>
    public void Show(CardData card)
    {
        var sprite = FigureOf(card) ?? card.Image.Sprite;
        UiFind.SetSprite(Figure, sprite);
        if (Figure is not null)
        {
            Figure.Color = Color.White;
        }

        GameObject.SetActive(sprite is not null);
        if (Backdrop is not null)
        {
            Backdrop.Color = Backdrop.Color.WithAlpha(sprite is null ? 0.9f : BackdropAlphaBehindFigure);
        }
    }

    /// <summary>The animated figure of a card, or none when it has no skeleton or no skin.</summary>
    public static Sprite? FigureOf(CardData card)
    {
        if (_baked.TryGetValue(card.Name, out var known))
        {
            return known;
        }

        var skin = CardFigures.SkinOf(card.Name);
        var data = card.SpineSkeletonDataAsset.Load<SkeletonData>();
        var sprite = skin is null || data is null ? null : Bake(data, skin, CardFigures.IdleOf(card.Name), "UI/Figure/" + card.Name);
        _baked[card.Name] = sprite;
        return sprite;
    }

    /// <summary>The frames of a skin's animation as one animated picture, feet at the bottom centre of the box.</summary>
    public static Sprite Bake(SkeletonData data, string skin, string animation, string name)
    {
        var size = new Vector2(330f, 400f);
        var placement = Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) * Matrix3x2.CreateTranslation(size.X * 0.5f, size.Y - 16f);
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        var clip = data.FindAnimation(animation) ?? data.FindAnimation("待机");
        var state = new AnimationState();
        if (clip is not null)
        {
            state.SetAnimation(clip, loop: true);
        }

        float duration = clip?.Duration ?? 0f;
        int count = duration > 0f ? FramesPerPass : 1;
        var frames = new VectorPicture[count];
        for (int k = 0; k < count; k++)
        {
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
            frames[k] = new VectorPicture();
            foreach (ref readonly var item in skeleton.CollectDrawItems())
            {
                PictureTransform.AppendTo(frames[k], item.Picture, item.Transform * placement, item.Tint);
            }

            state.Update(duration / count);
        }

        float secondsPerFrame = duration / count;
        return new Sprite(name, size, frames[0])
        {
            Animation = count > 1 ? t => frames[Math.Min(count - 1, (int)(t / secondsPerFrame))] : null,
            AnimationSeconds = duration,
        };
    }
}
