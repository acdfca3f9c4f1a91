namespace Sanguo.Engine.Animation;

/// <summary>
/// One bone of a skeleton in its setup pose: position relative to its parent (skeleton units, y up),
/// rotation in degrees (counter-clockwise) and scale. Bones are listed parents first.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    /// <summary>Position in the skeleton's bone list.</summary>
    public int Index { get; }

    /// <summary>Unique name within the skeleton.</summary>
    public string Name { get; }

    /// <summary>The parent bone; null for the root.</summary>
    public BoneData? Parent { get; }

    /// <summary>Setup x offset from the parent.</summary>
    public float X { get; set; }

    /// <summary>Setup y offset from the parent.</summary>
    public float Y { get; set; }

    /// <summary>Setup rotation in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Setup scale along the bone's x axis.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Setup scale along the bone's y axis.</summary>
    public float ScaleY { get; set; } = 1f;

    /// <inheritdoc />
    public override string ToString() => Name;
}
