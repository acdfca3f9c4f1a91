using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.UI;

namespace Sanguo.Game.Managers.Diagnostics;

/// <summary>
/// Errands for a monkey: asked now and then, it names the next button or cell along the game's ways, taking the
/// way used least so far. In the menu: each screen and back, then into a battle. Each battle follows a plan in
/// turn: play it (a card onto the own half, the fight) or skip level after level with the hidden skip button to
/// the end of the run; after a number of errands it pauses and leaves, or restarts, as the plan says (the end
/// screens too), except in every fifth battle, which is played until the run is won or lost. Between errands the monkey plays at random, so even a short run passes through every screen
/// and the whole battle flow.
/// </summary>
public sealed class GameTour
{
    /// <summary>Errands a battle gets before the tour heads for its exit.</summary>
    public const int ErrandsPerBattle = 24;

    private const string Menu = "Canvas_Menu(Clone)";
    private const string Play = "Canvas_Play(Clone)";
    private const string Restart = "Button_Restart";
    private const string ReturnMenu = "Button_ReturnMenu";
    private static readonly string[] MenuTablets = { "Shop", "Setting", "Instruction", "Leaderboard", "Achievement", "Map", "Play" };
    private static readonly (bool Skip, string Exit, bool ToTheEnd)[] Plans =
    {
        (false, ReturnMenu, false), (true, Restart, false), (false, Restart, false), (true, ReturnMenu, false), (false, ReturnMenu, true),
    };
    private static readonly string[] ReadyErrands = { "fight", "card", "card" };

    private readonly Dictionary<string, int> _taken = new(StringComparer.Ordinal);
    private GamePlayManager? _battle;
    private (bool Skip, string Exit, bool ToTheEnd) _plan;
    private int _battleErrands;
    private int _plans;

    /// <summary>The node to click next, or null when the way on is to wait (a banner, a fight under way).</summary>
    public GameObject? Next()
    {
        if (Live("RewardedVideo/Panel/Button_Close") is { } video)
        {
            return video;
        }

        if (ScreenOf(Menu) is { } menu)
        {
            return menu == nameof(UIStateType.MainMenu)
                ? Live($"{Menu}/Main/Button/{Least("menu", MenuTablets)}")
                : Live($"{Menu}/{menu}/Button/Button_Close");
        }

        var flow = GamePlayManager.Instance;
        if (!flow.IsAlive())
        {
            return null;
        }

        if (!ReferenceEquals(flow, _battle))
        {
            _battle = flow;
            _plan = Plans[_plans++ % Plans.Length];
            _battleErrands = 0;
        }

        bool leaving = ++_battleErrands > ErrandsPerBattle && !_plan.ToTheEnd;
        return ScreenOf(Play) switch
        {
            nameof(UIStateType.Paue) => Live($"{Play}/Paue/Button/{(leaving ? _plan.Exit : "Button_Close")}"),
            nameof(UIStateType.Win) => Live($"{Play}/Win/Button/{_plan.Exit}"),
            nameof(UIStateType.Lose) => Live($"{Play}/Lose/Button/{_plan.Exit}"),
            nameof(UIStateType.MainPlay) => Live($"{Play}/MainPlay/P_Ready/TipPanel/Button_Close") ??
                                            (leaving ? Live($"{Play}/MainPlay/Button/Button_Paue") : BattleErrand(flow!)),
            _ => null,
        };
    }

    private GameObject? BattleErrand(GamePlayManager flow)
    {
        var placement = PlacementManager.Instance;
        if (_plan.Skip)
        {
            // A skip also cuts a banner short.
            return Live($"{Play}/Button_Skip");
        }

        if (!placement.IsAlive() || flow.IsInStart || flow.GetGamePlayState() != GamePlayState.Ready)
        {
            // Wait for the banner, or watch the fight.
            return null;
        }

        if (placement!.IsPlacement)
        {
            return OwnHalfCell(placement);
        }

        return Least("ready", ReadyErrands) == "fight" && HeroOnBoard()
            ? Live($"{Play}/MainPlay/P_Ready/P_商店/Button/B_开始战斗")
            : StoreCard();
    }

    private GameObject? StoreCard()
    {
        var list = GameObject.Find($"{Play}/MainPlay/P_Ready/P_商店/CardList/List");
        if (list is null)
        {
            return null;
        }

        var cards = new List<string>();
        for (int i = 0; i < list.Transform.ChildCount; i++)
        {
            var card = list.Transform.GetChild(i).GameObject;
            if (card.ActiveInHierarchy && !card.DestroyPending)
            {
                cards.Add(card.Name + "#" + i.ToString(CultureInfo.InvariantCulture));
            }
        }

        if (cards.Count == 0)
        {
            return null;
        }

        var pick = Least("card", cards);
        return list.Transform.GetChild(int.Parse(pick[(pick.LastIndexOf('#') + 1)..], CultureInfo.InvariantCulture)).GameObject;
    }

    private GameObject? OwnHalfCell(PlacementManager placement)
    {
        var cells = new List<string>();
        foreach (var cell in placement.Cells)
        {
            var x = cell.Transform.Position.X;
            if (cell.GameObject.ActiveInHierarchy && x >= 0f && x < PlacementRules.EnemyHalfMinX)
            {
                cells.Add(cell.GameObject.Name);
            }
        }

        return cells.Count == 0 ? null : placement.Transform.Find(Least("cell", cells))?.GameObject;
    }

    private static bool HeroOnBoard()
    {
        foreach (var hero in GameObject.FindGameObjectsWithTag("Hero"))
        {
            if (hero.IsAlive() && hero.Transform.Position.X >= 0f)
            {
                return true;
            }
        }

        return false;
    }

    // The way taken least so far (the first of equals), counted as taken; a way listed twice is taken twice as often.
    private string Least(string group, IReadOnlyList<string> ways)
    {
        int best = 0;
        for (int i = 1; i < ways.Count; i++)
        {
            if (Taken(group, ways, i) < Taken(group, ways, best))
            {
                best = i;
            }
        }

        _taken[$"{group}/{best}/{ways[best]}"] = Taken(group, ways, best) + 1;
        return ways[best];
    }

    private int Taken(string group, IReadOnlyList<string> ways, int i) => _taken.GetValueOrDefault($"{group}/{i}/{ways[i]}");

    private static string? ScreenOf(string root)
    {
        var screens = GameObject.Find(root)?.GetComponent<UIManager>();
        return screens.IsAlive() && screens!.GameObject.ActiveInHierarchy ? screens.state_name : null;
    }

    private static GameObject? Live(string path) => GameObject.Find(path) is { ActiveInHierarchy: true, DestroyPending: false } node ? node : null;
}
