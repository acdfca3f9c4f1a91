/*
 * Builds the main menu from top to bottom: title, seal and motto, then the column of tablets, the
 * camp shelf and two round seal buttons. Tablets are generated from one table, while both seals go
 * through SealButton, which also makes their captions. No click handlers are attached here: the
 * two seals are returned to the caller, and the tablets can be reached by their node names.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UI.Menu;
using Sanguo.Game.UI.Widgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The "Main" panel: the title in brush lettering with its seal and motto, the column "Button" of eight
/// lacquered tablets at the left, and two seals at the bottom right: the supply bonus (sl) and the
/// strategy videos (tz).
/// </summary>
public static class MainPanel
{
    /// <summary>
    /// Listed from top to bottom. Node becomes the name of the tablet's object and Caption is the
    /// text shown; the number of entries also sets the column's height.
    /// </summary>
    private static readonly (string Node, string Caption)[] Tablets =
    {
        ("Play", "开始游戏"), ("Map", "选择地图"), ("Shop", "商城"), ("Achievement", "成就"),
        ("Instruction", "武将图鉴"), ("Leaderboard", "排行榜"), ("Setting", "设置"), ("Quit", "退出"),
    };

    /// <summary>Fills the panel; returns the sl and tz buttons for the root.</summary>
    public static (Button Sl, Button Tz) Build(GameObject main)
    {
        var title = Placed("Title", main, new Vector2(0.5f, 1f), new Vector2(170f, -250f), new Vector2(980f, 260f));
        var titleLabel = Label(title, "三国棋阵", 200f, InkText);
        // The same pale colour as the backdrop's mist, so the dark lettering stays readable over
        // the landscape.
        titleLabel.ShadowColor = Color.Hex("#f6ecd4").WithAlpha(0.8f);
        titleLabel.ShadowOffset = new Vector2(4f, -4f);
        titleLabel.Wrap = false;

        var seal = Placed("Seal", main, new Vector2(0.5f, 1f), new Vector2(710f, -320f), MenuArt.SealSize);
        Image(seal, MenuSprites.Load(MenuSprites.Seal), Color.White);
        TextChild(seal, "弈", 84f, PaperText);

        var motto = Placed("Motto", main, new Vector2(0.5f, 1f), new Vector2(170f, -420f), new Vector2(900f, 60f));
        Label(motto, "运筹帷幄之中，决胜千里之外", 40f, InkText.WithAlpha(0.8f)).Wrap = false;

        var step = MenuArt.TabletSize.Y + 14f;
        var column = Placed("Button", main, new Vector2(0f, 0.5f), new Vector2(320f, -20f), new Vector2(MenuArt.TabletSize.X, step * Tablets.Length));
        for (int i = 0; i < Tablets.Length; i++)
        {
            var (node, caption) = Tablets[i];
            // Centres the tablets on the column: with eight, the first sits 3.5 steps above the
            // middle and the last 3.5 below. Another entry therefore moves the others up by half a
            // step.
            float y = step * (Tablets.Length - 1) * 0.5f - step * i;
            MenuWidgets.Tablet(node, column, new Vector2(0.5f, 0.5f), new Vector2(0f, y), MenuArt.TabletSize, caption, MenuSprites.Tablet, i == 0 ? 46f : 42f);
        }

        Campaign.CampShelf.Build(main);

        var sl = SealButton("sl", main, new Vector2(-310f, 150f), "军", "领取军资");
        // The path relies on the "Caption" node that SealButton creates and on the text child
        // inside it. The view receives that label so that it can work on the caption.
        sl.GameObject.AddComponent<SupplySealView>().Caption = sl.Transform.Find("Caption/Text")!.GameObject.GetComponent<Label>();
        var tz = SealButton("tz", main, new Vector2(-120f, 150f), "影", "攻略视频");
        return (sl, tz);
    }

    /// <summary>
    /// Makes a seal anchored to the bottom right corner, hence the negative x offsets. The two
    /// seals are 190 apart and their captions 150 wide, which leaves 40 between the captions.
    /// </summary>
    private static Button SealButton(string name, GameObject parent, Vector2 offset, string glyph, string caption)
    {
        var go = Placed(name, parent, new Vector2(1f, 0f), offset, new Vector2(112f, 112f));
        // The seal image is the raycast target, which lets the button on this node receive the
        // pointer.
        Image(go, MenuSprites.Load(MenuSprites.Seal), Color.White, raycastTarget: true);
        var button = go.AddComponent<Button>();
        button.Colors = ButtonFeel.LacquerColors;
        go.AddComponent<ButtonFeel>();
        TextChild(go, glyph, 64f, PaperText);
        var captionSize = new Vector2(150f, 44f);
        var label = Placed("Caption", go, new Vector2(0.5f, 0f), new Vector2(0f, -34f), captionSize);
        Image(label, MenuSprites.Sized("Pill", captionSize, MenuArt.Pill), Color.Hex("#1e1a17").WithAlpha(0.6f));
        var text = TextChild(label, caption, 28f, PaperText);
        text.Wrap = false;
        return button;
    }
}
