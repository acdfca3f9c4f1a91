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
    private const float MachinePixelsPerUnit = 29f;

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

    /// <summary>Shows a card: its figure before the faded seal, else its own framed picture alone.</summary>
    public void Show(CardData card)
    {
        var figure = FigureOf(card);
        var sprite = figure ?? card.Image.Sprite;
        UiFind.SetSprite(Figure, sprite);
        if (Figure is not null)
        {
            Figure.Color = Color.White;
        }

        GameObject.SetActive(sprite is not null);
        if (Backdrop is not null)
        {
            // A prop's picture is a card of its own; a seal peeking out behind it would only clutter it.
            Backdrop.Color = Backdrop.Color.WithAlpha(sprite is null ? 0.9f : figure is null ? 0f : BackdropAlphaBehindFigure);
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
        Sprite? sprite = null;
        if (skin is not null && data is not null)
        {
            var figure = new Part(skin, CardFigures.IdleOf(card.Name), 0f);
            // A soldier of a machine stands behind it, pushing; both are drawn smaller to fit the frame together.
            sprite = CardFigures.MachineOf(card.Name) is { } machine
                ? Bake(data, new[] { figure with { OffsetX = -2.85f }, new Part(machine, null, 2.45f) }, "UI/Figure/" + card.Name, MachinePixelsPerUnit)
                : Bake(data, new[] { figure }, "UI/Figure/" + card.Name, PixelsPerUnit);
        }

        _baked[card.Name] = sprite;
        return sprite;
    }

    /// <summary>The frames of a skin's animation as one animated picture, feet at the bottom centre of the box.</summary>
    public static Sprite Bake(SkeletonData data, string skin, string animation, string name) =>
        Bake(data, new[] { new Part(skin, animation, 0f) }, name, PixelsPerUnit);

    // Every part's skeleton in its animation (none: the setup pose), composed frame by frame in part order.
    private static Sprite Bake(SkeletonData data, Part[] parts, string name, float pixelsPerUnit)
    {
        var size = new Vector2(330f, 400f);
        var skeletons = new Skeleton[parts.Length];
        var states = new AnimationState[parts.Length];
        float duration = 0f;
        for (int i = 0; i < parts.Length; i++)
        {
            skeletons[i] = new Skeleton(data);
            skeletons[i].SetSkin(parts[i].Skin);
            states[i] = new AnimationState();
            var clip = parts[i].Animation is { } animation ? data.FindAnimation(animation) ?? data.FindAnimation("待机") : null;
            if (clip is not null)
            {
                states[i].SetAnimation(clip, loop: true);
                duration = MathF.Max(duration, clip.Duration);
            }
        }

        int count = duration > 0f ? FramesPerPass : 1;
        var frames = new VectorPicture[count];
        for (int k = 0; k < count; k++)
        {
            frames[k] = new VectorPicture();
            for (int i = 0; i < parts.Length; i++)
            {
                var placement = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) *
                                Matrix3x2.CreateTranslation(size.X * 0.5f + parts[i].OffsetX * pixelsPerUnit, size.Y - 16f);
                states[i].Apply(skeletons[i]);
                skeletons[i].UpdateWorldTransform();
                foreach (ref readonly var item in skeletons[i].CollectDrawItems())
                {
                    PictureTransform.AppendTo(frames[k], item.Picture, item.Transform * placement, item.Tint);
                }

                states[i].Update(duration / count);
            }
        }

        float secondsPerFrame = duration / count;
        return new Sprite(name, size, frames[0])
        {
            Animation = count > 1 ? t => frames[Math.Min(count - 1, (int)(t / secondsPerFrame))] : null,
            AnimationSeconds = duration,
        };
    }

    /// <summary>One skeleton of a baked figure: its skin, its animation (none: still) and where it stands, in skeleton units.</summary>
    private readonly record struct Part(string Skin, string? Animation, float OffsetX);
}
