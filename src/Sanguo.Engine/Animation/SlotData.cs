namespace Sanguo.Engine.Animation;

/// <summary>
/// A drawing slot: a place on a bone where one attachment shows. Slots are drawn in list order, back
/// to front. The setup attachment name is looked up in the current skin, then in the default skin.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in the draw order.</summary>
    public int Index { get; }

    /// <summary>Unique name within the skeleton.</summary>
    public string Name { get; }

    /// <summary>The bone the slot follows.</summary>
    public BoneData Bone { get; }

    /// <summary>Setup tint of the slot.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the attachment shown in the setup pose; null shows nothing.</summary>
    public string? AttachmentName { get; set; }

    /// <summary>Whether the slot shows in the setup pose.</summary>
    public bool Visible { get; set; } = true;

    /// <inheritdoc />
    public override string ToString() => Name;
}
