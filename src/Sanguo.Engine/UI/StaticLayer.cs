namespace Sanguo.Engine;

/// <summary>
/// Marks a UI subtree whose look stays the same from frame to frame (a backdrop, a panel's furniture). A host
/// that draws may paint it once into a texture and draw that in its place, painting it again when the window
/// or the layer changes size, after <see cref="MarkChanged"/>, and whenever a mask above it cuts it
/// differently. The fade of canvas groups above it is applied when the texture is drawn, so it needs no
/// repaint. Put only still graphics below it: animated sprites, hover tints and children that move would
/// freeze in the texture, so what moves belongs beside it, drawn on top. Nothing outside the node's own
/// rectangle is painted; a layer inside another one is painted as part of the outer one.
/// </summary>
public sealed class StaticLayer : Behaviour
{
    /// <summary>Changes with every <see cref="MarkChanged"/>; a host repaints when it differs from the one it painted.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the host that something below changed its look.</summary>
    public void MarkChanged() => Version++;
}
