using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Grid;

/// <summary>
/// One cell of the walkability grid, indexed by its world position. A press on the cell's collider flips it
/// between walkable and blocked, and its picture (if any) is tinted to show which.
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

    public void OnPointerDown(PointerEventData eventData) => ToggleWalkable();
}
