using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.UI.Play;

/// <summary>
/// The status displays of the battle screen: the information panel of the card or hero held, the level
/// strip, the bond labels, the base-health hearts, and the level name with the weather.
/// </summary>
public partial class PlayState_MainPlay
{
    private const string InfoText = "Text/";
    private const string BondParent = "P_Finghting/P_羁绊/Image/Text/";

    public GameObject? p_详细信息;
    public SOData_Card? sOData_Card;
    public Image? image_CharacterIcon;
    public Label? t_生命, t_攻击, t_攻击速度, t_技能CD, t_技能伤害, t_描述, t_等级, t_经验, t_名字, t_技能描述, t_阵营羁绊, t_特殊羁绊;
    public GameObject? t_统帅, t_乐师, t_护卫, t_特殊, t_猛将, t_神射, t_谋士, t_道具;
    public int levelUpEx;
    public Transform? LevelList_1_8, LevelList_9_16;
    public GameObject? _t_Buff_三国鼎立, _t_Buff_红颜劫, _t_Buff_江东双壁, _t_Buff_宿命对决, _t_Buff_官渡双雄, _t_Buff_桃园结义;
    public GameObject? _helthImage1, _helthImage2, _helthImage3;

    private static readonly string[] BondNames = { "三国鼎立", "红颜劫", "江东双壁", "宿命对决", "官渡双雄", "桃园结义" };

    private Label? _bondNotice;
    private int _shownBonds = -1;
    private Label? _levelTitle;
    private Label? _weatherText;
    private int _shownLevel = -1;
    private int _shownWeather = -1;

    /// <summary>Binds the information panel's labels, picture and role badges.</summary>
    public void InitializeCardInstruction()
    {
        p_详细信息 = UiFind.Node(_readyPanel, "P_详细信息");
        sOData_Card = Managers.DataManager.Instance?.SOData_Card;
        image_CharacterIcon = UiFind.Component<Image>(p_详细信息, "CharacterImage");
        t_生命 = InfoLabel(InfoText + "Text_生命值");
        t_攻击 = InfoLabel(InfoText + "Text_攻击");
        t_攻击速度 = InfoLabel(InfoText + "Text_攻速");
        t_技能CD = InfoLabel(InfoText + "Text_技能CD");
        t_技能伤害 = InfoLabel(InfoText + "Text_技能伤害");
        t_描述 = InfoLabel("Text_描述");
        t_等级 = InfoLabel(InfoText + "Text_等级");
        t_经验 = InfoLabel(InfoText + "Text_经验");
        t_名字 = InfoLabel("Text_名字");
        t_技能描述 = InfoLabel("Text_技能描述");
        t_阵营羁绊 = InfoLabel("Text_阵营羁绊");
        t_特殊羁绊 = InfoLabel("Text_特殊羁绊");
        t_统帅 = UiFind.Node(p_详细信息, "Image_Role/I_统帅");
        t_乐师 = UiFind.Node(p_详细信息, "Image_Role/I_乐师");
        t_护卫 = UiFind.Node(p_详细信息, "Image_Role/I_护卫");
        t_特殊 = UiFind.Node(p_详细信息, "Image_Role/I_特殊");
        t_猛将 = UiFind.Node(p_详细信息, "Image_Role/I_猛将");
        t_神射 = UiFind.Node(p_详细信息, "Image_Role/I_神射");
        t_谋士 = UiFind.Node(p_详细信息, "Image_Role/I_谋士");
        t_道具 = UiFind.Node(p_详细信息, "Image_Role/I_道具");
        InitializeRoleImage();
    }

    /// <summary>Describes a card (or the card of a hero on the board) on the information panel.</summary>
    public void SetCardInfoPanel(CardData cardData)
    {
        if (image_CharacterIcon is not null)
        {
            UiFind.SetSprite(image_CharacterIcon, cardData.Icon.Sprite);
            if (cardData.Icon.Sprite is { } icon)
            {
                image_CharacterIcon.RectTransform?.SetSize(icon.Size);
            }
        }

        SetLabel(t_生命, "生命值：" + Number(cardData.Health));
        SetLabel(t_攻击, "攻击力：" + Number(cardData.Attack));
        SetLabel(t_攻击速度, "攻击速度：" + Number(cardData.AttackSpeed));
        SetLabel(t_技能CD, "技能冷却时间：" + Number(cardData.ActiveSkillCd));
        SetLabel(t_技能伤害, "技能伤害：" + Number(cardData.ActiveSkillAttack));
        SetLabel(t_等级, "等级：" + cardData.CurrentLevel.ToString(CultureInfo.InvariantCulture));
        SetLabel(t_技能描述, cardData.SkillDescribe);
        SetLabel(t_阵营羁绊, cardData.T_阵营羁绊);
        SetLabel(t_特殊羁绊, cardData.T_特殊羁绊);
        levelUpEx = ExperienceToNextLevel(cardData.CurrentLevel, cardData.CurrentLevelExperience, levelUpEx);
        SetLabel(t_经验, "距离升级所需经验：" + levelUpEx.ToString(CultureInfo.InvariantCulture));
        SetLabel(t_描述, cardData.CardDescribe);
        SetLabel(t_名字, cardData.Name);
        SetCardRoleImage(cardData.Role);
    }

    /// <summary>Experience still needed: 1 at level 1, 2 − experience at level 2, 4 − experience at level 3; otherwise the last value.</summary>
    public static int ExperienceToNextLevel(int level, int experience, int shown) => level switch
    {
        1 => 1,
        2 => 2 - experience,
        3 => 4 - experience,
        _ => shown,
    };

    /// <summary>Hides the eight role badges.</summary>
    public void InitializeRoleImage()
    {
        t_统帅?.SetActive(false);
        t_乐师?.SetActive(false);
        t_护卫?.SetActive(false);
        t_特殊?.SetActive(false);
        t_猛将?.SetActive(false);
        t_神射?.SetActive(false);
        t_谋士?.SetActive(false);
        t_道具?.SetActive(false);
    }

    /// <summary>Shows the badge of one role; 霸王 has none.</summary>
    public void SetCardRoleImage(CardType_Role role)
    {
        InitializeRoleImage();
        var badge = role switch
        {
            CardType_Role.猛将 => t_猛将,
            CardType_Role.谋士 => t_谋士,
            CardType_Role.统帅 => t_统帅,
            CardType_Role.神射 => t_神射,
            CardType_Role.护卫 => t_护卫,
            CardType_Role.乐师 => t_乐师,
            CardType_Role.特殊 => t_特殊,
            CardType_Role.道具 => t_道具,
            _ => null,
        };
        badge?.SetActive(true);
    }

    /// <summary>Binds both halves of the level strip, marks the current level and hides the second half.</summary>
    public void InitializeLevelList()
    {
        LevelList_1_8 = UiFind.Node(Panel, "P_Finghting/P_进度条/LevelList_1_8")?.Transform;
        LevelList_9_16 = UiFind.Node(Panel, "P_Finghting/P_进度条/LevelList_9_16")?.Transform;
        RestLevelIconList();
        LevelList_9_16?.GameObject.SetActive(false);
    }

    /// <summary>Clears every marker of both halves, then marks the current level on the first half.</summary>
    public void RestLevelIconList()
    {
        ClearMarkers(LevelList_1_8);
        ClearMarkers(LevelList_9_16);
        int index = (Battle?.CurrentGameLevel ?? 1) - 1;
        if (LevelList_1_8 is not null && index >= 0 && index < LevelList_1_8.ChildCount)
        {
            SetLevelSelectCoin(LevelList_1_8.GetChild(index), true);
        }
        else
        {
            Log.Warning("当前关卡索引超出范围: " + index.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>At the start of a Ready phase: shows the half of the strip the current level lies in.</summary>
    public void Set()
    {
        int level = Battle?.CurrentGameLevel ?? 1;
        LevelList_1_8?.GameObject.SetActive(level < 9);
        LevelList_9_16?.GameObject.SetActive(level >= 9);
        if (level == 9 && LevelList_9_16 is { ChildCount: > 0 })
        {
            SetLevelSelectCoin(LevelList_9_16.GetChild(0), true);
        }
    }

    /// <summary>Marks a level as completed and the next one as current.</summary>
    public void Com(int gameLevel)
    {
        if (gameLevel < 9)
        {
            if (Icon(LevelList_1_8, gameLevel - 1) is { } done)
            {
                SetLevelCompleteCoin(done, true);
                SetLevelSelectCoin(done, false);
            }

            if (gameLevel <= 7 && Icon(LevelList_1_8, gameLevel) is { } next)
            {
                SetLevelSelectCoin(next, true);
            }

            return;
        }

        if (Icon(LevelList_9_16, gameLevel - 9) is { } finished)
        {
            SetLevelCompleteCoin(finished, true);
            SetLevelSelectCoin(finished, false);
        }

        if (Icon(LevelList_9_16, gameLevel - 8) is { } following)
        {
            SetLevelSelectCoin(following, true);
        }
    }

    /// <summary>Shows or hides the completed marker (child 2) of a level icon.</summary>
    public void SetLevelCompleteCoin(Transform parent, bool isActive) => Marker(parent, 2)?.SetActive(isActive);

    /// <summary>Shows or hides the current-level marker (child 0) of a level icon.</summary>
    public void SetLevelSelectCoin(Transform parent, bool isActive) => Marker(parent, 0)?.SetActive(isActive);

    /// <summary>Binds the six bond labels and shows the active ones.</summary>
    public void InitializeBuffText()
    {
        _t_Buff_三国鼎立 = UiFind.Node(Panel, BondParent + "T_三国鼎立");
        _t_Buff_红颜劫 = UiFind.Node(Panel, BondParent + "T_红颜劫");
        _t_Buff_江东双壁 = UiFind.Node(Panel, BondParent + "T_汉东双壁");
        _t_Buff_宿命对决 = UiFind.Node(Panel, BondParent + "T_宿命对决");
        _t_Buff_官渡双雄 = UiFind.Node(Panel, BondParent + "T_官渡双雄");
        _t_Buff_桃园结义 = UiFind.Node(Panel, BondParent + "T_桃园结义");
        _bondNotice = UiFind.Component<Label>(Panel, "P_羁绊提示/Text");
        UpdateBuffText();
    }

    /// <summary>Shows exactly the labels of the bonds active now.</summary>
    public void UpdateBuffText()
    {
        var battle = Battle;
        Show(_t_Buff_三国鼎立, battle?.IsPartner_三国鼎立 == true);
        Show(_t_Buff_红颜劫, battle?.IsPartner_红颜劫 == true);
        Show(_t_Buff_江东双壁, battle?.IsPartner_江东双壁 == true);
        Show(_t_Buff_宿命对决, battle?.IsPartner_宿命对决 == true);
        Show(_t_Buff_官渡双雄, battle?.IsPartner_官渡双雄 == true);
        Show(_t_Buff_桃园结义, battle?.IsPartner_桃园结义 == true);
        UpdateBondNotice(battle);
    }

    // The bond ribbon names the active bonds; its text is made only when they change.
    private void UpdateBondNotice(Battlefield.Flow.GamePlayManager? battle)
    {
        int bonds = battle is null ? 0
            : (battle.IsPartner_三国鼎立 ? 1 : 0) | (battle.IsPartner_红颜劫 ? 2 : 0) | (battle.IsPartner_江东双壁 ? 4 : 0) |
              (battle.IsPartner_宿命对决 ? 8 : 0) | (battle.IsPartner_官渡双雄 ? 16 : 0) | (battle.IsPartner_桃园结义 ? 32 : 0);
        if (_bondNotice is null || bonds == _shownBonds)
        {
            return;
        }

        _shownBonds = bonds;
        var names = new List<string>();
        for (int i = 0; i < BondNames.Length; i++)
        {
            if ((bonds & (1 << i)) != 0)
            {
                names.Add(BondNames[i]);
            }
        }

        _bondNotice.Text = names.Count == 0 ? "暂无羁绊\n集齐武将\n即可激活" : "羁绊激活\n" + string.Join("、", names);
    }

    /// <summary>Binds the three hearts.</summary>
    public void InitializeHealthUI()
    {
        _helthImage1 = UiFind.Node(Panel, "P_Finghting/P_血量/1");
        _helthImage2 = UiFind.Node(Panel, "P_Finghting/P_血量/2");
        _helthImage3 = UiFind.Node(Panel, "P_Finghting/P_血量/3");
    }

    /// <summary>One heart per point of base health left (none below 1 or above 3).</summary>
    public void UpdateHealthUI()
    {
        int health = Battle?.CurrentHealth ?? 0;
        bool known = health is >= 1 and <= 3;
        Show(_helthImage1, known);
        Show(_helthImage2, known && health >= 2);
        Show(_helthImage3, known && health >= 3);
    }

    /// <summary>The level's name and its weather at the top right.</summary>
    private void InitializeLevelTitle()
    {
        _levelTitle = UiFind.Component<Label>(Panel, "P_Finghting/P_关卡/Text_关卡");
        _weatherText = UiFind.Component<Label>(Panel, "P_Finghting/P_关卡/Text_天气");
        UpdateLevelTitle();
    }

    // Made only when the level or the weather changed, so a steady frame builds no string.
    private void UpdateLevelTitle()
    {
        var battle = Battle;
        int level = battle?.CurrentGameLevel ?? 1;
        int weather = battle is null ? 0
            : battle.IsWeather_暴雨 ? 1 : battle.IsWeather_大雾 ? 2 : battle.IsWeather_晴天 ? 3 : battle.IsWeather_大风 ? 4 : 0;
        if (level != _shownLevel && _levelTitle is not null)
        {
            _shownLevel = level;
            _levelTitle.Text = LevelCaption(level);
        }

        if (weather != _shownWeather && _weatherText is not null)
        {
            _shownWeather = weather;
            _weatherText.Text = WeatherCaption(weather);
        }
    }

    /// <summary>The level's campaign and number, as the level banner names them.</summary>
    public static string LevelCaption(int level) =>
        (level < 9 ? "黄巾之乱" : "群雄讨董") + " · 第" + level.ToString(CultureInfo.InvariantCulture) + "关";

    private static string WeatherCaption(int weather) => weather switch
    {
        1 => "暴雨",
        2 => "大雾",
        3 => "晴天",
        4 => "大风",
        _ => "天气未明",
    };

    private Label? InfoLabel(string path) => UiFind.Component<Label>(p_详细信息, path);

    private static void SetLabel(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void Show(GameObject? node, bool active)
    {
        if (node is not null && node.ActiveSelf != active)
        {
            node.SetActive(active);
        }
    }

    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static Transform? Icon(Transform? list, int index) =>
        list is not null && index >= 0 && index < list.ChildCount ? list.GetChild(index) : null;

    private static GameObject? Marker(Transform parent, int child) => child < parent.ChildCount ? parent.GetChild(child).GameObject : null;

    private void ClearMarkers(Transform? list)
    {
        if (list is null)
        {
            return;
        }

        for (int i = 0; i < list.ChildCount; i++)
        {
            var icon = list.GetChild(i);
            if (icon.ChildCount > 0)
            {
                SetLevelCompleteCoin(icon, false);
                SetLevelSelectCoin(icon, false);
            }
        }
    }
}
