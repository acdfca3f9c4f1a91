using System.Numerics;

namespace Sanguo.Engine.Animation;

/// <summary>Bone rotation in degrees, added to the setup rotation.</summary>
public sealed class RotateTimeline : KeyedTimeline<float>
{
    /// <summary>Creates a timeline for a bone.</summary>
    public RotateTimeline(int boneIndex) => Target = boneIndex;

    /// <inheritdoc />
    protected override float Interpolate(float a, float b, float t) => a + (b - a) * t;

    /// <inheritdoc />
    protected override void Write(Skeleton skeleton, float value)
    {
        var bone = skeleton.Bones[Target];
        bone.Rotation = bone.Data.Rotation + value;
    }
}

/// <summary>Bone offset, added to the setup position.</summary>
public sealed class TranslateTimeline : KeyedTimeline<Vector2>
{
    /// <summary>Creates a timeline for a bone.</summary>
    public TranslateTimeline(int boneIndex) => Target = boneIndex;

    /// <inheritdoc />
    protected override Vector2 Interpolate(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);

    /// <inheritdoc />
    protected override void Write(Skeleton skeleton, Vector2 value)
    {
        var bone = skeleton.Bones[Target];
        bone.X = bone.Data.X + value.X;
        bone.Y = bone.Data.Y + value.Y;
    }
}

/// <summary>Bone scale factors, multiplied with the setup scale.</summary>
public sealed class ScaleTimeline : KeyedTimeline<Vector2>
{
    /// <summary>Creates a timeline for a bone.</summary>
    public ScaleTimeline(int boneIndex) => Target = boneIndex;

    /// <inheritdoc />
    protected override Vector2 Interpolate(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);

    /// <inheritdoc />
    protected override void Write(Skeleton skeleton, Vector2 value)
    {
        var bone = skeleton.Bones[Target];
        bone.ScaleX = bone.Data.ScaleX * value.X;
        bone.ScaleY = bone.Data.ScaleY * value.Y;
    }
}

/// <summary>Slot tint, multiplied with the slot's setup colour (so one fade serves every skin).</summary>
public sealed class ColorTimeline : KeyedTimeline<Color>
{
    /// <summary>Creates a timeline for a slot.</summary>
    public ColorTimeline(int slotIndex) => Target = slotIndex;

    /// <inheritdoc />
    protected override Color Interpolate(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <inheritdoc />
    protected override void Write(Skeleton skeleton, Color value)
    {
        var slot = skeleton.Slots[Target];
        slot.Color = slot.SetupColor * value;
    }
}

/// <summary>Slot visibility; always held from key to key.</summary>
public sealed class VisibilityTimeline : KeyedTimeline<bool>
{
    /// <summary>Creates a timeline for a slot.</summary>
    public VisibilityTimeline(int slotIndex) => Target = slotIndex;

    /// <inheritdoc />
    protected override bool Interpolate(bool a, bool b, float t) => t >= 1f ? b : a;

    /// <inheritdoc />
    protected override void Write(Skeleton skeleton, bool value) => skeleton.Slots[Target].Visible = value;
}
