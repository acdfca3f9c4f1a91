using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Campaign;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Campaign;

/// <summary>
/// The camp's display on the main screen ("Main/CampShelf/Rack"): a rack between the tablets and the seals on which every
/// collectible bought in the shop stands ("Item_0".."Item_7", in shop order), captioned "大营陈列".
/// </summary>
public static class CampShelf
{
    /// <summary>Places on the rack.</summary>
    public const int Slots = 8;

    private static readonly Vector2 Size = new(760f, 156f);
    private static readonly Vector2 ItemSize = new(100f, 100f);

    /// <summary>Adds the rack to the main panel; it stays hidden until something is bought.</summary>
    public static void Build(GameObject main)
    {
        var holder = Placed("CampShelf", main, new Vector2(0.5f, 0f), new Vector2(140f, 104f), Size);
        var shelf = Node("Rack", holder);
        Rect(shelf).Stretch();
        Image(shelf, MenuSprites.Sized("CampShelf", Size, Rack), Color.White);
        var caption = Placed("Caption", shelf, new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(200f, 40f));
        Image(caption, MenuSprites.Sized("Pill", new Vector2(200f, 40f), MenuArt.Pill), MenuPalette.LacquerBottom.WithAlpha(0.85f));
        var text = TextChild(caption, "大营陈列", 26f, MenuPalette.Gold);
        text.Bold = true;
        text.Wrap = false;
        var view = holder.AddComponent<CampShelfView>();
        view.Rack = shelf;
        for (int i = 0; i < Slots; i++)
        {
            var slot = Placed("Item_" + i.ToString(CultureInfo.InvariantCulture), shelf, new Vector2(0f, 0.5f),
                new Vector2(SlotX(i), 8f), ItemSize);
            var image = Image(slot, null, Color.White);
            image.PreserveAspect = true;
            view.Items.Add(image);
        }

        shelf.SetActive(false);
    }

    // Centre of a place from the rack's left edge.
    private static float SlotX(int slot) => 30f + (Size.X - 60f) / Slots * (slot + 0.5f);

    // A paper back, a wooden plank with a gold line, and a faint plinth under every place.
    private static Sprite Rack(Vector2 s)
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(6f, 10f), s - new Vector2(6f, 10f), 16f, Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new RoundRectShape(new Vector2(0f, 18f), s - new Vector2(6f, 28f), 16f,
            Paint.Gradient(Color.Hex("#f7eedb"), Color.Hex("#e2cda0"), MenuPalette.PaperEdge, 2.5f)));
        p.Add(new RoundRectShape(new Vector2(10f, s.Y - 40f), new Vector2(s.X - 26f, 22f), 8f,
            Paint.Gradient(MenuPalette.WoodLight, MenuPalette.WoodDark, Color.Hex("#2c190d"), 2f)));
        p.Add(new StrokeShape(new[] { new Vector2(20f, s.Y - 36f), new Vector2(s.X - 26f, s.Y - 36f) }, 2f, false, Paint.Solid(MenuPalette.Gold.WithAlpha(0.8f))));
        for (int i = 0; i < Slots; i++)
        {
            p.Add(new EllipseShape(new Vector2(SlotX(i), s.Y - 44f), new Vector2(34f, 7f), Paint.Solid(MenuPalette.Ink.WithAlpha(0.14f))));
        }
        return new Sprite("UI/Campaign/CampShelf", s, p);
    }
}
