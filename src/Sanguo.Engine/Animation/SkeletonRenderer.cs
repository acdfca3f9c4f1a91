namespace Sanguo.Engine.Animation;

/// <summary>
/// The renderer of a skeleton player (added with it): sorting layer and order, tint, on/off. The desktop
/// draws it like any renderer, posing the skeleton with <see cref="SkeletonAnimation.EvaluatePose"/>.
/// Skeleton units map to the object's local x/y plane, so the object's transform stands the figure up,
/// tilts it and mirrors it (negative x scale).
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    /// <summary>The player whose skeleton is drawn; null draws nothing.</summary>
    public SkeletonAnimation? Animation { get; internal set; }
}
