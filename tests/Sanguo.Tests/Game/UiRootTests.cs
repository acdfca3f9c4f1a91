/*
 * Tests the menu and battle canvases as the running game builds them, finding nodes by path below
 * the live scene root. It covers expected texts and components, layout at several window sizes,
 * the change to the battle, and a full click on the quit tablet.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Game;

public sealed class UiRootTests : GameFixture
{
    /// <summary>
    /// The menu root must exist before a test looks for it.
    /// </summary>
    public UiRootTests() => Frame();

    /// <summary>
    /// Single throws unless exactly one live root has the name, so a duplicated canvas fails the
    /// test as well.
    /// </summary>
    private static GameObject Root(string name) => World.ActiveScene.RootObjects.Single(o => o.IsAlive() && o.Name == name);

    [Fact]
    public void The_menu_root_shows_the_title_and_the_quit_tablet_at_the_paths_the_screens_use()
    {
        var menu = Root("Canvas_Menu(Clone)");

        Assert.NotNull(menu.GetComponent<Canvas>());
        Assert.NotNull(menu.Transform.Find("Main")!.GameObject.GetComponent<Canvas>());
        Assert.Equal("三国棋阵", menu.Transform.Find("Main/Title")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal("退出", menu.Transform.Find("Main/Button/Quit/Text")!.GameObject.GetComponent<Label>()!.Text);
        Assert.NotNull(menu.Transform.Find("Background")!.GameObject.GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_menu_element_lies_inside_the_window(int width, int height)
    {
        var items = new List<UiDrawItem>();
        Screen.SetSize(width, height);
        try
        {
            UiTraversal.Collect(items);
        }
        finally
        {
            // The screen size is static; restoring it in the finally block keeps a failed
            // collection from changing the layout for later tests.
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }

        // Assert.All accepts an empty list, so this must come first.
        Assert.NotEmpty(items);
        // As drawn: a mask cuts what lies beyond it (the backdrop's birds and mist drift in from outside).
        Assert.All(items, item =>
        {
            var r = item.Clipped ? item.ScreenRect.Intersect(item.Clip) : item.ScreenRect;
            // An item with no visible area passes. Otherwise half a unit of overshoot is
            // tolerated: at width 1280 a right edge of 1280.4 passes and 1281 fails.
            Assert.True(
                r.Width <= 0 || r.Height <= 0 || (r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f),
                item.Graphic.Name + " at " + r);
        });
    }

    [Fact]
    public void The_battle_root_loads_with_its_main_panel()
    {
        Vel.Event.VelEGameManager.ChangeToPlayState.SendEventMessage();
        Frame();

        var play = Root("Canvas_Play(Clone)");
        Assert.NotNull(play.Transform.Find("MainPlay")!.GameObject.GetComponent<Canvas>());
    }

    [Fact]
    public void Clicking_the_quit_tablet_quits_through_the_game_flow()
    {
        var quit = (RectTransform)Root("Canvas_Menu(Clone)").Transform.Find("Main/Button/Quit")!;
        Input.SetPointer(quit.ScreenRect.Center);
        Frame();
        Input.SetButton(0, true);
        Frame();
        // Move, press and release each get a frame of their own; the press alone must not quit.
        Assert.False(Application.QuitRequested);

        Input.SetButton(0, false);
        Frame();

        Assert.True(Manager.IsCurrentState(Sanguo.Game.Managers.GameManagerStateType.Exit));
        Assert.True(Application.QuitRequested);
    }
}
