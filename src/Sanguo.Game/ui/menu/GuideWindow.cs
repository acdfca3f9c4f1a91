using System.Text;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;

namespace Sanguo.Game.UI.Menu;

/// <summary>
/// The in-game 攻略 over the menu: how to play, the bonds as the card table describes them and a tip per hero.
/// Opened by the tz seal when no video page is set; its tabs switch pages and 关闭 hides it again.
/// </summary>
public sealed class GuideWindow : Behaviour
{
    private Canvas? _canvas;
    private bool _filled;

    /// <summary>Whether the guide is on screen.</summary>
    public bool IsOpen => _canvas is { Enabled: true };

    /// <summary>The page shown ("玩法", "羁绊" or "武将").</summary>
    public string Page { get; private set; } = GuidePanel.Tabs[0];

    /// <summary>Shows the guide at its first page.</summary>
    public void Open()
    {
        if (!_filled)
        {
            _filled = true;
            FillFromTables();
        }

        ShowPage(GuidePanel.Tabs[0]);
        if (_canvas is not null)
        {
            _canvas.Enabled = true;
        }
    }

    /// <summary>Hides the guide.</summary>
    public void Close()
    {
        if (_canvas is not null)
        {
            _canvas.Enabled = false;
        }
    }

    /// <summary>Shows one page and hides the others.</summary>
    public void ShowPage(string page)
    {
        Page = page;
        foreach (var tab in GuidePanel.Tabs)
        {
            UiFind.SetActive(GameObject, "Pages/" + tab, tab == page);
            // The open page's tab turns jade.
            UiFind.SetSprite(UiFind.Component<Image>(GameObject, "Button/Tab_" + tab),
                MenuSprites.Load(tab == page ? MenuSprites.JadeTablet : MenuSprites.CloseTablet));
        }
    }

    /// <summary>Each bond once ("名称：说明"), as the card table words them, in table order.</summary>
    public static IReadOnlyList<string> Bonds(IEnumerable<CardData> cards)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var bonds = new List<string>();
        foreach (var card in cards)
        {
            foreach (var cell in new[] { card.T_阵营羁绊, card.T_特殊羁绊 })
            {
                // A cell may hold several bonds, each a sentence "名称：…。".
                foreach (var sentence in (cell ?? string.Empty).Split('。', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    int colon = sentence.IndexOf('：');
                    if (colon > 0 && seen.Add(sentence[..colon]))
                    {
                        bonds.Add(sentence + "。");
                    }
                }
            }
        }

        return bonds;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        UiFind.Component<Button>(GameObject, "Button/Button_Close")?.OnClick.AddListener(() =>
        {
            Close();
            UiSound.Play("单击");
        });
        foreach (var tab in GuidePanel.Tabs)
        {
            string page = tab;
            UiFind.Component<Button>(GameObject, "Button/Tab_" + tab)?.OnClick.AddListener(() =>
            {
                ShowPage(page);
                UiSound.Play("单击");
            });
        }
    }

    private void FillFromTables()
    {
        var cards = DataManager.Instance?.SOData_Card?.CardDataList ?? new List<CardData>();
        var bonds = new StringBuilder();
        foreach (var bond in Bonds(cards))
        {
            int colon = bond.IndexOf('：');
            bonds.Append('【').Append(bond, 0, colon).Append('】').Append(bond, colon + 1, bond.Length - colon - 1).Append("\n\n");
        }

        UiFind.SetText(GameObject, "Pages/羁绊/Text", bonds.Length > 0 ? bonds.ToString().TrimEnd() : "本作暂无羁绊。");

        var heroes = new List<string>();
        foreach (var camp in MenuState_Instructions.CampOrder)
        {
            if (camp is CardType_Camp.器 or CardType_Camp.兵)
            {
                continue;
            }

            foreach (var card in cards)
            {
                if (card.Camp == camp && GuideTexts.HeroTips.TryGetValue(card.Name, out var tip))
                {
                    heroes.Add(card.Name + "：" + tip);
                }
            }
        }

        int half = (heroes.Count + 1) / 2;
        UiFind.SetText(GameObject, "Pages/武将/Left", string.Join('\n', heroes.Take(half)));
        UiFind.SetText(GameObject, "Pages/武将/Right", string.Join('\n', heroes.Skip(half)));
    }
}
