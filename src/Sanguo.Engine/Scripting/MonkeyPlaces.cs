using System.Numerics;

namespace Sanguo.Engine.Scripting;

/// <summary>A window pixel a monkey may aim at and the object it is aimed at there (none for a bare pixel).</summary>
internal readonly record struct MonkeyPlace(Vector2 At, GameObject? Target);

/// <summary>
/// Finds what a player could press right now: screen-space UI nodes with a press, click, drag or wheel handler,
/// and colliders seen by the main camera, each only where the pointer would really reach it (nothing drawn over
/// it takes the press first). Nodes the options avoid are left out.
/// </summary>
internal sealed class MonkeyPlaces
{
    private readonly HashSet<string> _avoided;

    public MonkeyPlaces(IReadOnlyCollection<string> avoided) => _avoided = new HashSet<string>(avoided, StringComparer.Ordinal);

    /// <summary>UI nodes a press, click, drag or wheel reaches, with a point on each.</summary>
    public void CollectUi(List<MonkeyPlace> into, bool scrollOnly, Func<float> random)
    {
        into.Clear();
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveInHierarchy || obj.Destroyed ||
                obj.Transform is not RectTransform { RootCanvas.RenderMode: CanvasRenderMode.ScreenSpace } rect ||
                !(scrollOnly ? HandlerCalls.Handles<IScrollHandler>(obj) : Pressable(obj)) || IsAvoided(obj))
            {
                continue;
            }

            var box = rect.ScreenRect.Intersect(new Rect(0, 0, Screen.Width, Screen.Height));
            if (box.Width < 1 || box.Height < 1)
            {
                continue;
            }

            // Somewhere inside first (a slider's far end, a list's lower rows), else the centre.
            var inside = box.PointAt(new Vector2(0.1f + 0.8f * random(), 0.1f + 0.8f * random()));
            if (ReachesUi(inside, obj))
            {
                into.Add(new MonkeyPlace(inside, obj));
            }
            else if (ReachesUi(box.Center, obj))
            {
                into.Add(new MonkeyPlace(box.Center, obj));
            }
        }
    }

    /// <summary>Colliders the main camera sees where no UI covers them, aimed at their centres.</summary>
    public void CollectWorld(List<MonkeyPlace> into)
    {
        into.Clear();
        var colliders = PhysicsSystem.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var obj = colliders[i].GameObject;
            if (IsAvoided(obj) ||
                !PointerTargets.TryWorldToScreen(colliders[i].Bounds.Center, out var at, out _))
            {
                continue;
            }

            if (HitAt(at) == obj)
            {
                into.Add(new MonkeyPlace(at, obj));
            }
        }
    }

    /// <summary>The given objects where the pointer reaches them (see <see cref="TryReach"/>).</summary>
    public static void CollectDrops(IEnumerable<GameObject>? objects, List<MonkeyPlace> into)
    {
        into.Clear();
        foreach (var obj in objects ?? Array.Empty<GameObject>())
        {
            if (TryReach(obj, out var place))
            {
                into.Add(place);
            }
        }
    }

    /// <summary>
    /// Where the pointer reaches an object now: a UI node at the centre of its rectangle when a press there lands
    /// on it, a world object at its aim point when no UI covers that (its collider may be asleep: a drop place).
    /// </summary>
    public static bool TryReach(GameObject obj, out MonkeyPlace place)
    {
        place = default;
        if (!obj.IsAlive() || !obj.ActiveInHierarchy)
        {
            return false;
        }

        if (obj.Transform is RectTransform { RootCanvas.RenderMode: CanvasRenderMode.ScreenSpace } rect)
        {
            place = new MonkeyPlace(rect.ScreenRect.Center, obj);
            return ReachesUi(place.At, obj);
        }

        if (PointerTargets.TryWorldToScreen(PointerTargets.WorldAimPoint(obj), out var at, out _) && !CoveredByUi(at))
        {
            place = new MonkeyPlace(at, obj);
            return true;
        }

        return false;
    }

    /// <summary>What a press at a window pixel would land on: UI first, then the nearest collider.</summary>
    public static GameObject? HitAt(Vector2 at)
    {
        var ui = PointerDispatcher.UiRaycaster?.Invoke(at);
        if (ui.IsAlive())
        {
            return ui;
        }

        var camera = Camera.Main;
        return camera is not null && Physics.Raycast(camera.ScreenPointToRay(at), out var hit, camera.FarClipPlane)
            ? hit.GameObject
            : null;
    }

    /// <summary>Whether the object or one of its ancestors is one the options avoid.</summary>
    public bool IsAvoided(GameObject? obj)
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            if (_avoided.Contains(t.GameObject.Name))
            {
                return true;
            }
        }

        return false;
    }

    private static bool CoveredByUi(Vector2 at) => PointerDispatcher.UiRaycaster?.Invoke(at).IsAlive() == true;

    private static bool Pressable(GameObject obj) =>
        HandlerCalls.Handles<IPointerDownHandler>(obj) || HandlerCalls.Handles<IPointerClickHandler>(obj) ||
        HandlerCalls.Handles<IBeginDragHandler>(obj) || HandlerCalls.Handles<IScrollHandler>(obj);

    // The press at the point lands on the node or on one of its children, which hand it up to the node.
    private static bool ReachesUi(Vector2 at, GameObject node)
    {
        var hit = PointerDispatcher.UiRaycaster?.Invoke(at);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == node)
            {
                return true;
            }
        }

        return false;
    }
}
