using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Grid;

/// <summary>One cell of the walkability grid, indexed by its world position.</summary>
public class ASartCell : Behaviour
{
    public Vector2Int gridPos;
    public bool IsWalkable = true;
    public Color walkableColor = new(1f, 1f, 1f, 1f);
    public Color obstacleColor = new(0.5f, 0.5f, 0.5f, 1f);

    public void InitializeGridCell()
    {
        IsWalkable = true;
        gridPos = GridCoordinates.FromWorld(Transform.Position);
    }

    public void ToggleWalkable()
    {
        IsWalkable = !IsWalkable;
        UpdateVisual();
    }

    public void UpdateVisual()
    {
    }

    public void InitializeTest() => UpdateVisual();
}
