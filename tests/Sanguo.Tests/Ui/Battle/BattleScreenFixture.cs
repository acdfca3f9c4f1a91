using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Data;
using Sanguo.Game.UI;
using Sanguo.Game.UI.Play;
using Sanguo.Tests.Battlefield;

namespace Sanguo.Tests.Ui.Battle;

/// <summary>The battle scene with its battle root; paths and reads of the battle screens, and the player's store actions.</summary>
public abstract class BattleScreenFixture : PlayFixture
{
    protected const string Root = "Canvas_Play(Clone)";
    protected const string MainPlay = Root + "/MainPlay";
    protected const string Ready = MainPlay + "/P_Ready";
    protected const string Store = Ready + "/P_商店";
    protected const string CardList = Store + "/CardList/List";
    protected const string Coins = Store + "/Text/T_当前金币";
    protected const string CoinText = Coins + "/Image/Text";
    protected const string HeroCount = Store + "/Text/Text_HeroCount";
    protected const string Refresh = Store + "/Button/B_刷新";
    protected const string Upgrade = Store + "/Button/B_升级";
    protected const string UpgradeCaption = Upgrade + "/T_商店当前等级";
    protected const string LevelCaption = Upgrade + "/T_花费";
    protected const string StartBattle = Store + "/Button/B_开始战斗";
    protected const string Tip = Ready + "/TipPanel";
    protected const string Info = Ready + "/P_详细信息";
    protected const string Status = MainPlay + "/P_Finghting";
    protected const string PauseButton = MainPlay + "/Button/Button_Paue";
    protected const string Skip = Root + "/Button_Skip";

    protected BattleScreenFixture(long seed = 11)
        : base(seed)
    {
    }

    public override void Dispose()
    {
        Time.TimeScale = 1f;
        base.Dispose();
    }

    /// <summary>The node at a path from a root object, shown or hidden.</summary>
    protected static GameObject Node(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string rootName = slash < 0 ? path : path[..slash];
        var root = World.ActiveScene.RootObjects.FirstOrDefault(o => o.IsAlive() && o.Name == rootName);
        var node = slash < 0 ? root : root?.Transform.Find(path[(slash + 1)..])?.GameObject;
        return node ?? throw new Xunit.Sdk.XunitException("no node " + path);
    }

    protected static T Get<T>(string path)
        where T : class => Node(path).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException("no " + typeof(T).Name + " on " + path);

    protected static string Text(string path) => Get<Label>(path).Text;

    protected static bool Active(string path) => GameObject.Find(path) is { } node && node.ActiveInHierarchy;

    protected static UIManager Screens => Node(Root).GetComponent<UIManager>()!;

    protected static PlayState_MainPlay MainScreen => Screens.GetStateData<PlayState_MainPlay>(UIStateType.MainPlay)!;

    /// <summary>The cards of the offer still on show.</summary>
    protected static List<CardInformation> Offer()
    {
        var list = Node(CardList).Transform;
        var cards = new List<CardInformation>();
        for (int i = 0; i < list.ChildCount; i++)
        {
            var card = list.GetChild(i).GameObject;
            if (card.ActiveSelf && !card.DestroyPending)
            {
                cards.Add(card.GetComponent<CardInformation>()!);
            }
        }

        return cards;
    }

    /// <summary>Runs past the level banner and lets the store finish sliding up.</summary>
    protected void ReadyForPlayer()
    {
        RunBanner();
        HeadlessHost.RunSeconds(0.5f);
    }

    /// <summary>Clicks a UI node and lets its panels settle.</summary>
    protected void Press(string path)
    {
        Player.Click(path);
        HeadlessHost.RunSeconds(0.4f);
    }

    /// <summary>The path of an offered card that places a unit (not a prop), refreshing until the offer has one.</summary>
    protected string UnitCardPath()
    {
        for (int tries = 0; tries < 20; tries++)
        {
            var offer = Offer();
            var card = offer.FirstOrDefault(c => c._cardData!.Camp != CardType_Camp.器);
            if (card is not null)
            {
                return CardList + "/" + card.GameObject.Name;
            }

            Placement.CurrentCion += 1;
            Press(Refresh);
        }

        throw new Xunit.Sdk.XunitException("no unit card in twenty offers");
    }

    /// <summary>Buys a unit card of the offer and drops it on a cell, as a player does (coins added first).</summary>
    protected void BuyUnit(int x, int z)
    {
        Placement.CurrentCion += 3;
        Press(UnitCardPath());
        Player.ClickWorld(Cell(x, z).Transform.Position);
        HeadlessHost.RunSeconds(0.4f);
    }
}
