using Sanguo.Engine;
using Sanguo.Game.Content.Art;
using Sanguo.Game.Content.Art.Sprites;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>
/// The pictures placement adds to the board's: the cell a lifted hero came from, a cell that refuses a
/// drop, and the remove mark.
/// </summary>
internal static class PlacementArt
{
    public const string CellPath = "Art/Board/Cell";
    public const string EnemyCellPath = "Art/Board/Cell_Enemy";
    public const string HoverPath = "Art/Board/Cell_Hover";
    public const string ReservePath = "Art/Board/Reserve";
    public const string SelectedPath = "Art/Board/Cell_Selected";
    public const string RefusedPath = "Art/Board/Cell_Refused";
    public const string RemovePath = "Art/Board/Remove";

    public static void Register()
    {
        Resources.Register(SelectedPath, () => BoardArt.Cell(SelectedPath, Ink.Gold.WithAlpha(0.25f), Ink.GoldDark, 6f));
        Resources.Register(RefusedPath, () => BoardArt.Cell(RefusedPath, Ink.Seal.WithAlpha(0.45f), Ink.SealDark, 5f));
        Resources.Register(RemovePath, RemoveMark);
    }

    // A red seal crossed by an ink stroke: what a removal would strike out.
    private static Sprite RemoveMark()
    {
        var p = new Pen(3f);
        p.Circle(50f, 50f, 40f, Ink.Seal);
        p.Line(Ink.Paper, 9f, 30f, 30f, 70f, 70f);
        p.Line(Ink.Paper, 9f, 70f, 30f, 30f, 70f);
        return SpriteKit.Still(RemovePath, 100f, 100f, p.Picture);
    }
}
