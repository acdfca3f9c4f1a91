using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.UI.Widgets;

/// <summary>
/// Lays out the active children of a scroll view's content top to bottom in rows of
/// <see cref="Columns"/> cells, each as wide as the columns allow and <see cref="CellHeight"/> tall, and makes
/// the content as tall as its rows. The layout is redone when the number of children changes or on request.
/// </summary>
public sealed class ListLayout : Behaviour
{
    private int _laidChildren = -1;
    private int _laidActive = -1;
    private float _laidWidth = -1f;

    /// <summary>Cells per row.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Height of a cell, canvas units.</summary>
    public float CellHeight { get; set; } = 100f;

    /// <summary>Gap between cells, canvas units.</summary>
    public Vector2 Spacing { get; set; } = new(16f, 12f);

    /// <summary>Empty border inside the content, canvas units.</summary>
    public float Padding { get; set; } = 8f;

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        var content = Transform as RectTransform;
        if (content is null)
        {
            return;
        }

        int columns = Math.Max(1, Columns);
        float width = content.Size.X;
        float cellWidth = MathF.Max(1f, (width - Padding * 2f - Spacing.X * (columns - 1)) / columns);
        int index = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform cell || !cell.GameObject.ActiveSelf)
            {
                continue;
            }

            int row = index / columns, column = index % columns;
            var top = new Vector2(0f, 1f);
            cell.Place(top, top, top, new Vector2(Padding + column * (cellWidth + Spacing.X), -(Padding + row * (CellHeight + Spacing.Y))),
                new Vector2(cellWidth, CellHeight));
            index++;
        }

        int rows = (index + columns - 1) / columns;
        float height = Padding * 2f + rows * CellHeight + Math.Max(0, rows - 1) * Spacing.Y;
        content.SetSize(new Vector2(width, height));
        Remember(width, index);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var content = Transform as RectTransform;
        if (content is null)
        {
            return;
        }

        if (Transform.ChildCount != _laidChildren || content.Size.X != _laidWidth || ActiveChildren() != _laidActive)
        {
            Rebuild();
        }
    }

    private void Remember(float width, int active)
    {
        _laidChildren = Transform.ChildCount;
        _laidWidth = width;
        _laidActive = active;
    }

    private int ActiveChildren()
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.ActiveSelf)
            {
                count++;
            }
        }

        return count;
    }
}
