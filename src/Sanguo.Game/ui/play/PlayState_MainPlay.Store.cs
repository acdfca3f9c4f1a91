/*
 * Draws the row of purchasable cards, takes copper for redraws and store upgrades, and starts the
 * fight. InitializeStore has to run first, because it finds the nodes and wires the buttons to the
 * handlers below. The store level and the purse are not kept here: they are read from and written
 * to Battle and Placement, and the labels only mirror them. Phase messages reach SetStorePanel and
 * UpdateHeroCount through OnHandleEventMessage. A video request leaves through RequestVideo, and
 * its reward comes back to GetReward_Video through the battle's VideoReward_F event.
 */
using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Publisher;

namespace Sanguo.Game.UI.Play;

/// <summary>The store of the battle screen: the offer, refresh, upgrade, the fight button and the tip panel.</summary>
public partial class PlayState_MainPlay
{
    /// <summary>Resource path of the offered card's template.</summary>
    public const string CardInfoPath = "Prefabs/UI/Play/CardInfo";

    /// <summary>Offered cards are named by their place in the row: "Card_1" to "Card_6".</summary>
    public const string CardNodePrefix = "Card_";

    private const string DiscardedCard = "Card_Discarded";

    /// <summary>The name the hand holds when no card is selected.</summary>
    public const string NoCard = PlacementRules.NoCard;

    /// <summary>The grey of a store that cannot grow any more (174/255).</summary>
    public static readonly Color MaxLevelGrey = new(0.68235296f, 0.68235296f, 0.68235296f, 1f);

    /// <summary>The copper a watched video brings.</summary>
    public const int VideoCopper = 10;


    private const string TipAsk = "看视频获取铜币或者刷新卡池？";
    private const string TipShort = "铜币不足！！";
    /// <summary>
    /// The amount is spelled out in the text, so it has to be changed together with VideoCopper.
    /// </summary>
    private const string TipGot = "已获取10枚铜币，继续？";

    public GameObject? _readyPanel;
    public Transform? _cardListTransform;
    public Prefab? _cardInfo;
    public SOData_Card? _sOData_Card;
    public Label? _coinText;
    public Label? _heroCount;
    public Button? _b_刷新, _b_升级, _b_开始战斗;
    public Label? textMeshStroe_升级;
    public Label? textMeshStroe_Cost;
    public GameObject? TipPanel;
    public Label? textMeshTip_提示;
    public Button? _b_获取铜板, _b_免费刷新, _b_取消, _b_提示弹窗;

    /// <summary>
    /// Handed back to StoreRules.PopulationLimit as its second argument on each count, so the last
    /// limit must survive between calls.
    /// </summary>
    public int maxHeroCount;
    /// <summary>
    /// Price used by OnUpgrade and printed by ShowUpgradeCaptions; each new price is worked out
    /// with the previous one passed in.
    /// </summary>
    public int cost;
    public int _spawnCardCount;
    public int x;
    public int randomId;
    /// <summary>
    /// Last card name picked in the hand. ShowHeldCard writes it only while a card is selected, so
    /// the old name stays afterwards.
    /// </summary>
    public string heroName = string.Empty;

    private readonly StoreOffer _offer = new();
    /// <summary>
    /// One list reused for all draws: StoreOffer.Draw receives it and LoadCardList then reads the
    /// rows from it.
    /// </summary>
    private readonly List<CardData> _drawn = new();
    /// <summary>
    /// Starts at a value no purse shows, so the first ShowCoins writes its text even when the purse
    /// holds 0.
    /// </summary>
    private int _shownCoins = int.MinValue;

    /// <summary>Binds the store's nodes and buttons and hides the tip panel.</summary>
    public void InitializeStore()
    {
        // Has to be bound first: the lookups below, and those of InitializeCardInstruction, start
        // from this node.
        _readyPanel = UiFind.Node(Panel, "P_Ready");
        _cardListTransform = UiFind.Node(_readyPanel, "P_商店/CardList/List")?.Transform;
        _cardInfo = ResourceManager.Instance?.LoadResourceSync<Prefab>(CardInfoPath);
        _sOData_Card = DataManager.Instance?.SOData_Card;
        _coinText = UiFind.Component<Label>(_readyPanel, "P_商店/Text/T_当前金币/Image/Text");
        _heroCount = UiFind.Component<Label>(_readyPanel, "P_商店/Text/Text_HeroCount");
        textMeshStroe_升级 = UiFind.Component<Label>(_readyPanel, "P_商店/Button/B_升级/T_商店当前等级");
        textMeshStroe_Cost = UiFind.Component<Label>(_readyPanel, "P_商店/Button/B_升级/T_花费");
        TipPanel = UiFind.Node(_readyPanel, "TipPanel");
        textMeshTip_提示 = UiFind.Component<Label>(_readyPanel, "TipPanel/TipText");
        _b_获取铜板 = Bind(_readyPanel, "TipPanel/Button_GetCoin", () => RequestVideo(isGetCoin: true));
        _b_免费刷新 = Bind(_readyPanel, "TipPanel/Button_Video", () => RequestVideo(isGetCoin: false));
        _b_取消 = Bind(_readyPanel, "TipPanel/Button_Close", () => TipPanel?.SetActive(false));
        _b_提示弹窗 = Bind(_readyPanel, "P_商店/Text/T_当前金币", () => OpenTipPanel(true));
        InitializeCardInstruction();
        _b_刷新 = Bind(_readyPanel, "P_商店/Button/B_刷新", OnRefresh);
        _b_升级 = Bind(_readyPanel, "P_商店/Button/B_升级", OnUpgrade);
        _b_开始战斗 = Bind(_readyPanel, "P_商店/Button/B_开始战斗", OnStartBattle);
        TipPanel?.SetActive(false);
    }

    /// <summary>Shows or hides the Ready overlay and draws a new offer.</summary>
    public void SetStorePanel(bool isActive)
    {
        // The draw does not depend on the flag, so hiding the panel at the start of a fight
        // replaces the offer as well.
        _readyPanel?.SetActive(isActive);
        LoadCardList();
    }

    /// <summary>Replaces the offer with a new draw for the current store level.</summary>
    public void LoadCardList()
    {
        if (_cardListTransform is null)
        {
            return;
        }

        for (int i = 0; i < _cardListTransform.ChildCount; i++)
        {
            // Hidden at once: the old offer must not show beside the new one until the end of the frame.
            var old = _cardListTransform.GetChild(i).GameObject;
            old.SetActive(false);
            // The outgoing card gives up its "Card_n" name, so a search by name cannot meet it
            // beside the new card of the same place.
            old.Name = DiscardedCard;
            World.Destroy(old);
        }

        // Without a live battle the offer is drawn as for the first store level.
        int storeLevel = Battle?.CurrentStoreLevel ?? StoreRules.FirstLevel;
        _spawnCardCount = StoreRules.CardsPerOffer(storeLevel);
        if (_sOData_Card is null || _cardInfo is null)
        {
            // The old row is already discarded here, so a missing table or template leaves the
            // store without cards.
            Log.Error("商店缺少卡牌表或 CardInfo 模板，无法刷新卡池");
            return;
        }

        _offer.Draw(_sOData_Card.CardDataList, storeLevel, _spawnCardCount, _drawn);
        x = _offer.LastX;
        randomId = _offer.LastId;
        for (int i = 0; i < _drawn.Count; i++)
        {
            var row = _drawn[i];
            var card = _cardInfo.Instantiate(_cardListTransform);
            card.Name = CardNodePrefix + (i + 1).ToString(CultureInfo.InvariantCulture);
            var info = card.GetComponent<CardInformation>();
            if (info is null)
            {
                Log.Warning("CardInfo 脚本未找到！");
                // A card without the script stays in the row unfilled, and the remaining rows are
                // still dealt.
                continue;
            }

            info.InitializeCardData(row, 1);
        }

        // Laid out once, after the last card has been added to the row.
        _cardListTransform.GameObject.GetComponent<Widgets.RowLayout>()?.Rebuild();
    }

    /// <summary>Counts the heroes on the board (x greater than −0.5; the bench lies left of it) against the limit.</summary>
    public void UpdateHeroCount()
    {
        maxHeroCount = StoreRules.PopulationLimit(Battle?.CurrentStoreLevel ?? StoreRules.FirstLevel, maxHeroCount);
        int onBoard = 0;
        foreach (var hero in GameObject.FindGameObjectsWithTag("Hero"))
        {
            // The comparison is strict: a hero at x = 0 counts, one at exactly −0.5 does not.
            if (hero.IsAlive() && hero.Transform.Position.X > -0.5f)
            {
                onBoard++;
            }
        }

        if (_heroCount is not null)
        {
            _heroCount.Text = string.Format(CultureInfo.InvariantCulture, "人口({0}/{1})", onBoard, maxHeroCount);
        }
    }

    /// <summary>Shows the tip panel: the video offer from the coin read-out, the shortage after a refused purchase.</summary>
    public void OpenTipPanel(bool isTipBtn)
    {
        TipPanel?.SetActive(true);
        if (textMeshTip_提示 is not null)
        {
            textMeshTip_提示.Text = isTipBtn ? TipAsk : TipShort;
        }
    }

    /// <summary>A rewarded video was watched to the end: 10 copper (the tip panel stays), or a free new offer.</summary>
    public void GetReward_Video(bool isGetCoin)
    {
        if (isGetCoin)
        {
            Log.Info("激励获取10枚铜板");
            if (textMeshTip_提示 is not null)
            {
                textMeshTip_提示.Text = TipGot;
            }

            if (Placement is { } placement)
            {
                placement.CurrentCion += VideoCopper;
            }

            // Called directly because StateUpdate refreshes the read-out only in the Ready phase.
            ShowCoins();
            return;
        }

        TipPanel?.SetActive(false);
        LoadCardList();
        ShowCoins();
        UiSound.Play("刷新");
    }

    // The read-out "X n"; the text is made only when the purse changed, so a steady frame builds no string.
    private void ShowCoins()
    {
        int coins = Placement?.CurrentCion ?? 0;
        // With no label the remembered amount is left alone, so the text is still written once a
        // label is bound.
        if (_coinText is null || coins == _shownCoins)
        {
            return;
        }

        _shownCoins = coins;
        _coinText.Text = "X " + coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A redraw costs 1 copper, so a purse of 1 is enough and ends at 0; an empty purse or a
    /// missing hand gets the shortage tip and keeps the offer.
    /// </summary>
    private void OnRefresh()
    {
        var placement = Placement;
        if (placement is null || placement.CurrentCion <= 0)
        {
            UiSound.Play("购买失败");
            OpenTipPanel(false);
            return;
        }

        LoadCardList();
        placement.CurrentCion -= 1;
        ShowCoins();
        UiSound.Play("刷新");
    }

    private void OnUpgrade()
    {
        var battle = Battle;
        var placement = Placement;
        if (battle is null || placement is null)
        {
            return;
        }

        // Priced for the level before the upgrade; this is the amount compared with the purse and
        // taken from it.
        cost = StoreRules.UpgradePrice(battle.CurrentStoreLevel, cost);
        ShowUpgradeCaptions(battle.CurrentStoreLevel);
        if (battle.CurrentStoreLevel < StoreRules.MaxLevel)
        {
            if (placement.CurrentCion < cost)
            {
                OpenTipPanel(false);
                return;
            }

            // Raised before LoadCardList and UpdateHeroCount, which both read the level from
            // Battle; otherwise the offer and the limit would belong to the old level.
            battle.CurrentStoreLevel++;
            placement.CurrentCion -= cost;
            ShowCoins();
            // Priced again so that the caption names the cost of the next step, not the one just
            // paid.
            cost = StoreRules.UpgradePrice(battle.CurrentStoreLevel, cost);
            LoadCardList();
            UpdateHeroCount();
            UiSound.Play("升级");
            ShowUpgradeCaptions(battle.CurrentStoreLevel);
            if (battle.CurrentStoreLevel < StoreRules.MaxLevel)
            {
                return;
            }
        }

        // Reached by the purchase that attains the last level and by any later click; it
        // overwrites the captions ShowUpgradeCaptions has just written.
        if (textMeshStroe_升级 is not null)
        {
            textMeshStroe_升级.Text = "满级";
            textMeshStroe_升级.Color = MaxLevelGrey;
        }

        if (textMeshStroe_Cost is not null)
        {
            textMeshStroe_Cost.Text = "当前等级:" + StoreRules.MaxLevel.ToString(CultureInfo.InvariantCulture);
            textMeshStroe_Cost.Color = MaxLevelGrey;
        }

        UiSound.Play("购买失败");
    }

    /// <summary>
    /// Prints the cost field as it stands, so the price has to be updated before the call.
    /// </summary>
    private void ShowUpgradeCaptions(int storeLevel)
    {
        if (textMeshStroe_升级 is not null)
        {
            textMeshStroe_升级.Text = string.Format(CultureInfo.InvariantCulture, "升级大营(花费{0})", cost);
        }

        if (textMeshStroe_Cost is not null)
        {
            textMeshStroe_Cost.Text = "当前等级:" + storeLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// One living hero at x = 0 or further right is enough, and the search stops there; with none,
    /// the click only leaves a log line.
    /// </summary>
    private void OnStartBattle()
    {
        foreach (var hero in GameObject.FindGameObjectsWithTag("Hero"))
        {
            if (hero.IsAlive() && hero.Transform.Position.X >= 0f)
            {
                // The panel is not hidden here; that happens when the ChangeToFightingState
                // message arrives.
                Battle?.SetGamePlayState(GamePlayState.Fighting, false);
                UiSound.Play("交互");
                return;
            }
        }

        Log.Info("所有 hero 的 x 坐标都小于 0");
    }

    private void RequestVideo(bool isGetCoin)
    {
        if (Battle is { } battle)
        {
            // Stored before the video starts, so the choice between copper and a free draw is
            // already in place when the reward comes.
            battle.Reward_isGetCoin = isGetCoin;
        }

        ADManager.Instance.ShowVideo(GamePlayManager.RewardPlacement);
    }

    /// <summary>
    /// Returns null and attaches nothing when the path has no button. Each call adds a listener and
    /// removes none, so a button should be bound once.
    /// </summary>
    private static Button? Bind(GameObject? root, string path, Action onClick)
    {
        var button = UiFind.Component<Button>(root, path);
        button?.OnClick.AddListener(onClick);
        return button;
    }
}
