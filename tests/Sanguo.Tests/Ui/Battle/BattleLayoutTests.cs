/*
 * Opens each battle view at two window sizes and checks the geometry of what is drawn. Views
 * supplies the cases, Show brings the chosen view up, and Blocks names the parts that may not
 * overlap in it. The test first checks collected draw items against the window and their text for
 * fit and size, then compares the blocks pair by pair. The screen size is shared static state, so
 * Dispose puts it back.
 */
using Sanguo.Engine;
using Sanguo.Game.UI;

namespace Sanguo.Tests.Ui.Battle;

public sealed class BattleLayoutTests : BattleScreenFixture
{
    public enum View
    {
        Store,
        CardHeld,
        Tip,
        Pause,
        Victory,
        Defeat,
    }

    /// <summary>
    /// Six views at two sizes give twelve cases; a new View member joins them by itself but also
    /// needs a look at Show and Blocks.
    /// </summary>
    public static TheoryData<View, int, int> Views()
    {
        var data = new TheoryData<View, int, int>();
        foreach (var (w, h) in new[] { (1920, 1080), (1280, 720) })
        {
            foreach (var view in Enum.GetValues<View>())
            {
                data.Add(view, w, h);
            }
        }

        return data;
    }

    public override void Dispose()
    {
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_battle_view_lies_inside_the_window_with_readable_text_and_no_block_over_another(View view, int width, int height)
    {
        // The size is set before the battle screen is brought to rest, so the positions measured
        // later belong to this window.
        Screen.SetSize(width, height);
        ReadyForPlayer();
        Show(view);
        var items = new List<UiDrawItem>();
        UiTraversal.Collect(items);

        var window = new Rect(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(width, height));
        // Panels waiting beyond the edges (the banners, the information panel) are not in view; whatever is in
        // view must lie wholly inside the window.
        var inView = items.Where(item => item.ScreenRect.Intersect(window) is { Width: > 0.5f, Height: > 0.5f }).ToList();
        Assert.All(inView, item =>
        {
            // A clipped item is judged by its visible part, so a list row scrolled out of its
            // viewport does not count as outside the window. An empty remainder passes, and half a
            // pixel is allowed for rounding.
            var r = item.Clipped ? item.ScreenRect.Intersect(item.Clip) : item.ScreenRect;
            Assert.True(r.Width <= 0 || r.Height <= 0 || (r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f),
                item.Graphic.Name + " at " + r);
            if (item.Graphic is Label label && label.Text.Length > 0)
            {
                Assert.True(label.Layout.Fits, "text does not fit: " + label.Name + " \"" + label.Text + "\"");
                // Font size times item scale gives the size on screen: 16 at a scale of 0.65 is
                // 10.4 and fails.
                Assert.True(label.Layout.FontSize * item.Scale >= 11f, "text too small to read: " + label.Name + " \"" + label.Text + "\"");
            }
        });

        var blocks = Blocks(view);
        for (int i = 0; i < blocks.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no block with itself; seven blocks in
            // the Store view make 21 pairs.
            for (int j = i + 1; j < blocks.Count; j++)
            {
                var a = Get<RectTransform>(blocks[i]).ScreenRect;
                var b = Get<RectTransform>(blocks[j]).ScreenRect;
                var common = a.Intersect(b);
                // Overlap must exceed half a pixel in both directions, so blocks that merely share
                // an edge pass.
                Assert.False(common.Width > 0.5f && common.Height > 0.5f, blocks[i] + " " + a + " overlaps " + blocks[j] + " " + b);
            }
        }
    }

    private void Show(View view)
    {
        // Store has no case because ReadyForPlayer already leaves the store on show. The end
        // screens are opened by changing state directly, without playing a run.
        switch (view)
        {
            case View.CardHeld:
                Press(CardList + "/Card_1");
                break;
            case View.Tip:
                Press(Coins);
                break;
            case View.Pause:
                Press(PauseButton);
                break;
            case View.Victory:
                Screens.ChangeState(UIStateType.Win);
                HeadlessHost.Run(2);
                break;
            case View.Defeat:
                Screens.ChangeState(UIStateType.Lose);
                HeadlessHost.Run(2);
                break;
        }
    }

    // The blocks of the battle screen that must never cover each other in a view.
    private static List<string> Blocks(View view)
    {
        var top = new List<string>
        {
            Status + "/P_血量", Status + "/P_进度条", Status + "/P_关卡", PauseButton, Status + "/P_羁绊/Image", Skip,
        };
        switch (view)
        {
            case View.Store:
                top.Add(Store);
                break;
            case View.CardHeld:
                top.Add(Info);
                top.Add(MainPlay + "/P_出售");
                break;
            case View.Tip:
                return new List<string> { Tip + "/Sheet", Skip };
            // Pause, Victory and Defeat return no blocks, so the pair loop does nothing and the
            // window and text checks alone apply.
            default:
                return new List<string>();
        }

        return top;
    }
}
