using Sanguo.Engine;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Battlefield.Grid;

/// <summary>
/// One cell of the walkability grid, indexed by its world position. A press on the cell's collider flips it
/// between walkable and blocked, but only while the tester's tools are on: a player placing a hero must never
/// block a cell by pressing on it. Its picture (if any) is tinted to show which, and shown only to a tester
/// or while the cell is blocked.
/// </summary>
public class ASartCell : Behaviour, IPointerDownHandler
{
    public Vector2Int gridPos;
    public bool IsWalkable = true;
    public SpriteRenderer? cellRenderer;
    public Color walkableColor = new(1f, 1f, 1f, 1f);
    public Color obstacleColor = new(0.5f, 0.5f, 0.5f, 1f);

    public void InitializeGridCell()
    {
        IsWalkable = true;
        gridPos = GridCoordinates.FromWorld(Transform.Position);
    }

    public void UpdateVisual()
    {
        if (cellRenderer is not null)
        {
            cellRenderer.Material.Color = IsWalkable ? walkableColor : obstacleColor;
            cellRenderer.Enabled = TesterTools.Enabled || !IsWalkable;
        }
    }

    public void ToggleWalkable()
    {
        IsWalkable = !IsWalkable;
        UpdateVisual();
    }

    public void InitializeTest()
    {
        cellRenderer = Transform.Find("Image/SpriteRenderer")?.GameObject.GetComponent<SpriteRenderer>();
        UpdateVisual();
    }

    /// <summary>
    /// Shows the cell to a tester and lets its collider take presses, or hides it and gets it out of the way of
    /// the placement cells beneath.
    /// </summary>
    public void ApplyTesterMode(bool on)
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }

        UpdateVisual();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (TesterTools.Enabled)
        {
            ToggleWalkable();
        }
    }
}
