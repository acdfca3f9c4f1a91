using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Mouse buttons as pointer events name them.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}

/// <summary>
/// What a pointer event is about. The dispatcher keeps one instance per button and reuses it every frame:
/// copy what you need, do not keep the instance.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(PointerButton button) => Button = button;

    /// <summary>The button this data belongs to (enter, exit and scroll use the primary button's data).</summary>
    public PointerButton Button { get; }

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer this frame (UI element or collider object), or null.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object that received the press (up and click go to it), or null.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object under the pointer when the button went down.</summary>
    public GameObject? RawPressTarget { get; internal set; }

    /// <summary>The object being dragged, or null.</summary>
    public GameObject? DragTarget { get; internal set; }

    /// <summary>Whether a drag is in progress.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether the pointer is over a UI element this frame.</summary>
    public bool IsOverUI { get; internal set; }

    /// <summary>The collider hit under the pointer this frame (default when over UI or nothing).</summary>
    public RaycastHit WorldHit { get; internal set; }

    internal bool EligibleForClick { get; set; }
}
