using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Grid;
using Vel.ASartPathSearch;

namespace Sanguo.Benchmarks;

/// <summary>One search over the game's 8 x 8 map, open and with a wall to walk around.</summary>
[MemoryDiagnoser]
public class PathSearchBenchmarks
{
    private readonly AStar _search = new();
    private ASartMapManager _map = null!;

    [GlobalSetup]
    public void Setup()
    {
        World.Reset();
        for (int gx = 0; gx < 8; gx++)
        {
            for (int gy = 0; gy < 8; gy++)
            {
                var cell = new GameObject("Cell");
                cell.Transform.Position = new Vector3(gy, 0f, gx);
                cell.AddComponent<ASartCell>();
            }
        }

        _map = new GameObject("Map").AddComponent<ASartMapManager>();
        _search.SetEnv(_map);
    }

    [Benchmark]
    public int OpenCornerToCorner()
    {
        SetWall(false);
        return _search.Find(new Vector2Int(0, 0), new Vector2Int(7, 7))!.Count;
    }

    [Benchmark]
    public int AroundAWall()
    {
        SetWall(true);
        return _search.Find(new Vector2Int(0, 0), new Vector2Int(0, 7))!.Count;
    }

    // A wall across column 4 with a gap only at the far row: the search has to go round it.
    private void SetWall(bool blocked)
    {
        for (int x = 0; x < 7; x++)
        {
            _map.GetCell(new Vector2Int(x, 4))!.IsWalkable = !blocked;
        }
    }
}
