/*
 * Gives the UI tests a shared way to reset the engine, build canvases and boxes, and inject mouse
 * input. Reset must come first, since it clears the world and restores the default window size;
 * trees are then built with Canvas and the box helpers, which all go through Node. Pointer changes
 * the input state and runs one frame, so its effects can be checked right after the call.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

/// <summary>Builds small UI trees for the UI tests.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = GameObject.Create<RectTransform>(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// With equal anchors, size is the element's own size; with anchors apart, it is added to the
    /// span between them.
    /// </summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Place(anchorMin, anchorMax, pivot, position, size);
        return rt;
    }

    /// <summary>A centred box of a size at a canvas position (relative to the parent's centre).</summary>
    public static RectTransform Box(string name, Transform parent, float x, float y, float width, float height) =>
        Node(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, y), new Vector2(width, height));

    public static Image ImageBox(string name, Transform parent, float x, float y, float width, float height)
    {
        var rt = Box(name, parent, x, y, width, height);
        return rt.GameObject.AddComponent<Image>();
    }

    /// <summary>
    /// Anchors at opposite corners with zero size make the element cover its parent exactly,
    /// whatever the window size.
    /// </summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = Node(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        return rt;
    }

    /// <summary>
    /// Call this after Reset, which would set the default size again.
    /// </summary>
    public static void Window(int width, int height) => Screen.SetSize(width, height);

    /// <summary>A fresh engine and the reference window size.</summary>
    public static void Reset()
    {
        World.Reset();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    /// <summary>
    /// Each component is compared on its own; the tolerance absorbs rounding in scaled rectangles
    /// such as 20 / 3.
    /// </summary>
    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance &&
            MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}

/// <summary>Injected mouse input, one frame per action.</summary>
internal static class Pointer
{
    public static void MoveTo(float x, float y)
    {
        Input.SetPointer(new Vector2(x, y));
        HeadlessHost.Run(1);
    }

    /// <summary>
    /// The move and the press fall in the same frame, and the button stays down until Release.
    /// </summary>
    public static void Press(float x, float y)
    {
        Input.SetPointer(new Vector2(x, y));
        Input.SetButton(0, true);
        HeadlessHost.Run(1);
    }

    /// <summary>
    /// A position other than that of the press tests letting go elsewhere, again within one frame.
    /// </summary>
    public static void Release(float x, float y)
    {
        Input.SetPointer(new Vector2(x, y));
        Input.SetButton(0, false);
        HeadlessHost.Run(1);
    }

    /// <summary>
    /// The scroll applies wherever the pointer was last placed.
    /// </summary>
    public static void Wheel(float notches)
    {
        Input.AddScroll(notches);
        HeadlessHost.Run(1);
    }
}
