using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Delivers pointer events once per frame, right after the input is latched. The target under the pointer
/// is the topmost UI element given by <see cref="UiRaycaster"/>, else the nearest collider hit by the main
/// camera's ray (layer "Ignore Raycast" skipped, triggers included). Enter and exit go to the target and its
/// ancestors (a parent stays entered while the pointer is over any of its children); down to the first
/// handler from the target upwards, which becomes the press target; up to the press target; click to the
/// first click handler above the pressed object when released over it or its children; a drag starts when
/// the pointer moves beyond <see cref="DragThreshold"/> pixels while pressed and goes to the first drag
/// handler upwards (a different press target then gets its up and no click); scroll to the first handler
/// upwards. Only active and enabled behaviours receive events.
/// </summary>
public static class PointerDispatcher
{
    private static readonly PointerEventData[] _data =
    {
        new(PointerButton.Left), new(PointerButton.Right), new(PointerButton.Middle),
    };

    private static readonly GameObject?[] _clickTargets = new GameObject?[Input.ButtonCount];
    private static readonly GameObject?[] _dragCandidates = new GameObject?[Input.ButtonCount];

    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    private static List<GameObject> _hoverChain = new(16);
    private static List<GameObject> _nextChain = new(16);

    static PointerDispatcher() => ResetRegistry.Register(nameof(PointerDispatcher), Reset);

    /// <summary>
    /// Finds the topmost UI element at a screen point, or null; set by the UI layer (null: no UI). It must not
    /// allocate per call.
    /// </summary>
    public static Func<Vector2, GameObject?>? UiRaycaster { get; set; }

    /// <summary>Whether the pointer is over a UI element this frame.</summary>
    public static bool IsPointerOverUI { get; private set; }

    /// <summary>The object under the pointer this frame, or null.</summary>
    public static GameObject? Hovered { get; private set; }

    /// <summary>Pixels the pointer must move while pressed before a drag starts.</summary>
    public static float DragThreshold { get; set; } = 5f;

    /// <summary>The reused event data of the primary button.</summary>
    public static PointerEventData Primary => _data[0];

    internal static void Dispatch()
    {
        var position = Input.MousePosition;
        var target = FindTarget(position, out var hit, out bool overUi);
        IsPointerOverUI = overUi;
        Hovered = target;
        foreach (var d in _data)
        {
            d.Position = position;
            d.Delta = Input.MouseDelta;
            d.Hovered = target;
            d.IsOverUI = overUi;
            d.WorldHit = hit;
            d.ScrollDelta = Vector2.Zero;
        }

        UpdateHover(target);
        for (int b = 0; b < Input.ButtonCount; b++)
        {
            ProcessButton(b, target);
        }

        var scroll = Input.MouseScrollDelta;
        if (scroll != Vector2.Zero && target is not null)
        {
            _data[0].ScrollDelta = scroll;
            var handler = HandlerCalls.FindUpwards<IScrollHandler>(target);
            if (handler is not null)
            {
                HandlerCalls.Send(handler, _data[0], Scroll);
            }
        }
    }

    internal static void Reset()
    {
        _hoverChain.Clear();
        _nextChain.Clear();
        Array.Clear(_clickTargets);
        Array.Clear(_dragCandidates);
        foreach (var d in _data)
        {
            ClearPress(d);
            d.Hovered = null;
            d.WorldHit = default;
        }

        IsPointerOverUI = false;
        Hovered = null;
        DragThreshold = 5f;
    }

    private static GameObject? FindTarget(Vector2 position, out RaycastHit hit, out bool overUi)
    {
        hit = default;
        overUi = false;
        if (!Input.PointerPresent)
        {
            return null;
        }

        GameObject? ui = null;
        try
        {
            ui = UiRaycaster?.Invoke(position);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        if (ui.IsAlive())
        {
            overUi = true;
            return ui;
        }

        var camera = Camera.Main;
        if (camera is not null && Physics.Raycast(camera.ScreenPointToRay(position), out hit, camera.FarClipPlane, Physics.DefaultRaycastLayers))
        {
            return hit.GameObject;
        }

        hit = default;
        return null;
    }

    private static void UpdateHover(GameObject? target)
    {
        _nextChain.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            _nextChain.Add(t.GameObject);
        }

        var data = _data[0];
        // Deepest first both ways; objects in both chains stay entered.
        foreach (var obj in _hoverChain)
        {
            if (!_nextChain.Contains(obj))
            {
                HandlerCalls.Send(obj, data, Exit);
            }
        }

        foreach (var obj in _nextChain)
        {
            if (!_hoverChain.Contains(obj))
            {
                HandlerCalls.Send(obj, data, Enter);
            }
        }

        (_hoverChain, _nextChain) = (_nextChain, _hoverChain);
        _nextChain.Clear();
    }

    private static void ProcessButton(int button, GameObject? target)
    {
        var d = _data[button];
        bool down = Input.GetMouseButtonDown(button);
        bool up = Input.GetMouseButtonUp(button);
        if (down && up && Input.GetMouseButton(button))
        {
            // Released then pressed again between two frames.
            Release(button, d, target);
            Press(button, d, target);
            return;
        }

        if (down)
        {
            Press(button, d, target);
        }

        if (Input.GetMouseButton(button) && d.RawPressTarget is not null)
        {
            ProcessDrag(button, d);
        }

        if (up)
        {
            Release(button, d, target);
        }
    }

    private static void Press(int button, PointerEventData d, GameObject? target)
    {
        ClearPress(d);
        d.PressPosition = d.Position;
        d.RawPressTarget = target;
        if (target is null)
        {
            return;
        }

        d.EligibleForClick = true;
        _clickTargets[button] = HandlerCalls.FindUpwards<IPointerClickHandler>(target);
        _dragCandidates[button] = HandlerCalls.FindUpwards<IDragHandler>(target);
        var downTarget = HandlerCalls.FindUpwards<IPointerDownHandler>(target);
        d.PressTarget = downTarget ?? HandlerCalls.FindUpwards<IPointerUpHandler>(target) ?? _clickTargets[button];
        if (downTarget is not null)
        {
            HandlerCalls.Send(downTarget, d, Down);
        }
    }

    private static void ProcessDrag(int button, PointerEventData d)
    {
        var candidate = _dragCandidates[button];
        if (!d.Dragging && candidate.IsAlive() && Vector2.Distance(d.Position, d.PressPosition) > DragThreshold)
        {
            d.Dragging = true;
            d.DragTarget = candidate;
            HandlerCalls.Send(candidate!, d, BeginDrag);
            if (d.PressTarget is not null && d.PressTarget != candidate)
            {
                // The drag takes the press over: the pressed object is released without a click.
                var pressed = d.PressTarget;
                d.PressTarget = null;
                d.EligibleForClick = false;
                HandlerCalls.Send(pressed, d, Up);
            }

            HandlerCalls.Send(candidate!, d, Drag);
        }
        else if (d.Dragging && d.DragTarget.IsAlive() && d.Delta != Vector2.Zero)
        {
            HandlerCalls.Send(d.DragTarget!, d, Drag);
        }
    }

    private static void Release(int button, PointerEventData d, GameObject? target)
    {
        var pressed = d.PressTarget;
        var click = _clickTargets[button];
        bool clicked = d.EligibleForClick && click.IsAlive() && IsSelfOrDescendant(target, click!);
        bool dragged = d.Dragging && d.DragTarget.IsAlive();
        var dragTarget = d.DragTarget;

        if (pressed.IsAlive())
        {
            HandlerCalls.Send(pressed!, d, Up);
        }

        if (clicked)
        {
            HandlerCalls.Send(click!, d, Click);
        }

        if (dragged)
        {
            HandlerCalls.Send(dragTarget!, d, EndDrag);
        }

        ClearPress(d);
        _clickTargets[button] = null;
        _dragCandidates[button] = null;
    }

    private static void ClearPress(PointerEventData d)
    {
        d.PressTarget = null;
        d.RawPressTarget = null;
        d.DragTarget = null;
        d.Dragging = false;
        d.EligibleForClick = false;
    }

    private static bool IsSelfOrDescendant(GameObject? obj, GameObject ancestor)
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
