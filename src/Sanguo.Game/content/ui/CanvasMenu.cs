using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Vel.Event;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI;

/// <summary>
/// Builds the menu UI root "Canvas_Menu": the ink-wash backdrop, then the "Main" panel with the title, its
/// seal and the "Button" column of lacquered tablets. The other screens are further panels of the root.
/// </summary>
public static class CanvasMenu
{
    /// <summary>The root of a new instance.</summary>
    public static GameObject Build()
    {
        var root = RootCanvas("Canvas_Menu", 0);
        var background = Node("Background", root);
        Rect(background).Stretch();
        Image(background, UiTemplates.Sprite(UiTemplates.LandscapeSprite), Color.White);

        BuildMain(Panel("Main", root));
        return root;
    }

    private static void BuildMain(GameObject main)
    {
        var title = Placed("Title", main, new Vector2(0.5f, 1f), new Vector2(-40f, -230f), new Vector2(980f, 260f));
        var titleLabel = Label(title, "三国棋阵", 200f, InkText);
        titleLabel.ShadowColor = Color.Hex("#f6ecd4").WithAlpha(0.8f);
        titleLabel.ShadowOffset = new Vector2(4f, -4f);
        titleLabel.Wrap = false;

        var seal = Placed("Seal", main, new Vector2(0.5f, 1f), new Vector2(520f, -300f), MenuArt.SealSize);
        Image(seal, UiTemplates.Sprite(UiTemplates.SealSprite), Color.White);
        TextChild(seal, "弈", 84f, PaperText);

        var motto = Placed("Motto", main, new Vector2(0.5f, 1f), new Vector2(-40f, -400f), new Vector2(900f, 60f));
        Label(motto, "运筹帷幄之中，决胜千里之外", 40f, InkText.WithAlpha(0.8f)).Wrap = false;

        var buttons = Placed("Button", main, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(MenuArt.TabletSize.X, 300f));
        // Until the main menu screen binds the column, the template itself wires its one button.
        MenuButtons.Tablet("Quit", buttons, new Vector2(0f, -80f), "退出").OnClick.AddListener(VelEGameManager.ChangeToExitState.SendEventMessage);
    }
}
