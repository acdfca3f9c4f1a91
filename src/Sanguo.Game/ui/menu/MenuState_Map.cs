using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Campaign;

namespace Sanguo.Game.UI.Menu;

/// <summary>
/// The map screen: every map panel under "MapList" (named by its map id) shows that map's saved progress,
/// and an unlocked map's enter button starts a battle; the route behind the panels follows the maps'
/// successors. The panels are filled once per menu root.
/// </summary>
public sealed class MenuState_Map : UIBaseState
{
    private Button? _closeButton;
    private SaveManager_Map? _mapSaveManager;

    /// <summary>Wires the close button, then fills the map panels.</summary>
    public override void InitializeState()
    {
        base.InitializeState();
        LoadMapData();
    }

    /// <inheritdoc />
    public override void ButtonSetting() => _closeButton = BindCloseButton(clickSound: false);

    /// <summary>Fills each map panel from the save; a panel without a saved map keeps its asset's look.</summary>
    public void LoadMapData()
    {
        _mapSaveManager = SaveManager.Instance?.Map;
        var list = UiFind.Node(Panel, "MapList");
        if (list is null || _mapSaveManager is null)
        {
            return;
        }

        var maps = new List<GameMapData>();
        for (int i = 0; i < list.Transform.ChildCount; i++)
        {
            var child = list.Transform.GetChild(i).GameObject;
            if (!int.TryParse(child.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
            {
                Log.Warning("地图面板名称不是地图编号，已跳过: " + child.Name);
                continue;
            }

            var record = _mapSaveManager.GetData_MapDataByID(id);
            if (record is not null)
            {
                SetData(child, record);
            }

            // The route follows what unlocking follows: the saved successors, else the table's.
            if ((record ?? TableRow(id)) is { } map)
            {
                maps.Add(map);
            }
        }

        Panel!.GetComponentInChildren<MapRoute>()?.Show(list, maps);
    }

    /// <summary>Shows one map's state pictures, its texts, and its enter button when it is not locked.</summary>
    public void SetData(GameObject panel, GameMapData data)
    {
        UiFind.SetActive(panel, "Image/Locked", data.IsLocked);
        UiFind.SetActive(panel, "Image/Unlock", data.IsUnlock);
        UiFind.SetActive(panel, "Image/Complete", data.IsComplete);

        UiFind.SetText(panel, "Text/ID", data.Id.ToString(CultureInfo.InvariantCulture));
        UiFind.SetText(panel, "Text/Name", data.MapName);
        UiFind.SetText(panel, "Text/LockedState", "LockedState:" + Flag(data.IsLocked));
        UiFind.SetText(panel, "Text/UnlockState", "UnlockState:" + Flag(data.IsUnlock));
        UiFind.SetText(panel, "Text/CompleteState", "CompleteState:" + Flag(data.IsComplete));
        UiFind.SetText(panel, "Text/NextMap", "NextMap: " + string.Join(", ", data.NextMaps));
        UiFind.SetText(panel, "Text/Score", "HighestScore:" + data.HighestScore.ToString(CultureInfo.InvariantCulture));
        UiFind.SetText(panel, "Text/GetBountyState", "GetBountyState:" + Flag(data.IsGetBounty));

        ShowStatus(panel, data);
        MapCardCampaign.ShowStrength(panel, data);

        var enter = UiFind.Component<Button>(panel, "Button/Enter");
        if (enter is null)
        {
            return;
        }

        enter.GameObject.SetActive(!data.IsLocked);
        enter.OnClick.RemoveAllListeners();
        // The run is fought on this map: later maps along the chain field stronger enemies.
        string mapName = data.MapName;
        enter.OnClick.AddListener(() => MapCardCampaign.StartRunOn(mapName));
    }

    /// <summary>The map's state in the player's words: conquered, open or locked; best score and reward; where it leads.</summary>
    public static void ShowStatus(GameObject panel, GameMapData data)
    {
        var (status, colour) = data.IsComplete ? ("已攻克", MenuPalette.SealRed)
            : !data.IsLocked ? ("已解锁 · 可出征", MenuPalette.Jade)
            : ("未解锁", MenuPalette.InkSoft);
        if (UiFind.Component<Label>(panel, "Text/Status") is { } label)
        {
            label.Text = status;
            label.Color = colour;
        }

        string record = "最高分 " + data.HighestScore.ToString(CultureInfo.InvariantCulture);
        if (data.IsComplete)
        {
            record += data.IsGetBounty ? " · 奖励已领取" : " · 奖励未领取";
        }

        UiFind.SetText(panel, "Text/Record", record);
        UiFind.SetText(panel, "Text/Next", data.NextMaps.Count == 0 ? "下一站：终点" : "下一站：" + string.Join("、", data.NextMaps));
    }

    private static GameMapData? TableRow(int id) => DataManager.Instance?.SOData_Map?.mapDatas.Find(m => m.Id == id);

    private static string Flag(bool value) => value ? "True" : "False";
}
