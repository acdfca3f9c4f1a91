using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>What a release of the primary button does to the selection: the cell under it first, then the cancel check.</summary>
public partial class PlacementManager
{
    /// <summary>The line logged when a release over nothing cancels the selection.</summary>
    public const string CancelLine = "鼠标抬起且所有网格都未检测到鼠标进入，执行 SetData_NotPlacedCard()";

    private int _armedFrame = -1;

    /// <summary>
    /// The primary button came up this frame (see <see cref="PlacementPointerPass"/>): the cell under the
    /// pointer takes the drop; then an armed selection released over neither a cell nor a hero is cancelled.
    /// The frame that armed the selection (the store card's own click) never cancels it.
    /// </summary>
    internal void OnPointerReleased()
    {
        if (!InReady())
        {
            return;
        }

        bool overCell = false;
        for (int i = 0; i < _placementGridCellList.Count; i++)
        {
            var cell = _placementGridCellList[i];
            if (cell.IsAlive() && cell.IsMouseEnter && cell.IsActiveAndEnabled)
            {
                overCell = true;
                cell.OnReleased(this);
                break;
            }
        }

        bool armed = IsPlacement || IsRemove;
        if (!armed || overCell || _armedFrame == Time.FrameCount || HeroUnderPointer())
        {
            return;
        }

        Log.Info(CancelLine);
        SetData_NotPlacedCard();
    }

    private static bool HeroUnderPointer()
    {
        var battle = GamePlayManager.Instance;
        if (!battle.IsAlive())
        {
            return false;
        }

        foreach (var hero in battle!.UsedCardList)
        {
            if (hero.IsAlive() && hero.Controller is { isMouseIn: true })
            {
                return true;
            }
        }

        return false;
    }
}
