/*
 * Checks the rendering data that a drawing layer would read: draw order and liveness from
 * RendererRegistry, line geometry, and sprite size and animation. The constructor resets the world
 * so that the registry holds only renderers a test creates, which the exact list comparisons
 * depend on. Nothing is drawn; the tests change components and read the computed results back.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class RenderingTests
{
    public RenderingTests() => World.Reset();

    private static SpriteRenderer Sprite(string name, string layer, int order, Transform? parent = null)
    {
        var go = GameObject.Create(name, parent);
        return go.AddComponent(new SpriteRenderer { SortingLayerName = layer, SortingOrder = order });
    }

    [Fact]
    public void Sorted_renderers_follow_layer_then_order_and_a_sorting_group_keeps_its_subtree_together()
    {
        var unit = new GameObject("unit");
        unit.AddComponent(new SortingGroup { SortingLayerName = "Unit", SortingOrder = 5 });
        var front = Sprite("front", "Unit", 6);
        var body = Sprite("body", "Default", 10, unit.Transform);
        var shadow = Sprite("shadow", "Default", -1, unit.Transform);
        var behind = Sprite("behind", "Unit", 4);
        var ground = Sprite("ground", "Ground", 100);
        var unknown = Sprite("unknown", "NoSuchLayer", 0);
        var tie = Sprite("tie", "NoSuchLayer", 0);

        var sorted = new List<Renderer>();
        RendererRegistry.CollectSorted(sorted);
        // Names that match no layer sort with Default, and equal keys keep creation order. The
        // group places body and shadow together at Unit 5, between behind (4) and front (6); their
        // own orders, 10 and -1, only rank them inside it.
        Assert.Equal(new Renderer[] { unknown, tie, ground, behind, shadow, body, front }, sorted);

        unit.GetComponent<SortingGroup>()!.Enabled = false;
        RendererRegistry.CollectSorted(sorted);
        // Without the group both children fall back to their own Default layer, at -1 and 10
        // around the two zeros. The same list is passed again, so collecting must replace its
        // contents.
        Assert.Equal(new Renderer[] { shadow, unknown, tie, body, ground, behind, front }, sorted);
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_live_in_creation_order()
    {
        var a = Sprite("a", "Default", 0);
        var b = Sprite("b", "Default", 0);
        var c = Sprite("c", "Default", 0);
        a.Enabled = false;
        b.GameObject.SetActive(false);
        Assert.Equal(new Renderer[] { c }, RendererRegistry.Active);
        b.GameObject.SetActive(true);
        a.Enabled = true;
        Assert.Equal(new Renderer[] { a, b, c }, RendererRegistry.Active);
        World.Destroy(b.GameObject);
        // Destruction takes effect at the end of the frame, so the registry is checked only after
        // this call.
        World.EndFrame();
        Assert.Equal(new Renderer[] { a, c }, RendererRegistry.Active);
    }

    [Fact]
    public void Line_points_grow_keep_their_values_and_map_to_world_space()
    {
        var go = new GameObject("line");
        go.Transform.Position = new Vector3(10, 0, 0);
        var line = go.AddComponent(new LineRenderer { UseWorldSpace = false, StartWidth = 1f, EndWidth = 0f, EndColor = Color.Black });
        line.SetPositions(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) });
        line.PositionCount = 3;
        Assert.Equal(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0), Vector3.Zero }, line.Positions.ToArray());
        line.SetPosition(2, new Vector3(3, 0, 0));
        // Local x 3 plus the object's x 10 gives 13, because UseWorldSpace is off.
        Assert.Equal(new Vector3(13, 0, 0), line.GetWorldPosition(2));

        using var log = new LogCapture();
        // With three points the last valid index is 2; writing to 3 logs a warning and does not
        // grow the line.
        line.SetPosition(3, Vector3.One);
        Assert.Single(log.Texts(LogKind.Warning));
        Assert.Equal(3, line.PositionCount);

        line.Material.Color = new Color(1f, 0f, 0f);
        Assert.Equal(0.5f, line.WidthAt(0.5f));
        // Halfway to black the line's red is 0.5, and the red material multiplies green and blue
        // to zero.
        Assert.Equal(new Color(0.5f, 0f, 0f), line.ColorAt(0.5f));
    }

    [Fact]
    public void Sprite_size_comes_from_pixels_per_unit_and_its_animation_runs_on_game_time()
    {
        var still = new VectorPicture();
        var moving = new VectorPicture();
        var sprite = new Sprite("flag", new Vector2(200, 100), still, pixelsPerUnit: 100f)
        {
            Animation = t => t < 0.5f ? still : moving,
            AnimationSeconds = 1f,
        };
        var r = new GameObject("flag").AddComponent(new SpriteRenderer { Sprite = sprite });
        Assert.Equal(new Vector2(2f, 1f), r.DrawSize);

        Time.TimeScale = 0f;
        // Sixty frames at time scale zero add no game time, so the animation stays on its first
        // picture. The 40 frames afterwards give about 0.67 s, past the 0.5 switch and short of
        // the 1 s loop.
        HeadlessHost.Run(60);
        Assert.Same(still, r.CurrentPicture);
        Time.TimeScale = 1f;
        HeadlessHost.Run(40);
        Assert.Same(moving, r.CurrentPicture);
    }
}
