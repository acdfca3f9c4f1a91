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
    private static List<GameObject> _hoverChain = new(16);
    private static List<GameObject> _nextChain = new(16);

    static PointerDispatcher() => InputSystem.Ensure();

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
            var handler = FindHandler(target, PointerEvent.Scroll);
            if (handler is not null)
            {
                Deliver(handler, PointerEvent.Scroll, _data[0]);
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
                Deliver(obj, PointerEvent.Exit, data);
            }
        }

        foreach (var obj in _nextChain)
        {
            if (!_hoverChain.Contains(obj))
            {
                Deliver(obj, PointerEvent.Enter, data);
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
        _clickTargets[button] = FindHandler(target, PointerEvent.Click);
        _dragCandidates[button] = FindHandler(target, PointerEvent.Drag);
        var downTarget = FindHandler(target, PointerEvent.Down);
        d.PressTarget = downTarget ?? FindHandler(target, PointerEvent.Up) ?? _clickTargets[button];
        if (downTarget is not null)
        {
            Deliver(downTarget, PointerEvent.Down, d);
        }
    }

    private static void ProcessDrag(int button, PointerEventData d)
    {
        var candidate = _dragCandidates[button];
        if (!d.Dragging && candidate.IsAlive() && Vector2.Distance(d.Position, d.PressPosition) > DragThreshold)
        {
            d.Dragging = true;
            d.DragTarget = candidate;
            Deliver(candidate!, PointerEvent.BeginDrag, d);
            if (d.PressTarget is not null && d.PressTarget != candidate)
            {
                // The drag takes the press over: the pressed object is released without a click.
                var pressed = d.PressTarget;
                d.PressTarget = null;
                d.EligibleForClick = false;
                Deliver(pressed, PointerEvent.Up, d);
            }

            Deliver(candidate!, PointerEvent.Drag, d);
        }
        else if (d.Dragging && d.DragTarget.IsAlive() && d.Delta != Vector2.Zero)
        {
            Deliver(d.DragTarget!, PointerEvent.Drag, d);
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
            Deliver(pressed!, PointerEvent.Up, d);
        }

        if (clicked)
        {
            Deliver(click!, PointerEvent.Click, d);
        }

        if (dragged)
        {
            Deliver(dragTarget!, PointerEvent.EndDrag, d);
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

    private static GameObject? FindHandler(GameObject start, PointerEvent kind)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            if (Handles(t.GameObject, kind))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static bool Handles(GameObject obj, PointerEvent kind)
    {
        if (obj.Destroyed)
        {
            return false;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b && Implements(b, kind))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Implements(Behaviour b, PointerEvent kind) => kind switch
    {
        PointerEvent.Down => b is IPointerDownHandler,
        PointerEvent.Up => b is IPointerUpHandler,
        PointerEvent.Enter => b is IPointerEnterHandler,
        PointerEvent.Exit => b is IPointerExitHandler,
        PointerEvent.Click => b is IPointerClickHandler,
        PointerEvent.BeginDrag => b is IBeginDragHandler,
        PointerEvent.Drag => b is IDragHandler,
        PointerEvent.EndDrag => b is IEndDragHandler,
        PointerEvent.Scroll => b is IScrollHandler,
        _ => false,
    };

    private static void Deliver(GameObject obj, PointerEvent kind, PointerEventData d)
    {
        if (obj.Destroyed)
        {
            return;
        }

        var components = obj.Components;
        // Index loop: a handler may add components to its own object.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b)
            {
                continue;
            }

            try
            {
                Invoke(b, kind, d);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void Invoke(Behaviour b, PointerEvent kind, PointerEventData d)
    {
        switch (kind)
        {
            case PointerEvent.Down when b is IPointerDownHandler h:
                h.OnPointerDown(d);
                break;
            case PointerEvent.Up when b is IPointerUpHandler h:
                h.OnPointerUp(d);
                break;
            case PointerEvent.Enter when b is IPointerEnterHandler h:
                h.OnPointerEnter(d);
                break;
            case PointerEvent.Exit when b is IPointerExitHandler h:
                h.OnPointerExit(d);
                break;
            case PointerEvent.Click when b is IPointerClickHandler h:
                h.OnPointerClick(d);
                break;
            case PointerEvent.BeginDrag when b is IBeginDragHandler h:
                h.OnBeginDrag(d);
                break;
            case PointerEvent.Drag when b is IDragHandler h:
                h.OnDrag(d);
                break;
            case PointerEvent.EndDrag when b is IEndDragHandler h:
                h.OnEndDrag(d);
                break;
            case PointerEvent.Scroll when b is IScrollHandler h:
                h.OnScroll(d);
                break;
        }
    }

    private enum PointerEvent
    {
        Down,
        Up,
        Enter,
        Exit,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }
}
