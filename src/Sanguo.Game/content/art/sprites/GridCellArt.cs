using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>
/// The walkability grid's cell marker, lying on the board: a pale square with a bright edge. The cell tints it
/// white while walkable and grey while blocked, so it is drawn light enough for both to read over the grass.
/// </summary>
internal static class GridCellArt
{
    public const string Path = "Art/Board/GridCell";

    public static Sprite Cell()
    {
        var p = new Pen(0f);
        var edge = Color.Hex("#fffaf0");
        p.Box(6f, 6f, 88f, 88f, 6f, new Paint(Color.Hex("#ffffff").WithAlpha(0.30f), null, edge.WithAlpha(0.9f), 3f));
        p.Box(18f, 18f, 64f, 64f, 4f, new Paint(Color.Clear, null, edge.WithAlpha(0.4f), 1.5f));
        return SpriteKit.Still(Path, 100f, 100f, p.Picture);
    }
}
