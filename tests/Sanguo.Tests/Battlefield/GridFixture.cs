using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Grid;

namespace Sanguo.Tests.Battlefield;

/// <summary>An 8 x 8 board of grid cells with a map over them; cells lie at world (x = grid y, z = grid x).</summary>
internal static class GridFixture
{
    public static ASartMapManager Build(params (int X, int Y)[] blocked)
    {
        for (int gx = 0; gx < 8; gx++)
        {
            for (int gy = 0; gy < 8; gy++)
            {
                var cell = new GameObject("Cell_" + gx + "_" + gy);
                cell.Transform.Position = new Vector3(gy, 0f, gx);
                cell.AddComponent<ASartCell>();
            }
        }

        var map = new GameObject("Map").AddComponent<ASartMapManager>();
        foreach (var (x, y) in blocked)
        {
            map.GetCell(new Vector2Int(x, y))!.ToggleWalkable();
        }

        return map;
    }
}
