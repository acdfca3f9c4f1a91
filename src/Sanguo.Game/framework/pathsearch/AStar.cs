using Sanguo.Engine;
using NodeQueue = Vel.PathSearch.CollectionsEx.PriorityQueue<Vel.ASartPathSearch.AStarNode, int>;

namespace Vel.ASartPathSearch;

/// <summary>
/// Eight-way shortest path over an <see cref="IGrid"/>. The open list takes duplicates instead of a decrease-key:
/// the first node of a cell to leave the queue closes it and later ones are dropped. Equal priorities are settled
/// by heap order alone, so neighbour order decides between equal routes. One search at a time; reusable.
/// </summary>
public class AStar
{
    public IGrid? env;
    public readonly NodeQueue pqNode;
    public readonly Dictionary<Vector2Int, AStarNode> closeDic = new();
    public Vector2Int start;
    public Vector2Int end;

    // Nodes are recycled between searches; a search never hands a node out.
    private readonly List<AStarNode> _nodePool = new();
    private int _nodesInUse;

    public AStar()
    {
        pqNode = new NodeQueue(static (a, b) => a < b ? -1 : a > b ? 1 : 0);
    }

    public void SetEnv(IGrid grid) => env = grid;

    /// <summary>The cells from <paramref name="s"/> to <paramref name="e"/>, both included, or null.</summary>
    public List<Vector2Int>? Find(Vector2Int s, Vector2Int e)
    {
        var grid = env ?? throw new InvalidOperationException("AStar has no grid; call SetEnv first.");
        closeDic.Clear();
        pqNode.Clear();
        _nodesInUse = 0;
        start = s;
        end = e;

        if (!grid.IsInMap(end))
        {
            Log.Info("终点不在地图范围内");
            return null;
        }

        if (!grid.IsMoveable(end) && end != start)
        {
            Log.Info("终点是障碍物且不是起点");
            return null;
        }

        int h = AStarUtilities.ManhattanLen(start, end);
        pqNode.Enqueue(RentNode(start, null, 0, h), h);

        while (!pqNode.Empty)
        {
            while (!pqNode.Empty && closeDic.ContainsKey(pqNode.Peek().pos))
            {
                pqNode.Dequeue();
            }

            if (pqNode.Empty)
            {
                break;
            }

            var cur = pqNode.Dequeue();
            closeDic.Add(cur.pos, cur);
            if (cur.pos == end)
            {
                return BuildPath(cur);
            }

            CheckNode(cur);
        }

        Log.Info("未找到路径或目标不可达");
        return null;
    }

    /// <summary>The positions from the start node to <paramref name="node"/>.</summary>
    public List<Vector2Int> BuildPath(AStarNode node)
    {
        var path = new List<Vector2Int>();
        for (var n = node; n is not null; n = n.parent)
        {
            path.Add(n.pos);
        }

        path.Reverse();
        return path;
    }

    /// <summary>Queues every enterable, unclosed neighbour of <paramref name="parent"/>.</summary>
    public void CheckNode(AStarNode parent)
    {
        var grid = env ?? throw new InvalidOperationException("AStar has no grid; call SetEnv first.");
        var cells = grid.GetArroundCell(parent.pos);
        if (cells.Count == 0)
        {
            Log.Info("当前节点周围无可用路径：" + parent.pos);
            return;
        }

        foreach (var n in cells)
        {
            if (!grid.IsMoveable(n) || closeDic.ContainsKey(n))
            {
                continue;
            }

            int step = AStarUtilities.IsLine(n, parent.pos) ? AStarUtilities.StraightCost : AStarUtilities.DiagonalCost;
            var node = RentNode(n, parent, parent.gCost + step, AStarUtilities.ManhattanLen(n, end));
            pqNode.Enqueue(node, node.fCost);
        }
    }

    private AStarNode RentNode(Vector2Int pos, AStarNode? parent, int g, int h)
    {
        if (_nodesInUse == _nodePool.Count)
        {
            _nodePool.Add(new AStarNode());
        }

        var node = _nodePool[_nodesInUse++];
        node.Set(pos, parent, g, h);
        return node;
    }
}
