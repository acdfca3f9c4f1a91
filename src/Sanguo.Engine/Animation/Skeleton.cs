using System.Numerics;

namespace Sanguo.Engine.Animation;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>: bone and slot states, the current skin, and
/// the list of attachments to draw. Posing and collecting draw items allocate nothing.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly SkeletonDrawItem[] _drawItems;
    private int _drawCount;

    /// <summary>Creates an instance in the setup pose with the default skin.</summary>
    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            var b = data.Bones[i];
            _bones[i] = new Bone(b, b.Parent is null ? null : _bones[b.Parent.Index]);
        }

        _slots = new Slot[data.Slots.Count];
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i] = new Slot(data.Slots[i], _bones[data.Slots[i].Bone.Index]);
        }

        _drawItems = new SkeletonDrawItem[_slots.Length];
        SetToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>The shared data.</summary>
    public SkeletonData Data { get; }

    /// <summary>Bone instances, parents first.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Slot instances in draw order.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The current skin (null: only the default skin).</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Figure scale of the current skin.</summary>
    public float Scale => Skin?.Scale ?? 1f;

    /// <summary>
    /// Switches skin by name and returns the slots to the setup pose under it. False (and no change)
    /// when the skeleton has no such skin.
    /// </summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null)
        {
            return false;
        }

        Skin = ReferenceEquals(skin, Data.DefaultSkin) ? null : skin;
        SetSlotsToSetupPose();
        return true;
    }

    /// <summary>Bones and slots back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>Every bone back to its setup values.</summary>
    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones)
        {
            b.SetToSetupPose();
        }
    }

    /// <summary>Every slot back to its setup colour, visibility and attachment under the current skin.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
        {
            var data = slot.Data;
            var color = data.Color;
            if (Skin is not null && Skin.TryGetColor(data.Index, out var skinColor))
            {
                color = skinColor;
            }

            slot.SetupColor = color;
            slot.Color = color;
            slot.Visible = data.Visible;
            slot.Attachment = ResolveAttachment(data.Index, data.AttachmentName);
        }
    }

    /// <summary>The attachment a slot shows under the current skin for a name, falling back to the default skin.</summary>
    public VectorAttachment? ResolveAttachment(int slotIndex, string? name)
    {
        if (name is null)
        {
            return null;
        }

        if (Skin is not null && Skin.TryGetAttachment(slotIndex, name, out var fromSkin))
        {
            return fromSkin;
        }

        return Data.DefaultSkin.TryGetAttachment(slotIndex, name, out var fromDefault) ? fromDefault : null;
    }

    /// <summary>Bone world matrices from the current pose.</summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(Scale);
        foreach (var b in _bones)
        {
            b.World = b.Local * (b.Parent?.World ?? root);
        }
    }

    /// <summary>Fills the draw list from the current pose (call after <see cref="UpdateWorldTransform"/>).</summary>
    public ReadOnlySpan<SkeletonDrawItem> CollectDrawItems()
    {
        int n = 0;
        foreach (var slot in _slots)
        {
            if (!slot.Visible || slot.Attachment is null || slot.Color.A <= 0f)
            {
                continue;
            }

            _drawItems[n++] = new SkeletonDrawItem(slot.Attachment.Picture, slot.Bone.World, slot.Color, slot.Data.Index);
        }

        _drawCount = n;
        return DrawItems;
    }

    /// <summary>The draw list of the last <see cref="CollectDrawItems"/>, back to front.</summary>
    public ReadOnlySpan<SkeletonDrawItem> DrawItems => new(_drawItems, 0, _drawCount);

    /// <summary>A bone instance by name, or null.</summary>
    public Bone? FindBone(string name)
    {
        var data = Data.FindBone(name);
        return data is null ? null : _bones[data.Index];
    }

    /// <summary>A slot instance by name, or null.</summary>
    public Slot? FindSlot(string name)
    {
        var data = Data.FindSlot(name);
        return data is null ? null : _slots[data.Index];
    }
}
