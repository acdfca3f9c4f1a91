/*
 * Shared colours read by the menu's builders and painters, so changing one recolours its users
 * together. ShopArt imports the class with using static and writes the names bare. The hex values
 * carry no alpha digits; callers that need translucency derive it with WithAlpha, as MenuWidgets
 * does with PaperEdge at 0.08 behind a list and 0.35 for its bar track.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>The colours of the menu's paper, lacquer, wood and metal.</summary>
public static class MenuPalette
{
    public static readonly Color Paper = Color.Hex("#f3e6c8");
    public static readonly Color PaperShade = Color.Hex("#e2cda0");
    public static readonly Color PaperEdge = Color.Hex("#b89462");
    public static readonly Color Ink = Color.Hex("#2a1c14");
    public static readonly Color InkSoft = Color.Hex("#5b4636");
    public static readonly Color LacquerTop = Color.Hex("#7c2419");
    public static readonly Color LacquerBottom = Color.Hex("#45110c");
    public static readonly Color Gold = Color.Hex("#e0b44c");
    public static readonly Color GoldDark = Color.Hex("#9c7224");
    public static readonly Color SealRed = Color.Hex("#c23a2b");
    public static readonly Color WoodLight = Color.Hex("#8a5a34");
    public static readonly Color WoodDark = Color.Hex("#4a2c18");
    public static readonly Color Jade = Color.Hex("#4f7d5c");
    public static readonly Color JadeDark = Color.Hex("#2f4f3a");
    public static readonly Color Bronze = Color.Hex("#b0703a");
    public static readonly Color Silver = Color.Hex("#c9ccd0");
    public static readonly Color Iron = Color.Hex("#5d6166");
}
