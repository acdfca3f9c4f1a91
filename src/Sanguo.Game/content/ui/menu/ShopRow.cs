/*
 * Assembles one shop row, 728 by 196, from three groups: the picture, the texts and the buy
 * controls. Build makes a new tree on each call and returns its root, still holding placeholders
 * such as the name "物品" and the price "0". The node names form the paths given in the summary, so
 * a rename here breaks any lookup by path.
 */
using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Menu.MenuRows;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The row template "Prefabs/UI/Menu/InfoPanel_Shop": the item's picture "Image/Icon" on a plate, its
/// "Text/Name", "Text/Description" and "Text/Price", the buy tablet "Button/Button_Buy" and the stamp
/// "Button/Image_SoldOut" in the same place.
/// </summary>
public static class ShopRow
{
    /// <summary>Resource path of the template.</summary>
    public const string Path = "Prefabs/UI/Menu/InfoPanel_Shop";

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>The root of a new row.</summary>
    public static GameObject Build()
    {
        var row = Root("InfoPanel_Shop", new Vector2(728f, 196f));
        var images = Group("Image", row);
        var plate = Picture("Plate", images, new Vector2(0f, 0.5f), new Vector2(18f, 2f), new Vector2(166f, 166f), MenuSprites.Load(MenuSprites.ItemPlate));
        plate.PreserveAspect = false;
        // 16 smaller than the plate and 8 further right, so a rim of 8 shows around the icon.
        Picture("Icon", images, new Vector2(0f, 0.5f), new Vector2(26f, 2f), new Vector2(150f, 150f), null);

        var texts = Group("Text", row);
        var name = Text("Name", texts, TopLeft, new Vector2(204f, -18f), new Vector2(330f, 52f), "物品", 40f, MenuPalette.Ink);
        name.Bold = true;
        name.Wrap = false;
        // Runs from 74 to 178 below the top edge, under the name (18 to 70) and inside the row's
        // 196.
        var description = Text("Description", texts, TopLeft, new Vector2(204f, -74f), new Vector2(318f, 104f), string.Empty, 25f, MenuPalette.InkSoft,
            TextAnchor.UpperLeft);
        description.LineSpacing = 1.3f;
        var coin = Picture("PriceCoin", texts, new Vector2(1f, 1f), new Vector2(-128f, -22f), new Vector2(44f, 44f), MenuSprites.Load(MenuSprites.Coin));
        coin.RaycastTarget = false;
        var price = Text("Price", texts, new Vector2(1f, 1f), new Vector2(-22f, -20f), new Vector2(100f, 48f), "0", 38f, MenuPalette.Bronze.Shade(-0.35f));
        price.Bold = true;
        price.Wrap = false;

        var buttons = Group("Button", row);
        // The sums add 75 and 32 to margins of 24 and 22, giving (-99, 54) from the corner.
        MenuWidgets.Tablet("Button_Buy", buttons, BottomRight, new Vector2(-24f - 75f, 22f + 32f), MenuArt.SmallTabletSize, "购买", MenuSprites.JadeTablet, 30f);
        var soldOut = Picture("Image_SoldOut", buttons, BottomRight, new Vector2(-20f, 14f), new Vector2(160f, 90f), MenuSprites.Load(MenuSprites.SoldOut));
        // The stamp shares the tablet's corner, so it starts inactive and a new row shows only the
        // buy tablet.
        soldOut.GameObject.SetActive(false);
        return row;
    }
}
