using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.UI.Widgets;

/// <summary>
/// Lays the children of a node out in one row from its left edge, each <see cref="CellSize"/> big, hidden
/// ones keeping their place (a bought store card leaves a gap instead of moving the others). Children about to
/// be destroyed take no place. Redone when the children change.
/// </summary>
public sealed class RowLayout : Behaviour
{
    private int _laidChildren = -1;
    private int _laidLive = -1;

    /// <summary>Size of a cell, canvas units.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gap between cells, canvas units.</summary>
    public float Spacing { get; set; } = 12f;

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        int index = 0;
        var left = new Vector2(0f, 0.5f);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform cell || cell.GameObject.DestroyPending)
            {
                continue;
            }

            cell.Place(left, left, left, new Vector2(index * (CellSize.X + Spacing), 0f), CellSize);
            index++;
        }

        _laidChildren = Transform.ChildCount;
        _laidLive = index;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Transform.ChildCount != _laidChildren || LiveChildren() != _laidLive)
        {
            Rebuild();
        }
    }

    private int LiveChildren()
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (!Transform.GetChild(i).GameObject.DestroyPending)
            {
                count++;
            }
        }

        return count;
    }
}
