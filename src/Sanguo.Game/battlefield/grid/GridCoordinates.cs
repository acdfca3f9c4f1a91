using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Grid;

/// <summary>
/// The one mapping between world positions and grid cells: x = world z, y = world x, each rounded to the
/// nearest integer with halves going to the even neighbour. Cells and movers both use it, so a mover's
/// position and its path points are cell coordinates.
/// </summary>
public static class GridCoordinates
{
    public static Vector2Int FromWorld(Vector3 world) =>
        new((int)MathF.Round(world.Z, MidpointRounding.ToEven), (int)MathF.Round(world.X, MidpointRounding.ToEven));

    /// <summary>A world position in the grid's own axes (z, x), unrounded, for distances to cells.</summary>
    public static Vector2 GridPlane(Vector3 world) => new(world.Z, world.X);
}
