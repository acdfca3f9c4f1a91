namespace Sanguo.Engine.Animation;

/// <summary>
/// A skeleton data asset: bones (parents first), slots in draw order, skins and named animations.
/// Built once (in code or from JSON) and shared by every skeleton player that shows it.
/// </summary>
public sealed class SkeletonData
{
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    private readonly List<Skin> _skinList = new();
    private readonly Dictionary<string, SkeletonClip> _clips = new(StringComparer.Ordinal);
    private readonly List<SkeletonClip> _clipList = new();

    /// <summary>Creates an empty skeleton with its default skin.</summary>
    public SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = new Skin("default");
    }

    /// <summary>Asset name.</summary>
    public string Name { get; }

    /// <summary>The skin every other skin falls back to.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>Bones, parents before children.</summary>
    public IReadOnlyList<BoneData> Bones => _bones;

    /// <summary>Slots in draw order (back to front).</summary>
    public IReadOnlyList<SlotData> Slots => _slots;

    /// <summary>Named skins in the order added (the default skin excluded).</summary>
    public IReadOnlyList<Skin> Skins => _skinList;

    /// <summary>Animations in the order added.</summary>
    public IReadOnlyList<SkeletonClip> Animations => _clipList;

    /// <summary>Adds a bone under a parent (null for the root, which must come first).</summary>
    public BoneData AddBone(string name, string? parent, float x = 0f, float y = 0f, float rotation = 0f)
    {
        if (FindBone(name) is not null)
        {
            throw new ArgumentException("Duplicate bone: " + name, nameof(name));
        }

        BoneData? parentBone = null;
        if (parent is not null)
        {
            parentBone = FindBone(parent) ?? throw new ArgumentException("Unknown parent bone: " + parent, nameof(parent));
        }
        else if (_bones.Count > 0)
        {
            throw new ArgumentException("Only the first bone may be the root: " + name, nameof(parent));
        }

        var bone = new BoneData(_bones.Count, name, parentBone) { X = x, Y = y, Rotation = rotation };
        _bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on a bone, drawn in front of every slot added before it.</summary>
    public SlotData AddSlot(string name, string bone, string? attachmentName = null)
    {
        if (FindSlot(name) is not null)
        {
            throw new ArgumentException("Duplicate slot: " + name, nameof(name));
        }

        var boneData = FindBone(bone) ?? throw new ArgumentException("Unknown bone: " + bone, nameof(bone));
        var slot = new SlotData(_slots.Count, name, boneData) { AttachmentName = attachmentName ?? name };
        _slots.Add(slot);
        return slot;
    }

    /// <summary>Adds (or returns the existing) named skin.</summary>
    public Skin AddSkin(string name)
    {
        if (_skins.TryGetValue(name, out var existing))
        {
            return existing;
        }

        var skin = new Skin(name);
        _skins.Add(name, skin);
        _skinList.Add(skin);
        return skin;
    }

    /// <summary>Adds an animation; a second one with the same name replaces the first.</summary>
    public SkeletonClip AddAnimation(SkeletonClip clip)
    {
        if (_clips.TryGetValue(clip.Name, out var old))
        {
            _clipList[_clipList.IndexOf(old)] = clip;
        }
        else
        {
            _clipList.Add(clip);
        }

        _clips[clip.Name] = clip;
        return clip;
    }

    /// <summary>A bone by name, or null.</summary>
    public BoneData? FindBone(string name)
    {
        foreach (var b in _bones)
        {
            if (b.Name == name)
            {
                return b;
            }
        }

        return null;
    }

    /// <summary>A slot by name, or null.</summary>
    public SlotData? FindSlot(string name)
    {
        foreach (var s in _slots)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>A skin by name ("default" gives the default skin), or null.</summary>
    public Skin? FindSkin(string name) => name == DefaultSkin.Name ? DefaultSkin : _skins.GetValueOrDefault(name);

    /// <summary>An animation by name, or null.</summary>
    public SkeletonClip? FindAnimation(string name) => _clips.GetValueOrDefault(name);

    /// <inheritdoc />
    public override string ToString() => Name;
}
