using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Campaign;

/// <summary>The pill at the top right of a map card that tells how strong the map's enemies are ("Text/Strength").</summary>
public static class MapCardStrength
{
    private static readonly Vector2 Size = new(176f, 36f);

    /// <summary>Adds the pill to a card (the map screen fills its text).</summary>
    public static void Add(GameObject card)
    {
        var images = card.Transform.Find("Image")!.GameObject;
        var pill = MenuRows.Picture("StrengthPill", images, new Vector2(1f, 1f), new Vector2(-20f, -18f), Size, MenuSprites.Sized("Pill", Size, MenuArt.Pill));
        pill.Color = MenuPalette.LacquerBottom.WithAlpha(0.82f);
        pill.PreserveAspect = false;
        var texts = card.Transform.Find("Text")!.GameObject;
        var label = MenuRows.Text("Strength", texts, new Vector2(1f, 1f), new Vector2(-20f, -18f), Size, string.Empty, 22f, PaperText, TextAnchor.MiddleCenter);
        label.Bold = true;
        label.Wrap = false;
    }
}
