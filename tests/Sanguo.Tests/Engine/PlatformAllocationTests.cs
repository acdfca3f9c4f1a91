/*
 * Guards the rule that a steady frame allocates no managed memory. Each test builds a busy scene,
 * runs 240 frames to warm up, then runs the same 240 frames again and compares the thread's
 * allocation counter before and after. Further assertions prove that the scene really did its
 * work, since an idle scene would pass too easily. The static UI raycast hook is saved before each
 * test and put back in Dispose.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class PlatformAllocationTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so this holds the hook as it was
    /// before being set to null.
    /// </summary>
    private readonly Func<Vector2, GameObject?>? _installedHook = PointerDispatcher.UiRaycaster;

    public PlatformAllocationTests()
    {
        World.Reset();
        PointerDispatcher.UiRaycaster = null;
    }

    public void Dispose() => PointerDispatcher.UiRaycaster = _installedHook;

    /// <summary>
    /// Counts pointer and trigger events and runs queries in every Update, so that these paths are
    /// part of the measured frames.
    /// </summary>
    private sealed class Busy : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, ITriggerEnterHandler, ITriggerExitHandler
    {
        /// <summary>
        /// Both buffers are made once and reused; creating them in Update would itself show up as
        /// an allocation.
        /// </summary>
        private readonly Collider[] _found = new Collider[16];
        private readonly List<Renderer> _sorted = new(64);
        public int Events;

        public void OnPointerEnter(PointerEventData e) => Events++;

        public void OnPointerExit(PointerEventData e) => Events++;

        public void OnPointerDown(PointerEventData e) => Events++;

        public void OnPointerUp(PointerEventData e) => Events++;

        public void OnPointerClick(PointerEventData e) => Events++;

        public void OnTriggerEnter(Collider other) => Events++;

        public void OnTriggerExit(Collider other) => Events++;

        protected override void Update()
        {
            Physics.OverlapSphereNonAlloc(Transform.Position, 1.5f, _found);
            Physics.OverlapBoxNonAlloc(Transform.Position, Vector3.One, _found, MathUtil.Euler(0f, 30f, 0f));
            RendererRegistry.CollectSorted(_sorted);
            var pos = Transform.Position;
            // Swings x between -2 and 2. The radii 0.5 and 0.3 make the spheres touch within 0.8
            // of each other, so both trigger events keep occurring.
            pos.X = MathF.Sin(Time.GameTime * 3f) * 2f;
            Transform.Position = pos; // moves in and out of the trigger
        }
    }

    [Fact]
    public void A_steady_frame_with_hover_presses_triggers_and_queries_allocates_nothing()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 6, -6);
        cam.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
        cam.AddComponent(new Camera());
        for (int i = 0; i < 25; i++)
        {
            var cell = new GameObject("cell");
            // Lays 25 cells out as a 5 by 5 grid with x and z from -2 to 2.
            cell.Transform.Position = new Vector3(i % 5 - 2, 0, i / 5 - 2);
            cell.AddComponent(new BoxCollider { Size = new Vector3(0.9f, 0.1f, 0.9f) });
            cell.AddComponent(new SpriteRenderer { SortingOrder = i % 3 });
        }

        var river = new GameObject("river");
        river.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var mover = new GameObject("mover");
        mover.AddComponent(new SphereCollider { Radius = 0.3f });
        var busy = mover.AddComponent(new Busy());

        void Frame(int i)
        {
            // The pointer sweeps across the screen in 60 frames while the button is down for five
            // frames and up for five.
            Input.SetPointer(new Vector2(600 + (i % 60) * 12, 500 + (i % 7) * 20));
            Input.SetButton(0, i % 10 < 5);
            World.Step();
        }

        // Warm-up: one-time costs such as JIT compilation and growing lists fall before the
        // measurement.
        for (int i = 0; i < 240; i++)
        {
            Frame(i);
        }

        int eventsBefore = busy.Events;
        // Counts only the current thread, so work on other threads does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            Frame(i);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(busy.Events > eventsBefore, "the scenario must exercise the handlers");
        Assert.Equal(0, allocated);
    }

    private sealed class Spinner : Behaviour
    {
        public int Ticks;

        protected override void Start() => StartCoroutine(Spin());

        private System.Collections.IEnumerator Spin()
        {
            // Created once and yielded again on every pass, because a new WaitUntil per pass would
            // allocate.
            var everyOther = new WaitUntil(() => Time.FrameCount % 2 == 0);
            while (true)
            {
                Ticks++;
                yield return null;
                yield return everyOther;
            }
        }
    }

    [Fact]
    public void A_steady_ui_frame_with_hover_clicks_scrolling_labels_a_blinking_control_tweens_and_a_coroutine_allocates_nothing()
    {
        UiFixture.Reset();
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Stretch("Panel", canvas.Transform);
        panel.GameObject.AddComponent<CanvasGroup>();
        var view = UiFixture.ImageBox("List", panel, 0, 0, 1200, 400);
        // The content is 520 high in a view of 400, which leaves 120 to scroll.
        var list = UiFixture.Box("Content", view.Transform, 0, 0, 1200, 520);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = list;
        int clicks = 0;
        for (int i = 0; i < 8; i++)
        {
            var image = UiFixture.ImageBox("Button" + i, list, -525 + i * 150, 0, 140, 300);
            image.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            var caption = RectTransform.Create("Text", image.Transform);
            caption.Stretch();
            caption.GameObject.AddComponent(new Label { Text = "第" + i + "关" });
        }

        var banner = UiFixture.ImageBox("Banner", panel, 0, 450, 600, 100);
        var blinker = UiFixture.ImageBox("Blinker", panel, 0, -450, 100, 100).GameObject;
        blinker.AddComponent<Button>();
        float fade = 0f;
        // Both tweens last 1000 seconds, so they are still running in every one of the 480 frames.
        Tween.AnchorMove(banner.RectTransform!, new Vector2(0, -450), 1000f);
        Tween.Float(() => fade, v => fade = v, 1f, 1000f, Ease.InOutSine).SetUnscaled();
        var spinner = new GameObject("spinner").AddComponent<Spinner>();
        // Given room in advance so that collecting does not have to grow the list.
        var items = new List<UiDrawItem>(64);
        var labels = new List<Label>(8);
        // Gathered once here, outside the measured frames.
        canvas.GameObject.GetComponentsInChildren<Label>().ForEach(labels.Add);

        void Frame(int i)
        {
            // Every other press holds still (a click); the others drag the list.
            int press = i / 8, step = i % 8;
            float drag = press % 2 == 1 && step < 4 ? step * 12f : 0f;
            Input.SetPointer(new Vector2(400 + press % 30 * 30, 540 + drag));
            Input.SetButton(0, step < 4);
            // Turns a button on and off every frame, so changes to the set of active controls are
            // measured too.
            blinker.SetActive(i % 2 == 0);
            Input.AddScroll(i % 16 < 8 ? 0.5f : -0.5f);
            World.Step();
            UiTraversal.Collect(items);
            foreach (var label in labels)
            {
                // Reading the property is enough to make the label bring its layout up to date.
                _ = label.Layout;
            }
        }

        for (int i = 0; i < 240; i++)
        {
            Frame(i);
        }

        int clicksBefore = clicks, ticksBefore = spinner.Ticks;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            Frame(i);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(clicks > clicksBefore, "the scenario must click");
        Assert.True(spinner.Ticks > ticksBefore && fade > 0f && items.Count > 8, "the scenario must spin, tween and draw");
        // Proves that the scroll or drag input really moved the list.
        Assert.NotEqual(0f, list.AnchoredPosition.Y);
        Assert.True(PointerDispatcher.IsPointerOverUI);
        Assert.Equal(0, allocated);
    }
}
