using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>A skin in one pose baked into a flat picture (card portraits).</summary>
internal static class SkeletonSnapshot
{
    /// <summary>The pose as shapes in a y-down pixel box: feet at <paramref name="feet"/>, <paramref name="pixelsPerUnit"/> per skeleton unit.</summary>
    public static VectorPicture Picture(SkeletonData data, string skin, string? animation, float seconds, Vector2 feet, float pixelsPerUnit, Predicate<string>? slotFilter = null)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        var state = new AnimationState();
        if (animation is not null && data.FindAnimation(animation) is { } clip)
        {
            state.SetAnimation(clip, true);
            state.Update(seconds);
        }

        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        var place = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(feet);
        var picture = new VectorPicture();
        foreach (var item in skeleton.CollectDrawItems())
        {
            if (slotFilter is null || slotFilter(skeleton.Slots[item.SlotIndex].Data.Name))
            {
                PictureTransform.AppendTo(picture, item.Picture, item.Transform * place, item.Tint);
            }
        }

        return picture;
    }
}
