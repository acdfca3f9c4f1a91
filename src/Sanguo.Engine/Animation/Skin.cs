namespace Sanguo.Engine.Animation;

/// <summary>
/// A named set of attachments and slot colours. A skin maps (slot, attachment name) to the attachment
/// actually drawn; what a skin does not name falls back to the skeleton's default skin. A skin may also
/// recolour slots and scale the whole figure (bosses are drawn larger).
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), VectorAttachment?> _attachments = new();
    private readonly Dictionary<int, Color> _colors = new();

    /// <summary>Creates an empty skin.</summary>
    public Skin(string name) => Name = name;

    /// <summary>Skin name.</summary>
    public string Name { get; }

    /// <summary>Uniform scale of the whole figure under this skin.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Number of attachment entries.</summary>
    public int AttachmentCount => _attachments.Count;

    /// <summary>Sets the attachment of a slot under a name; null hides what the default skin would show.</summary>
    public void SetAttachment(int slotIndex, string name, VectorAttachment? attachment) => _attachments[(slotIndex, name)] = attachment;

    /// <summary>Finds an entry: true with the attachment (possibly null, meaning hidden) when the skin names it.</summary>
    public bool TryGetAttachment(int slotIndex, string name, out VectorAttachment? attachment) =>
        _attachments.TryGetValue((slotIndex, name), out attachment);

    /// <summary>Sets the setup colour of a slot under this skin.</summary>
    public void SetColor(int slotIndex, Color color) => _colors[slotIndex] = color;

    /// <summary>The setup colour this skin gives a slot, if any.</summary>
    public bool TryGetColor(int slotIndex, out Color color) => _colors.TryGetValue(slotIndex, out color);

    /// <summary>Every entry (for export and checks).</summary>
    public IEnumerable<KeyValuePair<(int Slot, string Name), VectorAttachment?>> Attachments => _attachments;

    /// <summary>Every colour override (for export and checks).</summary>
    public IEnumerable<KeyValuePair<int, Color>> Colors => _colors;

    /// <inheritdoc />
    public override string ToString() => Name;
}
