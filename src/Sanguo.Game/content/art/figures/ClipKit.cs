/*
 * Builds one animation clip for the unit skeleton through chained calls. The constructor creates
 * an empty clip; each keying method then resolves a bone or slot name to its index, adds a
 * timeline to the clip, fills it and returns the same kit, so calls can be strung together and the
 * result read from Clip. Flashes, blinks and fades are combinations of Show and Tint. Calling a
 * method twice for one target adds a second timeline and does not extend the first.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>Terse keying of one animation of the unit skeleton by bone and slot names.</summary>
internal sealed class ClipKit
{
    private readonly SkeletonData _data;

    public ClipKit(SkeletonData data, string name, float seconds)
    {
        _data = data;
        Clip = new SkeletonClip(name, seconds);
    }

    public SkeletonClip Clip { get; }

    /// <summary>
    /// Throws ArgumentException on an unknown name, so a misspelt bone stops the clip from being
    /// built instead of leaving a limb unanimated.
    /// </summary>
    private int Bone(string name) => _data.FindBone(name)?.Index ?? throw new ArgumentException("No bone " + name);

    private int Slot(string name) => _data.FindSlot(name)?.Index ?? throw new ArgumentException("No slot " + name);

    /// <summary>Rotation keys (seconds, degrees), eased in and out.</summary>
    public ClipKit Rot(string bone, params (float T, float Deg)[] keys) => Rot(bone, CurveType.EaseInOut, keys);

    public ClipKit Rot(string bone, CurveType curve, params (float T, float Deg)[] keys)
    {
        var tl = Clip.Add(new RotateTimeline(Bone(bone)));
        foreach (var (t, deg) in keys)
        {
            tl.Add(t, deg, curve);
        }

        return this;
    }

    public ClipKit Move(string bone, params (float T, float X, float Y)[] keys) => Move(bone, CurveType.EaseInOut, keys);

    public ClipKit Move(string bone, CurveType curve, params (float T, float X, float Y)[] keys)
    {
        var tl = Clip.Add(new TranslateTimeline(Bone(bone)));
        foreach (var (t, x, y) in keys)
        {
            tl.Add(t, new Vector2(x, y), curve);
        }

        return this;
    }

    public ClipKit Scale(string bone, params (float T, float X, float Y)[] keys)
    {
        var tl = Clip.Add(new ScaleTimeline(Bone(bone)));
        foreach (var (t, x, y) in keys)
        {
            tl.Add(t, new Vector2(x, y), CurveType.EaseInOut);
        }

        return this;
    }

    /// <summary>
    /// No curve is passed here, unlike in the bone and visibility methods, so the colour timeline's
    /// own default decides the easing.
    /// </summary>
    public ClipKit Tint(string slot, params (float T, Color C)[] keys)
    {
        var tl = Clip.Add(new ColorTimeline(Slot(slot)));
        foreach (var (t, c) in keys)
        {
            tl.Add(t, c);
        }

        return this;
    }

    /// <summary>
    /// Keys are stepped because visibility has no in-between: Flash("fx", 0.3f, 0.5f) becomes off
    /// at 0, on at 0.3 and off again at 0.5.
    /// </summary>
    public ClipKit Show(string slot, params (float T, bool On)[] keys)
    {
        var tl = Clip.Add(new VisibilityTimeline(Slot(slot)));
        foreach (var (t, on) in keys)
        {
            tl.Add(t, on, CurveType.Stepped);
        }

        return this;
    }

    /// <summary>Shows a slot only between two times.</summary>
    public ClipKit Flash(string slot, float from, float to) => Show(slot, (0f, false), (from, true), (to, false));

    public ClipKit Event(string name, float t)
    {
        Clip.AddEvent(name, t);
        return this;
    }

    /// <summary>A blink: eyes closed for a moment.</summary>
    public ClipKit Blink(float at, float seconds = 0.12f) =>
        Show("eyes", (0f, true), (at, false), (at + seconds, true)).Show("eyesClosed", (0f, false), (at, true), (at + seconds, false));

    /// <summary>Eyes shut from a time on.</summary>
    public ClipKit EyesShut(float from) => Show("eyes", (0f, true), (from, false)).Show("eyesClosed", (0f, false), (from, true));

    /// <summary>Fades every slot of the figure (and the shadow) to transparent between two times.</summary>
    public ClipKit Fade(float from, float to)
    {
        // Covers the slots listed in UnitRig.Slots; the skeleton must have them all, or Slot
        // throws partway with the earlier tints already added.
        foreach (var (slot, _) in UnitRig.Slots)
        {
            Tint(slot, (from, Color.White), (to, Color.White.WithAlpha(0f)));
        }

        return this;
    }
}
