namespace Sanguo.Engine.Animation;

/// <summary>
/// What a slot shows: vector shapes in the bone's local space (skeleton units, y up, origin at the
/// bone). Shared by every skeleton instance; never changed while drawing.
/// </summary>
public sealed class VectorAttachment
{
    /// <summary>Creates an attachment from a picture.</summary>
    public VectorAttachment(string name, VectorPicture picture)
    {
        Name = name;
        Picture = picture;
    }

    /// <summary>Attachment name (the key within a skin).</summary>
    public string Name { get; }

    /// <summary>The shapes, back to front.</summary>
    public VectorPicture Picture { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
