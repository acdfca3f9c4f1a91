using Sanguo.Engine;

namespace Vel.ASartPathSearch;

/// <summary>The world a search runs in: which cells exist, which can be entered, which neighbour a cell.</summary>
public interface IGrid
{
    bool IsInMap(Vector2Int pos);

    bool IsInMap(int x, int y);

    bool IsMoveable(Vector2Int pos);

    bool IsObstacle(Vector2Int pos);

    /// <summary>Candidate neighbours of a cell, in the order the search tries them.</summary>
    List<Vector2Int> GetArroundCell(Vector2Int pos);
}
