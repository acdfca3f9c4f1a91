using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Menu.MenuRows;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The template "Prefabs/UI/Menu/InfoPanel_Map", one map of the campaign: the state pictures
/// "Image/Locked", "Image/Unlock" and "Image/Complete" in one frame with the map number "Text/ID" on a
/// seal, "Text/Name", the player's status in Chinese ("Text/Status", "Text/Record", "Text/Next"), and the
/// tablet "Button/Enter". The ledger lines the screen also writes ("Text/LockedState" … "Text/GetBountyState")
/// are kept, hidden: the status says the same to the player.
/// </summary>
public static class MapCard
{
    /// <summary>Resource path of the template.</summary>
    public const string Path = "Prefabs/UI/Menu/InfoPanel_Map";

    /// <summary>Size of a card.</summary>
    public static readonly Vector2 Size = new(320f, 320f);

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The root of a new card.</summary>
    public static GameObject Build()
    {
        var card = Root("InfoPanel_Map", Size);
        var images = Group("Image", card);
        foreach (var (node, path) in new[] { ("Locked", MenuSprites.MapLocked), ("Unlock", MenuSprites.MapUnlock), ("Complete", MenuSprites.MapComplete) })
        {
            var picture = Picture(node, images, Top, new Vector2(0f, -12f), new Vector2(296f, 88f), MenuSprites.Load(path));
            picture.PreserveAspect = false;
            picture.GameObject.SetActive(node == "Locked");
        }

        var seal = Picture("IdSeal", images, TopLeft, new Vector2(6f, -4f), new Vector2(54f, 54f), MenuSprites.Load(MenuSprites.Seal));
        seal.PreserveAspect = false;

        var texts = Group("Text", card);
        var id = Text("ID", texts, TopLeft, new Vector2(6f, -4f), new Vector2(54f, 54f), "0", 30f, UiBuild.PaperText, TextAnchor.MiddleCenter);
        id.Bold = true;
        var name = Text("Name", texts, Top, new Vector2(0f, -102f), new Vector2(280f, 42f), "地图", 34f, MenuPalette.Ink, TextAnchor.MiddleCenter);
        name.Bold = true;
        name.Wrap = false;

        var status = Text("Status", texts, Top, new Vector2(0f, -144f), new Vector2(280f, 32f), "未解锁", 26f, MenuPalette.InkSoft, TextAnchor.MiddleCenter);
        status.Bold = true;
        status.Wrap = false;
        Text("Record", texts, Top, new Vector2(0f, -178f), new Vector2(284f, 28f), string.Empty, 21f, MenuPalette.InkSoft, TextAnchor.MiddleCenter).Wrap = false;
        Text("Next", texts, Top, new Vector2(0f, -206f), new Vector2(284f, 28f), string.Empty, 21f, MenuPalette.InkSoft, TextAnchor.MiddleCenter).Wrap = false;

        // The saved record as the screen writes it, kept for it but not shown: the status above says it in words.
        string[] lines = { "LockedState", "UnlockState", "CompleteState", "Score", "NextMap", "GetBountyState" };
        string[] captions = { "LockedState:", "UnlockState:", "CompleteState:", "HighestScore:", "NextMap: ", "GetBountyState:" };
        for (int i = 0; i < lines.Length; i++)
        {
            var line = Text(lines[i], texts, TopLeft, new Vector2(22f, -152f - i * 22f), new Vector2(Size.X - 44f, 22f), captions[i], 17f, MenuPalette.InkSoft);
            line.Wrap = false;
            line.GameObject.SetActive(false);
        }

        Campaign.MapCardStrength.Add(card);

        var buttons = Group("Button", card);
        MenuWidgets.Tablet("Enter", buttons, new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(170f, 54f), "出征", MenuSprites.JadeTablet, 30f);
        return card;
    }
}
