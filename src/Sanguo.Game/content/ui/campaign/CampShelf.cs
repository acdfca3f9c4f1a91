using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Campaign;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Campaign;

/// <summary>
/// The camp's display on the main screen ("Main/CampShelf/Rack"): a rack above the river on which every
/// collectible bought in the shop stands ("Item_0".."Item_7", in shop order), captioned "大营陈列".
/// </summary>
public static class CampShelf
{
    /// <summary>Places on the rack.</summary>
    public const int Slots = 8;

    private static readonly Vector2 Size = new(820f, 150f);
    private static readonly Vector2 ItemSize = new(84f, 84f);

    /// <summary>Adds the rack to the main panel; it stays hidden until something is bought.</summary>
    public static void Build(GameObject main)
    {
        var holder = Placed("CampShelf", main, new Vector2(0.5f, 0f), new Vector2(260f, 100f), Size);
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
        float step = (Size.X - 60f) / Slots;
        for (int i = 0; i < Slots; i++)
        {
            var slot = Placed("Item_" + i.ToString(CultureInfo.InvariantCulture), shelf, new Vector2(0f, 0.5f),
                new Vector2(30f + step * (i + 0.5f), 4f), ItemSize);
            var image = Image(slot, null, Color.White);
            image.PreserveAspect = true;
            view.Items.Add(image);
        }

        shelf.SetActive(false);
    }

    // A dark wooden plank with a gold line: the stand the pieces are shown on.
    private static Sprite Rack(Vector2 s)
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(6f, 10f), s - new Vector2(6f, 10f), 16f, Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new RoundRectShape(new Vector2(0f, 18f), s - new Vector2(6f, 28f), 16f,
            Paint.Gradient(Color.Hex("#f3e6c8").WithAlpha(0.85f), Color.Hex("#dcc59a").WithAlpha(0.85f), MenuPalette.PaperEdge, 2f)));
        p.Add(new RoundRectShape(new Vector2(10f, s.Y - 40f), new Vector2(s.X - 26f, 22f), 8f,
            Paint.Gradient(MenuPalette.WoodLight, MenuPalette.WoodDark, Color.Hex("#2c190d"), 2f)));
        p.Add(new StrokeShape(new[] { new Vector2(20f, s.Y - 36f), new Vector2(s.X - 26f, s.Y - 36f) }, 2f, false, Paint.Solid(MenuPalette.Gold.WithAlpha(0.8f))));
        return new Sprite("UI/Campaign/CampShelf", s, p);
    }
}
