using System.Numerics;

namespace Sanguo.Engine.Animation;

/// <summary>The posed state of one bone of a skeleton instance.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    /// <summary>The bone's setup data.</summary>
    public BoneData Data { get; }

    /// <summary>The parent bone instance; null for the root.</summary>
    public Bone? Parent { get; }

    /// <summary>Posed x offset from the parent.</summary>
    public float X { get; set; }

    /// <summary>Posed y offset from the parent.</summary>
    public float Y { get; set; }

    /// <summary>Posed rotation in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Posed x scale.</summary>
    public float ScaleX { get; set; }

    /// <summary>Posed y scale.</summary>
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, valid after <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 World { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Bone space to parent space from the current pose.</summary>
    public Matrix3x2 Local =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathUtil.Deg2Rad) * Matrix3x2.CreateTranslation(X, Y);

    /// <summary>Returns the bone to its setup values.</summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
