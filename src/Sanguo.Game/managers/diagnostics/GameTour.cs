using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.UI;

namespace Sanguo.Game.Managers.Diagnostics;

/// <summary>
/// Errands for a monkey: asked now and then, it names the next button or cell along the game's ways (each menu
/// screen and back, into a battle, a card onto the own half, the fight, the pause screen's resume, restart and
/// return, the end screens, the hidden level skip), taking the way used least so far. Between errands the
/// monkey plays at random, so even a short run passes through every screen and the whole battle flow.
/// </summary>
public sealed class GameTour
{
    private const string Menu = "Canvas_Menu(Clone)";
    private const string Play = "Canvas_Play(Clone)";
    private static readonly string[] MenuTablets = { "Play", "Shop", "Setting", "Instruction", "Leaderboard", "Achievement", "Map" };
    private static readonly string[] PauseButtons = { "Button_Close", "Button_Restart", "Button_Close", "Button_ReturnMenu" };
    private static readonly string[] EndButtons = { "Button_Restart", "Button_ReturnMenu" };
    private static readonly string[] ReadyErrands = { "fight", "card", "skip", "card" };
    private static readonly string[] FightErrands = { "watch", "watch", "pause" };

    private readonly Dictionary<string, int> _taken = new(StringComparer.Ordinal);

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

        return ScreenOf(Play) switch
        {
            nameof(UIStateType.Paue) => Live($"{Play}/Paue/Button/{Least("pause", PauseButtons)}"),
            nameof(UIStateType.Win) => Live($"{Play}/Win/Button/{Least("end", EndButtons)}"),
            nameof(UIStateType.Lose) => Live($"{Play}/Lose/Button/{Least("end", EndButtons)}"),
            nameof(UIStateType.MainPlay) => Live($"{Play}/MainPlay/P_Ready/TipPanel/Button_Close") ?? BattleErrand(),
            _ => null,
        };
    }

    private GameObject? BattleErrand()
    {
        var flow = GamePlayManager.Instance;
        var placement = PlacementManager.Instance;
        if (!flow.IsAlive() || !placement.IsAlive() || flow!.IsInStart)
        {
            return null;
        }

        if (flow.GetGamePlayState() == GamePlayState.Fighting)
        {
            return Least("fighting", FightErrands) == "pause" ? Live($"{Play}/MainPlay/Button/Button_Paue") : null;
        }

        if (flow.GetGamePlayState() != GamePlayState.Ready)
        {
            return null;
        }

        if (placement!.IsPlacement)
        {
            return OwnHalfCell(placement);
        }

        return Least("ready", ReadyErrands) switch
        {
            "fight" when HeroOnBoard() => Live($"{Play}/MainPlay/P_Ready/P_商店/Button/B_开始战斗"),
            "skip" => Live($"{Play}/Button_Skip"),
            _ => StoreCard(),
        };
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
