using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Menu.MenuRows;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The template "Prefabs/UI/Menu/InfoPanel_Map", one map of the campaign: the state pictures
/// "Image/Locked", "Image/Unlock" and "Image/Complete" in one frame with the map number "Text/ID" on a
/// seal, "Text/Name", the saved state lines, and the tablet "Button/Enter".
/// </summary>
public static class MapCard
{
    /// <summary>Resource path of the template.</summary>
    public const string Path = "Prefabs/UI/Menu/InfoPanel_Map";

    /// <summary>Size of a card.</summary>
    public static readonly Vector2 Size = new(340f, 350f);

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The root of a new card.</summary>
    public static GameObject Build()
    {
        var card = Root("InfoPanel_Map", Size);
        var images = Group("Image", card);
        foreach (var (node, path) in new[] { ("Locked", MenuSprites.MapLocked), ("Unlock", MenuSprites.MapUnlock), ("Complete", MenuSprites.MapComplete) })
        {
            var picture = Picture(node, images, Top, new Vector2(0f, -12f), new Vector2(312f, 112f), MenuSprites.Load(path));
            picture.PreserveAspect = false;
            picture.GameObject.SetActive(node == "Locked");
        }

        var seal = Picture("IdSeal", images, TopLeft, new Vector2(6f, -4f), new Vector2(54f, 54f), MenuSprites.Load(MenuSprites.Seal));
        seal.PreserveAspect = false;

        var texts = Group("Text", card);
        var id = Text("ID", texts, TopLeft, new Vector2(6f, -4f), new Vector2(54f, 54f), "0", 30f, UiBuild.PaperText, TextAnchor.MiddleCenter);
        id.Bold = true;
        var name = Text("Name", texts, Top, new Vector2(0f, -126f), new Vector2(300f, 46f), "地图", 38f, MenuPalette.Ink, TextAnchor.MiddleCenter);
        name.Bold = true;
        name.Wrap = false;

        const float small = 19f;
        var ink = MenuPalette.InkSoft;
        Text("LockedState", texts, TopLeft, new Vector2(18f, -174f), new Vector2(150f, 24f), "LockedState:", small, ink).Wrap = false;
        Text("UnlockState", texts, TopRight, new Vector2(-18f, -174f), new Vector2(150f, 24f), "UnlockState:", small, ink).Wrap = false;
        Text("CompleteState", texts, TopLeft, new Vector2(18f, -198f), new Vector2(150f, 24f), "CompleteState:", small, ink).Wrap = false;
        Text("GetBountyState", texts, TopRight, new Vector2(-18f, -198f), new Vector2(150f, 24f), "GetBountyState:", small, ink).Wrap = false;
        Text("Score", texts, TopLeft, new Vector2(18f, -222f), new Vector2(304f, 24f), "HighestScore:", small, ink).Wrap = false;
        Text("NextMap", texts, TopLeft, new Vector2(18f, -246f), new Vector2(304f, 24f), "NextMap: ", small, ink).Wrap = false;

        var buttons = Group("Button", card);
        MenuWidgets.Tablet("Enter", buttons, new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(170f, 56f), "出征", MenuSprites.JadeTablet, 30f);
        return card;
    }
}
