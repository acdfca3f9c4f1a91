using System.Numerics;

namespace Sanguo.Engine.Animation;

/// <summary>
/// One attachment to draw: its picture (bone-local units, y up), the bone-to-skeleton transform and
/// the slot tint. A renderer composes <see cref="Transform"/> with the figure's own world transform.
/// </summary>
public readonly record struct SkeletonDrawItem(VectorPicture Picture, Matrix3x2 Transform, Color Tint, int SlotIndex);
