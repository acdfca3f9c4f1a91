using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;

namespace Sanguo.Game.UI.Menu;

/// <summary>
/// The achievements screen: one row per achievement of the table with the trophy of the tier its save has
/// reached. Rows are built once per menu root and not refreshed while it lives.
/// </summary>
public sealed class MenuState_Achievement : UIBaseState
{
    private Button? _closeButton;
    private List<AchievementData>? _achievementDataList;
    private Transform? _achievementTransform;
    private Prefab? _achievementInfoPanel;
    private SaveManager_Achievement? _achievementSaveManager;

    /// <summary>Wires the close button, then builds the rows.</summary>
    public override void InitializeState()
    {
        base.InitializeState();
        LoadAchievement();
    }

    /// <inheritdoc />
    public override void ButtonSetting() => _closeButton = BindCloseButton(clickSound: false);

    /// <summary>Creates a row for every achievement of the table, in table order.</summary>
    public void LoadAchievement()
    {
        _achievementDataList = DataManager.Instance?.SOData_Achievement?.AchievementDataList;
        _achievementTransform = UiFind.Node(Panel, "AchievementList/ScrollView/Viewport/Content")?.Transform;
        _achievementInfoPanel = ResourceManager.Instance?.GO_UI_Achievement_InfoPanel;
        _achievementSaveManager = SaveManager.Instance?.Achievement;
        if (_achievementDataList is null)
        {
            Log.Warning("成就数据未分配！");
            return;
        }

        if (_achievementInfoPanel is null || _achievementTransform is null)
        {
            return;
        }

        foreach (var achievement in _achievementDataList)
        {
            CreatAchievementData(_achievementInfoPanel.Instantiate(_achievementTransform), achievement);
        }
    }

    /// <summary>Fills a row: the four trophy pictures, the name and the description, then the tier reached.</summary>
    public void CreatAchievementData(GameObject row, AchievementData data)
    {
        var icons = new Image?[4];
        var pictures = new[] { data.image_Level_0, data.image_Level_1, data.image_Level_2, data.image_Level_3 };
        for (int level = 0; level < icons.Length; level++)
        {
            icons[level] = UiFind.Component<Image>(row, "Image/Icon_" + (char)('0' + level));
            UiFind.SetSprite(icons[level], pictures[level]?.Sprite);
        }

        UiFind.SetText(row, "Text/Name", data.Name);
        UiFind.SetText(row, "Text/Description", data.Description);
        UpdateAchievementData(icons[0], icons[1], icons[2], icons[3], data);
        if (_achievementSaveManager?.GetData_AccomplishmentData(data.Name) is { } saved)
        {
            UiFind.SetText(row, "Text/Tier", TierCaption(saved));
            var (caption, share) = Progress(saved);
            UiFind.SetText(row, "Text/Progress", caption);
            if (UiFind.Component<Image>(row, "Image/ProgressBar/Fill") is { } fill)
            {
                fill.FillAmount = share;
            }
        }
    }

    /// <summary>How far the saved score is on the way to the next cup ("进度 3/10 · 铜杯"), and that share of the way.</summary>
    public static (string Caption, float Share) Progress(AchievementData saved)
    {
        var (goal, cup) = saved.unlocked_Level_3 ? (saved.levelScore_3, "已满")
            : saved.unlocked_Level_2 ? (saved.levelScore_3, "金杯")
            : saved.unlocked_Level_1 ? (saved.levelScore_2, "银杯")
            : (saved.levelScore_1, "铜杯");
        string score = saved.currentScore.ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);
        float share = goal > 0 ? Math.Clamp(saved.currentScore / (float)goal, 0f, 1f) : 1f;
        return ("进度 " + score + " · " + cup, share);
    }

    /// <summary>The words under an achievement for the trophy it shows.</summary>
    public static string TierCaption(AchievementData saved) =>
        saved.unlocked_Level_3 ? "已获金杯" : saved.unlocked_Level_2 ? "已获银杯" : saved.unlocked_Level_1 ? "已获铜杯" : "尚未获得奖杯";

    /// <summary>
    /// Shows the trophies of the saved tier: icon 0 unless tier 1 is reached, and the icon of the tier reached.
    /// Without a saved achievement of that name the icons stay as the template has them.
    /// </summary>
    public void UpdateAchievementData(Image? image0, Image? image1, Image? image2, Image? image3, AchievementData data)
    {
        var saved = _achievementSaveManager?.GetData_AccomplishmentData(data.Name);
        if (saved is null)
        {
            return;
        }

        image0?.GameObject.SetActive(!saved.unlocked_Level_1);
        image1?.GameObject.SetActive(saved.unlocked_Level_1);
        image2?.GameObject.SetActive(saved.unlocked_Level_2);
        image3?.GameObject.SetActive(saved.unlocked_Level_3);
    }
}
