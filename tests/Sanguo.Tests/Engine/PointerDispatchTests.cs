/*
 * Drives the pointer dispatcher through whole engine frames and checks which objects hear which
 * pointer events, and in what order. A test builds nodes carrying Recorder or Dragger, points the
 * fake UI hook at one of them through _ui or leaves it null so colliders are tried, then calls
 * Frame to feed input and step the world. The handlers append to the shared static Log, which
 * Drain turns into one string and empties, so a later assertion sees just the events since the
 * previous drain.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class PointerDispatchTests : IDisposable
{
    /// <summary>
    /// Static because the nested handlers have no reference to the test instance; the constructor
    /// empties it, as it outlives a single test.
    /// </summary>
    private static readonly List<string> Log = new();
    private static readonly Vector2 Centre = new(960, 540);
    private GameObject? _ui;
    /// <summary>
    /// The field initializer runs before the constructor body, so this holds the hook as it was
    /// before the test replaced it.
    /// </summary>
    private readonly Func<Vector2, GameObject?>? _installedHook = PointerDispatcher.UiRaycaster;

    public PointerDispatchTests()
    {
        World.Reset();
        Log.Clear();
        // The lambda reads _ui at call time, so assigning the field between frames is enough to
        // move the UI hit.
        PointerDispatcher.UiRaycaster = _ => _ui;
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent(new Camera());
    }

    // The UI layer installs its hook once per process; put it back for the tests that follow.
    public void Dispose() => PointerDispatcher.UiRaycaster = _installedHook;

    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
        IPointerExitHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData e) => Log.Add(Name + ":Down");

        public void OnPointerUp(PointerEventData e) => Log.Add(Name + ":Up");

        public void OnPointerEnter(PointerEventData e) => Log.Add(Name + ":Enter");

        public void OnPointerExit(PointerEventData e) => Log.Add(Name + ":Exit");

        public void OnPointerClick(PointerEventData e) => Log.Add(Name + ":Click");
    }

    private sealed class Dragger : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public void OnBeginDrag(PointerEventData e) => Log.Add(Name + ":BeginDrag");

        public void OnDrag(PointerEventData e) => Log.Add($"{Name}:Drag{e.Delta.X}");

        public void OnEndDrag(PointerEventData e) => Log.Add(Name + ":EndDrag");

        public void OnScroll(PointerEventData e) => Log.Add($"{Name}:Scroll{e.ScrollDelta.Y}");
    }

    private static GameObject Node(string name, GameObject? parent = null, bool recorder = true)
    {
        var go = GameObject.Create(name, parent?.Transform);
        if (recorder)
        {
            go.AddComponent(new Recorder());
        }

        return go;
    }

    /// <summary>
    /// The node's collider sits on the view axis at depth z, so a pointer at Centre meets it unless
    /// something nearer, or the UI hook, takes the hit.
    /// </summary>
    private static GameObject Solid(string name, float z, string layer = "Default")
    {
        var go = Node(name);
        go.Transform.Position = new Vector3(0, 0, z);
        go.Layer = Layers.NameToLayer(layer);
        go.AddComponent(new BoxCollider());
        return go;
    }

    /// <summary>
    /// Input is queued before the step, so the dispatcher sees it in that same frame. A null button
    /// leaves the button as it was, which is how a test keeps a press held while moving.
    /// </summary>
    private static void Frame(Vector2 at, bool? button = null, float scroll = 0f)
    {
        Input.SetPointer(at);
        if (button is { } b)
        {
            Input.SetButton(0, b);
        }

        if (scroll != 0f)
        {
            Input.AddScroll(scroll);
        }

        World.Step();
    }

    private static string Drain()
    {
        var s = string.Join(" ", Log);
        Log.Clear();
        return s;
    }

    [Fact]
    public void The_UI_hook_wins_over_colliders_and_sets_pointer_over_UI()
    {
        Solid("world", 5f);
        _ui = Node("ui");
        Frame(Centre, true);
        Assert.Equal("ui:Enter ui:Down", Drain());
        Assert.True(PointerDispatcher.IsPointerOverUI);

        _ui = null;
        Frame(Centre, false);
        // The hover change is delivered before the release, and the release still goes to the
        // pressed object even though the pointer is now over another one.
        Assert.Equal("ui:Exit world:Enter ui:Up", Drain());
        Assert.False(PointerDispatcher.IsPointerOverUI);
    }

    [Fact]
    public void The_nearest_collider_wins_triggers_count_and_ignore_raycast_is_skipped()
    {
        Solid("skipped", 2f, "Ignore Raycast");
        Solid("far", 8f);
        var near = Solid("near", 5f);
        near.GetComponent<BoxCollider>()!.IsTrigger = true;
        Frame(Centre, true);
        Assert.Equal("near:Enter near:Down", Drain());
        Assert.Same(near, PointerDispatcher.Hovered);
        // The default box is one unit deep, so its front face lies at 5 - 0.5 = 4.5.
        Assert.Equal(4.5f, PointerDispatcher.Primary.WorldHit.Point.Z, 4);

        near.SetActive(false);
        Frame(Centre);
        // The object that was hovered is inactive by now and logs no Exit.
        Assert.Equal("far:Enter", Drain());
    }

    [Fact]
    public void Enter_and_exit_bubble_so_a_panel_stays_entered_over_any_child()
    {
        var panel = Node("panel");
        var a = Node("a", panel);
        var b = Node("b", panel);
        var bare = Node("bare", panel, recorder: false);
        // Steps run in order and build on the hover left by the one before. From a to b the shared
        // ancestor panel hears nothing; bare has no recorder, so b only exits while panel stays
        // entered.
        var steps = new (GameObject? Target, string Expected)[]
        {
            (a, "a:Enter panel:Enter"),
            (b, "a:Exit b:Enter"),
            (bare, "b:Exit"),
            (bare, ""),
            (null, "panel:Exit"),
        };
        foreach (var (target, expected) in steps)
        {
            _ui = target;
            Frame(Centre);
            Assert.Equal(expected, Drain());
        }
    }

    [Theory]
    [InlineData("x", "x", false, "x:Down x:Up x:Click")]
    [InlineData("label", "label", false, "x:Down x:Up x:Click")]
    [InlineData("label", "x", false, "x:Down x:Up x:Click")]
    [InlineData("x", "y", false, "x:Down x:Up")]
    [InlineData("x", null, false, "x:Down x:Up")]
    [InlineData("x", "x", true, "x:Down x:Up x:Click")]
    public void Up_goes_to_the_press_target_and_click_needs_the_release_over_it(string pressOn, string? releaseOn, bool sameFrame, string expected)
    {
        var x = Node("x");
        var nodes = new Dictionary<string, GameObject> { ["x"] = x, ["label"] = Node("label", x, recorder: false), ["y"] = Node("y") };
        _ui = nodes[pressOn];
        if (sameFrame)
        {
            // Press and release are both queued before a single step; the dispatcher must still
            // deliver Down, Up and Click rather than see just the final state.
            Input.SetButton(0, true);
            Frame(Centre, false);
        }
        else
        {
            Frame(Centre, true);
            _ui = releaseOn is null ? null : nodes[releaseOn];
            Frame(Centre, false);
        }

        // Hover events are filtered out because they vary with the release target and would hide
        // the press sequence under test.
        var events = Log.Where(e => !e.EndsWith(":Enter", StringComparison.Ordinal) && !e.EndsWith(":Exit", StringComparison.Ordinal));
        Assert.Equal(expected, string.Join(" ", events));
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_takes_the_press_from_a_child_button()
    {
        var list = Node("list", recorder: false);
        list.AddComponent(new Dragger());
        _ui = Node("button", list);
        Frame(Centre, true);
        Frame(Centre + new Vector2(3, 0));
        Assert.Equal("button:Enter button:Down", Drain());

        Frame(Centre + new Vector2(20, 0));
        // Moving 3 pixels was below the threshold. Crossing it begins the drag on the list, ends
        // the button's press with an Up and no Click, and reports only this frame's movement: 20 -
        // 3 = 17.
        Assert.Equal("list:BeginDrag button:Up list:Drag17", Drain());
        Frame(Centre + new Vector2(20, 0));
        Frame(Centre + new Vector2(25, 0));
        // The frame without movement produced no Drag, so the two frames together give one event
        // of 25 - 20 = 5.
        Assert.Equal("list:Drag5", Drain());
        Frame(Centre + new Vector2(25, 0), false);
        Assert.Equal("list:EndDrag", Drain());
    }

    [Fact]
    public void Colliders_receive_drags_and_scroll_goes_to_the_first_handler_upwards()
    {
        var root = Node("root", recorder: false);
        root.AddComponent(new Dragger());
        var unit = Node("unit", root);
        unit.Transform.Position = new Vector3(0, 0, 5);
        // Wide enough that the pointer is still over the unit after moving 40 pixels; otherwise an
        // Exit would appear in the log.
        unit.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1) });
        Frame(Centre, true, scroll: 2f);
        Frame(Centre + new Vector2(40, 0));
        Frame(Centre + new Vector2(40, 0), false);
        // Root has no collider of its own: the hit is on unit, and scroll and drag climb to root
        // as the nearest ancestor handling them.
        Assert.Equal("unit:Enter unit:Down root:Scroll2 root:BeginDrag unit:Up root:Drag40 root:EndDrag", Drain());
    }

    [Fact]
    public void Disabled_behaviours_receive_nothing_and_the_press_passes_to_an_enabled_ancestor()
    {
        var parent = Node("parent");
        var child = Node("child", parent);
        child.GetComponent<Recorder>()!.Enabled = false;
        _ui = child;
        Frame(Centre, true);
        Frame(Centre, false);
        Assert.Equal("parent:Enter parent:Down parent:Up parent:Click", Drain());

        // The parent is still entered when its recorder is switched off, so the later move to
        // nothing must not log an Exit either.
        parent.GetComponent<Recorder>()!.Enabled = false;
        Frame(Centre, true);
        Frame(Centre, false);
        _ui = null;
        Frame(Centre);
        Assert.Equal("", Drain());
    }

    [Fact]
    public void Without_a_pointer_nothing_is_hovered()
    {
        Solid("world", 5f);
        // No pointer position has been set since the reset, so this step must leave the collider
        // unhovered; the single Enter in the final log comes from the later Frame call.
        World.Step();
        Assert.Null(PointerDispatcher.Hovered);
        Frame(Centre);
        Input.ClearPointer();
        World.Step();
        Assert.Equal("world:Enter world:Exit", Drain());
    }
}
