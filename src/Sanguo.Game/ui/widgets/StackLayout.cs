using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.UI.Widgets;

/// <summary>
/// Stacks the active children of a node from its top edge down, each <see cref="RowHeight"/> tall and as wide
/// as the node, so labels that come and go leave no gaps; shows <see cref="Placeholder"/> while none is active.
/// Redone only when the set of active children changes.
/// </summary>
public sealed class StackLayout : Behaviour
{
    private ulong _laidMask = ulong.MaxValue;

    /// <summary>Height of a row, canvas units.</summary>
    public float RowHeight { get; set; } = 40f;

    /// <summary>Gap between rows, canvas units.</summary>
    public float Spacing { get; set; } = 8f;

    /// <summary>Shown while no child is active (outside this node), or none.</summary>
    public GameObject? Placeholder { get; set; }

    /// <summary>Told the number of rows after every layout (a frame that grows with them), or none.</summary>
    public Action<int>? Resized { get; set; }

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        int row = 0;
        var top = new Vector2(0.5f, 1f);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform cell || !cell.GameObject.ActiveSelf)
            {
                continue;
            }

            cell.Place(new Vector2(0f, 1f), Vector2.One, top, new Vector2(0f, -row * (RowHeight + Spacing)), new Vector2(0f, RowHeight));
            row++;
        }

        if (Placeholder is not null && Placeholder.ActiveSelf != (row == 0))
        {
            Placeholder.SetActive(row == 0);
        }

        _laidMask = ActiveMask();
        Resized?.Invoke(row);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (ActiveMask() != _laidMask)
        {
            Rebuild();
        }
    }

    private ulong ActiveMask()
    {
        ulong mask = 0;
        for (int i = 0; i < Transform.ChildCount && i < 63; i++)
        {
            if (Transform.GetChild(i).GameObject.ActiveSelf)
            {
                mask |= 1UL << i;
            }
        }

        return mask | (1UL << 63);
    }
}
