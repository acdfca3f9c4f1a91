using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Content.Art;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Widgets;

namespace Sanguo.Game.UI.Menu;

/// <summary>
/// The encyclopedia: a roster of every hero, soldier and prop card grouped by camp (蜀, 魏, 吴, 汉, then props
/// and soldiers; enemies are not listed) and a description of the card last tapped.
/// </summary>
public sealed class MenuState_Instructions : UIBaseState
{
    /// <summary>The camps of the roster, in order.</summary>
    public static readonly CardType_Camp[] CampOrder = { CardType_Camp.蜀, CardType_Camp.魏, CardType_Camp.吴, CardType_Camp.汉, CardType_Camp.器, CardType_Camp.兵 };

    private const string InfoRoot = "CardList/Info/Describe/CardInfoPanel";
    private const string BadgeRoot = "Iamge/bk/Image_角色/";

    private Button? _closeButton;
    private SOData_Card? _soData_Card;
    private Prefab? _cardOption;
    private Transform? _cardOptionParent;
    private GameObject? _cardInfoPanel;
    private CardFigure? _figure;
    private GameObject? t_统帅, t_乐师, t_护卫, t_特殊, t_猛将, t_神射, t_谋士, t_道具;

    /// <summary>Wires the close button, then builds the roster.</summary>
    public override void InitializeState()
    {
        base.InitializeState();
        InitializeCardInstruction();
    }

    /// <inheritdoc />
    public override void ButtonSetting() => _closeButton = BindCloseButton(clickSound: true);

    /// <summary>Binds the table, template and nodes, hides the role badges and builds the roster.</summary>
    public void InitializeCardInstruction()
    {
        _soData_Card = DataManager.Instance?.SOData_Card;
        _cardOption = ResourceManager.Instance?.LoadResourceSync<Prefab>("Prefabs/UI/Menu/CardOption");
        _cardOptionParent = UiFind.Node(Panel, "CardList/Info/List/ScrollView/Viewport/Content")?.Transform;
        _cardInfoPanel = UiFind.Node(Panel, InfoRoot);
        t_统帅 = UiFind.Node(_cardInfoPanel, BadgeRoot + "T_统帅");
        t_乐师 = UiFind.Node(_cardInfoPanel, BadgeRoot + "T_乐师");
        t_护卫 = UiFind.Node(_cardInfoPanel, BadgeRoot + "T_护卫");
        t_特殊 = UiFind.Node(_cardInfoPanel, BadgeRoot + "T_特殊");
        t_猛将 = UiFind.Node(_cardInfoPanel, BadgeRoot + "T_猛将");
        t_神射 = UiFind.Node(_cardInfoPanel, BadgeRoot + "T_神射");
        t_谋士 = UiFind.Node(_cardInfoPanel, BadgeRoot + "T_谋士");
        t_道具 = UiFind.Node(_cardInfoPanel, BadgeRoot + "T_道具");
        _figure = _cardInfoPanel?.GetComponentInChildren<CardFigure>(includeInactive: true);
        InitializeRoleImage();
        InitializeCardOptionList();
    }

    /// <summary>Creates one entry per listed card, camp by camp, each in table order within its camp.</summary>
    public void InitializeCardOptionList()
    {
        if (_soData_Card is null || _cardOption is null || _cardOptionParent is null)
        {
            return;
        }

        foreach (var camp in CampOrder)
        {
            foreach (var card in _soData_Card.CardDataList)
            {
                if (card.Camp == camp)
                {
                    CreateEntry(card);
                }
            }
        }
    }

    /// <summary>Shows a card on the description panel.</summary>
    public void SetCardInfoPanel(CardData cardData)
    {
        var icon = cardData.Icon.Sprite;
        SetImage("Iamge/bk/Image_CharacterIcon_B", icon);
        SetImage("Iamge/bk/Image_CharacterIcon_F", icon);
        UiFind.SetText(_cardInfoPanel, "Text/T名称", cardData.Name);
        UiFind.SetText(_cardInfoPanel, "Text/T职业介绍", cardData.CardDescribe);
        UiFind.SetText(_cardInfoPanel, "Text/T技能介绍", cardData.SkillDescribe);
        UiFind.SetText(_cardInfoPanel, "Text/T血量", "血量" + Number(cardData.Health));
        UiFind.SetText(_cardInfoPanel, "Text/T攻击", "攻击" + Number(cardData.Attack));
        UiFind.SetText(_cardInfoPanel, "Text/T攻速", "攻速" + Number(cardData.AttackSpeed));
        UiFind.SetText(_cardInfoPanel, "Text/T技能附加效果", cardData.SkillDescribe);
        UiFind.SetText(_cardInfoPanel, "Text/T阵营羁绊", cardData.T_阵营羁绊);
        UiFind.SetText(_cardInfoPanel, "Text/T特殊羁绊", cardData.T_特殊羁绊);

        // A prop has no health, attack or speed of its own: its card does not show zeros.
        bool prop = cardData.Role == CardType_Role.道具;
        foreach (var stat in new[] { "Text/T血量", "Text/T攻击", "Text/T攻速" })
        {
            UiFind.SetActive(_cardInfoPanel, stat, !prop);
        }

        _cardInfoPanel?.GetComponentInChildren<ParagraphFlow>()?.Arrange();
        _figure?.Show(cardData);
    }

    /// <summary>Hides the first child (the selection frame) of every entry below <paramref name="parent"/>.</summary>
    public void DeactivateFirstChildren(Transform? parent)
    {
        if (parent is null || parent.ChildCount == 0)
        {
            Log.Warning("Parent is null or has no children");
            return;
        }

        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.ChildCount > 0)
            {
                child.GetChild(0).GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Hides the eight role badges.</summary>
    public void InitializeRoleImage()
    {
        foreach (var badge in Badges())
        {
            badge?.SetActive(false);
        }
    }

    /// <summary>Shows the badge of one role (none for 霸王).</summary>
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

    private void CreateEntry(CardData card)
    {
        var entry = _cardOption!.Instantiate(_cardOptionParent);
        UiFind.SetText(entry, "T_阵营", card.Camp.ToString());
        UiFind.SetText(entry, "T_角色", card.Role.ToString());
        UiFind.SetText(entry, "T_名称", card.Name);
        UiFind.SetSprite(entry.Transform.Find("Icon")?.GameObject.GetComponent<Image>(), card.Icon.Sprite);

        if (entry.Transform.Find("CampTag")?.GameObject.GetComponent<Image>() is { } tag)
        {
            tag.Color = Ink.Camp(card.Camp.ToString());
        }

        var highlight = entry.Transform.ChildCount > 0 ? entry.Transform.GetChild(0).GameObject : null;
        entry.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            SetCardInfoPanel(card);
            DeactivateFirstChildren(_cardOptionParent);
            SetCardRoleImage(card.Role);
            highlight?.SetActive(true);
            UiSound.Play("单击");
        });
    }

    private void SetImage(string path, Sprite? sprite) => UiFind.SetSprite(UiFind.Component<Image>(_cardInfoPanel, path), sprite);

    private GameObject?[] Badges() => new[] { t_统帅, t_乐师, t_护卫, t_特殊, t_猛将, t_神射, t_谋士, t_道具 };

    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
