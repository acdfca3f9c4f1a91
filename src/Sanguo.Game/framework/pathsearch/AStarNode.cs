/*
 * Carries a cell's costs and the parent link that BuildPath follows back to the start.
 */
using Sanguo.Engine;

namespace Vel.ASartPathSearch;

/// <summary>One entry of the open list.</summary>
public class AStarNode
{
    public Vector2Int pos;
    public AStarNode? parent;
    public int gCost;
    public int hCost;

    public AStarNode()
    {
    }

    public AStarNode(Vector2Int pos, AStarNode? parent, int gCost, int hCost)
    {
        Set(pos, parent, gCost, hCost);
    }

    public int fCost => gCost + hCost;

    /// <summary>
    /// Overwrites all four fields, since AStar reuses pooled nodes and a stale parent would corrupt
    /// paths.
    /// </summary>
    internal void Set(Vector2Int position, AStarNode? parentNode, int g, int h)
    {
        pos = position;
        parent = parentNode;
        gCost = g;
        hCost = h;
    }
}
