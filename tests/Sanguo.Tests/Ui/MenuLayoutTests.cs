/*
 * Checks the geometry of the menu after layout. The first test opens each screen at two window
 * sizes, collects what would be drawn and holds every item to the window and every label to its
 * box. The second drives the shop list through pointer events and reads the scroll offset of its
 * content. The window size is shared state, so it is put back after each test.
 */
using Sanguo.Engine;
using Sanguo.Game.Managers;
using Sanguo.Game.UI;
using Sanguo.Tests.Engine;

namespace Sanguo.Tests.Ui;

public sealed class MenuLayoutTests : MenuFixture
{
    public static TheoryData<UIStateType, int, int> Screens()
    {
        var data = new TheoryData<UIStateType, int, int>();
        foreach (var size in new[] { (1920, 1080), (1280, 720) })
        {
            // Walks the enum by value, so MainMenu and Map must stay its first and last menu
            // screens; a state declared between them is tested too.
            for (var screen = UIStateType.MainMenu; screen <= UIStateType.Map; screen++)
            {
                data.Add(screen, size.Item1, size.Item2);
            }
        }

        return data;
    }

    public override void Dispose()
    {
        // The size outlives the test, and later tests that read screen positions would otherwise
        // run at this one's size.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_lies_inside_the_window_and_all_its_text_fits_its_box(UIStateType screen, int width, int height)
    {
        Screen.SetSize(width, height);
        Menu.GetComponent<UIManager>()!.ChangeState(screen);
        World.Step();
        var items = new List<UiDrawItem>();
        UiTraversal.Collect(items);

        Assert.All(items, item =>
        {
            // Only the visible part counts: a list row scrolled out of its viewport intersects to
            // an empty rectangle and passes. Half a pixel of slack absorbs rounding.
            var r = item.Clipped ? item.ScreenRect.Intersect(item.Clip) : item.ScreenRect;
            Assert.True(r.Width <= 0 || r.Height <= 0 || (r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f),
                item.Graphic.Name + " at " + r);
            if (item.Graphic is Label label && label.Text.Length > 0)
            {
                Assert.True(label.Layout.Fits, "text does not fit: " + label.Name + " \"" + label.Text + "\"");
                // Measured in window pixels, not canvas units: a 16 unit font at scale 0.67 is
                // 10.7 pixels and fails.
                Assert.True(label.Layout.FontSize * item.Scale >= 11f, "text too small to read: " + label.Name + " \"" + label.Text + "\"");
            }
        });
    }

    [Fact]
    public void The_shop_list_scrolls_with_the_wheel_and_by_dragging_without_buying()
    {
        Click("Main/Button/Shop");
        var content = Get<RectTransform>("Shop/ShopItemList/ScrollView/Viewport/Content");
        var view = Get<RectTransform>("Shop/ShopItemList/ScrollView").ScreenRect;
        World.Step();

        // Dragging up by 100 pixels starting on a row's buy button: the list follows, nothing is bought.
        var buy = Get<RectTransform>("Shop/ShopItemList/ScrollView/Viewport/Content").GetChild(0).Find("Button/Button_Buy")!.GameObject;
        // Gives the player a known balance, so a purchase set off by the drag would show as fewer
        // than 500 coins.
        SaveManager.Instance!.Shop!.SaveCoinCount(500);
        var press = ((RectTransform)buy.Transform).ScreenRect.Center;
        Pointer.Press(press.X, press.Y);
        Pointer.MoveTo(press.X, press.Y - 50f);
        Pointer.MoveTo(press.X, press.Y - 100f);
        Pointer.Release(press.X, press.Y - 100f);
        float scale = Menu.GetComponent<Canvas>()!.ScaleFactor;
        // The pointer moves in pixels and the content in canvas units: at a scale of 0.5, 100
        // pixels are 200 units.
        Assert.Equal(100f / scale, content.AnchoredPosition.Y, 1);
        Assert.Equal(500, SaveManager.Instance.Shop.GetData_CurrentCoins());

        Pointer.MoveTo(view.Center.X, view.Center.Y);
        Pointer.Wheel(-10);
        // The far end is content height less viewport height: 900 in a viewport of 500 stops at
        // 400, however far the wheel turns.
        Assert.Equal(content.Size.Y - Get<RectTransform>("Shop/ShopItemList/ScrollView/Viewport").Size.Y, content.AnchoredPosition.Y, 1);
        Pointer.Wheel(10);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }
}
