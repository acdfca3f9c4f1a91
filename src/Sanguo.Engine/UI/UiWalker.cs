/*
 * Turns the live UI hierarchy into placed, tinted and clipped draw items for whichever visitor is
 * passed in. Walk starts Node on each root; Node reads the components, sends the node's graphic
 * through Item to the visitor, then recurses into the children with the finished rectangle, matrix
 * and state. State is a struct passed by value, so what a node changes reaches its descendants but
 * not its siblings, while the visitor goes by reference and keeps what it gathers.
 */
using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Receives the graphics of the UI in draw order.</summary>
internal interface IUiVisitor
{
    /// <summary>One visible graphic; <paramref name="blocksRaycasts"/> is false below a non-blocking canvas group.</summary>
    void Visit(in UiDrawItem item, bool blocksRaycasts);
}

/// <summary>
/// Walks enabled root canvases in draw order and their hierarchies depth first (later siblings on top),
/// laying out each rectangle from its parent's once. Allocation free.
/// </summary>
internal static class UiWalker
{
    /// <summary>
    /// Refilled by every walk, so a visitor must not start another walk while one is running.
    /// </summary>
    private static readonly List<Canvas> Roots = new(16);

    public static void Walk<TVisitor>(ref TVisitor visitor, bool includeWorldSpace)
        where TVisitor : struct, IUiVisitor
    {
        UiSystem.CollectRoots(Roots, includeWorldSpace);
        for (int i = 0; i < Roots.Count; i++)
        {
            var canvas = Roots[i];
            var rt = canvas.RectTransform!;
            bool world = canvas.RenderMode == CanvasRenderMode.WorldSpace;
            var size = canvas.Size;
            // World canvases use their transform's own matrix; screen ones map canvas units to
            // window pixels, widened to 4x4 so Node treats both alike.
            var m = world ? rt.LocalToWorld : ToMatrix4(canvas.CanvasToScreen());
            var state = new State(canvas, world, world ? 1f : canvas.ScaleFactor, 1f, true, false, default);
            Node(ref visitor, rt, rt.RectOfSize(size), m, state);
        }
    }

    private static void Node<TVisitor>(ref TVisitor visitor, Transform t, Rect rect, Matrix4x4 toTarget, State state)
        where TVisitor : struct, IUiVisitor
    {
        var go = t.GameObject;
        Graphic? graphic = null;
        StaticLayer? layer = null;
        bool masks = false;
        var components = go.Components;
        // The whole list is read before the graphic is visited, so a group listed after the
        // graphic still fades it.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A nested canvas that is off hides its whole subtree; the root was already vetted
                // by CollectRoots.
                case Canvas c when c != state.Root && !c.IsActiveAndEnabled:
                    return;
                case CanvasGroup g when !g.Destroyed:
                    // Nested groups multiply: 0.5 inside 0.5 leaves 0.25. One non-blocking group
                    // turns blocking off for everything below it.
                    state.Alpha *= g.Alpha;
                    state.Blocks &= g.BlocksRaycasts;
                    break;
                case Graphic gr when graphic is null && gr.IsActiveAndEnabled:
                    graphic = gr;
                    break;
                case RectMask mask when mask.IsActiveAndEnabled:
                    masks = true;
                    break;
                case StaticLayer l when l.IsActiveAndEnabled:
                    layer = l;
                    break;
            }
        }

        // Only the outermost layer is recorded. Running after the groups but before this node's
        // mask, it takes the node's own alpha into LayerAlpha but only the masks above into
        // LayerClip.
        if (layer is not null && state.Layer is null && !state.World)
        {
            state.Layer = layer;
            state.LayerRect = UiMath.Bounds(rect, UiMath.ToPlane(toTarget));
            state.LayerAlpha = state.Alpha;
            state.LayerClipped = state.Clipped;
            state.LayerClip = state.Clip;
        }

        if (graphic is not null)
        {
            visitor.Visit(Item(graphic, rect, toTarget, state), state.Blocks);
        }

        // Comes after the visit, so a mask clips its descendants but not the graphic on its own
        // node. Clip means nothing until Clipped is set, so the first mask replaces it and later
        // ones intersect.
        if (masks && !state.World)
        {
            var bounds = UiMath.Bounds(rect, UiMath.ToPlane(toTarget));
            state.Clip = state.Clipped ? state.Clip.Intersect(bounds) : bounds;
            state.Clipped = true;
        }

        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf || child.GameObject.Destroyed)
            {
                continue;
            }

            Rect childRect;
            Vector3 localPosition;
            if (child is RectTransform crt)
            {
                childRect = crt.RectOfSize(crt.SizeIn(rect.Size));
                localPosition = crt.LocalPositionIn(rect);
            }
            else
            {
                // A plain transform has no size, so rectangles below it are laid out against an
                // empty parent.
                childRect = default;
                localPosition = child.LocalPosition;
            }

            // With row vectors the left matrix applies first: child to parent, then parent to
            // target.
            Node(ref visitor, child, childRect, UiMath.LocalMatrix(child, localPosition) * toTarget, state);
        }
    }

    private static UiDrawItem Item(Graphic graphic, Rect rect, Matrix4x4 m, in State state)
    {
        // A product alpha of 0.8 under groups of 0.5 gives 0.4 in Color, while Alpha stays 0.5.
        var color = graphic.Color * graphic.Tint;
        return new UiDrawItem
        {
            Graphic = graphic,
            Canvas = state.Root,
            LocalRect = rect,
            Matrix = m,
            WorldSpace = state.World,
            ScreenRect = state.World ? default : UiMath.Bounds(rect, UiMath.ToPlane(m)),
            // The local x axis as seen on screen (y down): positive turns clockwise.
            RotationDegrees = MathF.Atan2(m.M12, m.M11) * MathUtil.Rad2Deg,
            Color = color.WithAlpha(color.A * state.Alpha),
            Alpha = state.Alpha,
            Clipped = state.Clipped,
            Clip = state.Clip,
            Scale = state.Scale,
            Layer = state.Layer,
            LayerRect = state.LayerRect,
            LayerAlpha = state.LayerAlpha,
            LayerClipped = state.LayerClipped,
            LayerClip = state.LayerClip,
        };
    }

    /// <summary>
    /// Translation goes to the fourth row, where UiMath.ToPlane reads it back as M41 and M42.
    /// </summary>
    private static Matrix4x4 ToMatrix4(Matrix3x2 m) => new(
        m.M11, m.M12, 0f, 0f,
        m.M21, m.M22, 0f, 0f,
        0f, 0f, 1f, 0f,
        m.M31, m.M32, 0f, 1f);

    private struct State(Canvas root, bool world, float scale, float alpha, bool blocks, bool clipped, Rect clip)
    {
        public readonly Canvas Root = root;
        public readonly bool World = world;
        public readonly float Scale = scale;
        public float Alpha = alpha;
        public bool Blocks = blocks;
        public bool Clipped = clipped;
        public Rect Clip = clip;
        public StaticLayer? Layer;
        public Rect LayerRect;
        public float LayerAlpha;
        public bool LayerClipped;
        public Rect LayerClip;
    }
}
