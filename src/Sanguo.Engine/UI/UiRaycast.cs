using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Hit testing of the UI: which element the pointer is over.</summary>
public static class UiRaycast
{
    /// <summary>
    /// The topmost raycast-target graphic under a window pixel across the enabled screen-space canvases
    /// (higher sort order first, later siblings over earlier ones, clipped by masks), or null.
    /// </summary>
    public static Graphic? GraphicAt(Vector2 screenPoint)
    {
        var finder = new Finder(screenPoint);
        UiWalker.Walk(ref finder, false);
        return finder.Hit;
    }

    /// <summary>The object of <see cref="GraphicAt"/>, or null.</summary>
    public static GameObject? ObjectAt(Vector2 screenPoint) => GraphicAt(screenPoint)?.GameObject;

    /// <summary>Whether any raycast-target graphic is under the window pixel.</summary>
    public static bool IsOverUi(Vector2 screenPoint) => GraphicAt(screenPoint) is not null;

    private struct Finder(Vector2 point) : IUiVisitor
    {
        public Graphic? Hit;

        public void Visit(in UiDrawItem item, bool blocksRaycasts)
        {
            // Draw order runs bottom to top, so the last hit is the topmost.
            if (!blocksRaycasts || !item.Graphic.RaycastTarget || (item.Clipped && !item.Clip.Contains(point)))
            {
                return;
            }

            var m = UiMath.ToPlane(item.Matrix);
            if (Matrix3x2.Invert(m, out var inverse) && item.LocalRect.Contains(Vector2.Transform(point, inverse)))
            {
                Hit = item.Graphic;
            }
        }
    }
}
