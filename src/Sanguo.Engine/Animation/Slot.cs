namespace Sanguo.Engine.Animation;

/// <summary>The posed state of one slot of a skeleton instance.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        SetupColor = data.Color;
        Color = data.Color;
        Visible = data.Visible;
    }

    /// <summary>The slot's setup data.</summary>
    public SlotData Data { get; }

    /// <summary>The bone the slot follows.</summary>
    public Bone Bone { get; }

    /// <summary>Colour of the setup pose under the current skin.</summary>
    public Color SetupColor { get; internal set; }

    /// <summary>Current tint.</summary>
    public Color Color { get; set; }

    /// <summary>Whether the slot draws.</summary>
    public bool Visible { get; set; }

    /// <summary>The attachment the current skin resolves for the slot, or null.</summary>
    public VectorAttachment? Attachment { get; internal set; }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
