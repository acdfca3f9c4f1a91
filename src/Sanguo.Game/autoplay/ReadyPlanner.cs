using Sanguo.Game.UI.Play;

namespace Sanguo.Game.Autoplay;

/// <summary>
/// The bot's judgement in a Ready phase, one move at a time, in this order: merge copies when the board is
/// full or a copy waits on the bench; bring bench units onto free board cells; upgrade the store when the
/// population limit binds and the purse allows; buy the best offer (copies for merges, bond members, strong
/// heroes, props for heroes they fit); swap a weak board unit for a stronger one waiting on the bench;
/// refresh when nothing is worth buying and copper is left over; otherwise fight. Moves that failed this
/// phase are not tried again.
/// </summary>
public sealed class ReadyPlanner
{
    /// <summary>Refreshes the bot allows itself per Ready phase.</summary>
    public const int MaxRefreshes = 4;

    /// <summary>Copper kept back once the board is full, for copies that may come.</summary>
    public const int MergeReserve = 3;

    private const float SwapMargin = 8f;
    private const float PropWorth = 25f;
    private const float CopyWorth = 30f;
    private const int LastLevelForCarts = 8;
    private const int MaxCarts = 2;

    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    // Units moved this phase, so a swap never undoes a fill or the other way round.
    private readonly HashSet<object> _benched = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> _filled = new(ReferenceEqualityComparer.Instance);
    private int _refreshes;

    /// <summary>The fight button, the move when nothing else is worth doing.</summary>
    public static readonly StoreButtonMove Fight = new(AutoplayPaths.Fight, "开始战斗");

    /// <summary>Forgets the last phase's failures and refreshes.</summary>
    public void BeginPhase()
    {
        _failed.Clear();
        _benched.Clear();
        _filled.Clear();
        _refreshes = 0;
    }

    /// <summary>A move did not do what it should: not tried again this phase.</summary>
    public void Failed(BotMove move) => _failed.Add(move.Key);

    /// <summary>A move was made.</summary>
    public void Done(BotMove move)
    {
        switch (move)
        {
            case StoreButtonMove { Path: AutoplayPaths.Refresh }:
                _refreshes++;
                break;
            case MoveUnitMove shift:
                (shift.Cell.IsBench ? _benched : _filled).Add(shift.Unit.Model);
                break;
        }
    }

    /// <summary>The next move for the battle as it stands.</summary>
    public BotMove Next(BattleView view) =>
        First(Merges(view)) ?? First(Fills(view)) ?? First(Upgrades(view)) ?? First(Buys(view)) ??
        First(Swaps(view)) ?? First(Refreshes(view)) ?? Fight;

    private BotMove? First(IEnumerable<BotMove> moves)
    {
        foreach (var move in moves)
        {
            if (!_failed.Contains(move.Key))
            {
                return move;
            }
        }

        return null;
    }

    private static IEnumerable<BotMove> Merges(BattleView view)
    {
        var units = view.Units.Where(u => u.Level < CharacterMaxLevel && u.Name != UnitJudgement.SupplyCart).ToList();
        for (int i = 0; i < units.Count; i++)
        {
            for (int j = i + 1; j < units.Count; j++)
            {
                var a = units[i];
                var b = units[j];
                if (a.Name != b.Name || (!a.Cell.IsBench && !b.Cell.IsBench && view.BoardRoom > 0))
                {
                    continue;
                }

                // The dragged unit keeps its cell: the one on the board, else the higher level; the other way
                // round when the first cannot be carried there.
                bool aKeeps = a.Cell.IsBench == b.Cell.IsBench ? a.Level >= b.Level : !a.Cell.IsBench;
                yield return aKeeps ? new MergeMove(a, b) : new MergeMove(b, a);
                yield return aKeeps ? new MergeMove(b, a) : new MergeMove(a, b);
            }
        }
    }

    private IEnumerable<BotMove> Fills(BattleView view)
    {
        if (view.BoardRoom <= 0)
        {
            yield break;
        }

        foreach (var unit in view.Bench.Where(u => u.Name != UnitJudgement.SupplyCart && !_benched.Contains(u.Model)).OrderByDescending(u => u.Strength))
        {
            if (Formation.BoardCell(unit.Card, view) is { } cell)
            {
                yield return new MoveUnitMove(unit, cell);
            }
        }
    }

    private static IEnumerable<BotMove> Upgrades(BattleView view)
    {
        if (view.StoreLevel >= StoreRules.MaxLevel || view.BoardRoom > 0)
        {
            yield break;
        }

        int cost = StoreRules.UpgradePrice(view.StoreLevel, 0);
        bool waiting = view.Bench.Any(u => u.Name != UnitJudgement.SupplyCart);
        if (view.Coins >= cost && (waiting || view.Coins >= cost + MergeReserve))
        {
            yield return new StoreButtonMove(AutoplayPaths.Upgrade, "升级大营");
        }
    }

    private static IEnumerable<BotMove> Buys(BattleView view)
    {
        var scored = new List<(float Score, BotMove Move)>();
        foreach (var offer in view.Offers)
        {
            if (offer.Price > view.Coins)
            {
                continue;
            }

            var scoredMove = offer.IsProp ? PropBuy(offer, view) : UnitBuy(offer, view);
            if (scoredMove is { } s)
            {
                scored.Add(s);
            }
        }

        return scored.OrderByDescending(s => s.Score).Select(s => s.Move);
    }

    // Copper a full board still needs: the cheapest card for every free place.
    private static int BoardReserve(BattleView view) => Math.Max(view.BoardRoom, 0) * Battlefield.Placement.PlacementRules.SoldierPrice;

    private static (float, BotMove)? PropBuy(Offer offer, BattleView view) =>
        view.Coins - offer.Price < BoardReserve(view) ? null : PropFit.BestHolder(offer.Row.Name, view) is { } holder ? (PropWorth, new GivePropMove(offer, holder)) : null;

    private static (float, BotMove)? UnitBuy(Offer offer, BattleView view)
    {
        var row = offer.Row;
        if (row.Name == UnitJudgement.SupplyCart)
        {
            int carts = view.Units.Count(u => u.Name == UnitJudgement.SupplyCart);
            bool early = view.Battle.CurrentGameLevel <= LastLevelForCarts;
            bool spare = view.Coins - offer.Price >= BoardReserve(view) + MergeReserve;
            return early && spare && carts < MaxCarts && view.BenchRoom > 1 && Formation.BenchCell(view) is { } bench
                ? (UnitJudgement.Strength(row, 1) + 20f, new BuyMove(offer, bench))
                : null;
        }

        bool copy = view.Units.Any(u => u.Name == row.Name && u.Level < CharacterMaxLevel);
        float score = UnitJudgement.Strength(row, 1) + UnitJudgement.BondGain(row.Name, view.OwnedNames) + (copy ? CopyWorth : 0f);
        if (view.BoardRoom > 0 && Formation.BoardCell(row, view) is { } cell)
        {
            return (score, new BuyMove(offer, cell));
        }

        // The board is full: only what a merge, a bond or a later swap will use waits on the bench.
        float weakest = view.Board.Count > 0 ? view.Board.Min(u => u.Strength) : 0f;
        bool useful = copy || UnitJudgement.BondGain(row.Name, view.OwnedNames) > 0f || UnitJudgement.Strength(row, 1) > weakest + SwapMargin;
        bool affordable = copy || view.Coins - offer.Price >= MergeReserve;
        if (useful && affordable && view.BenchRoom > 1 && Formation.BenchCell(view) is { } seat)
        {
            return (score - 10f, new BuyMove(offer, seat));
        }

        return null;
    }

    private IEnumerable<BotMove> Swaps(BattleView view)
    {
        var movable = view.Board.Where(u => !_filled.Contains(u.Model)).ToList();
        if (view.BoardRoom > 0 || movable.Count == 0)
        {
            yield break;
        }

        var best = view.Bench.Where(u => u.Name != UnitJudgement.SupplyCart && !_benched.Contains(u.Model)).OrderByDescending(u => u.Strength).FirstOrDefault();
        var weakest = movable.OrderBy(u => u.Strength).First();
        if (best is null || best.Strength <= weakest.Strength + SwapMargin)
        {
            yield break;
        }

        if (Formation.BenchCell(view) is { } seat)
        {
            yield return new MoveUnitMove(weakest, seat);
        }
        else
        {
            yield return new SellMove(weakest);
        }
    }

    private IEnumerable<BotMove> Refreshes(BattleView view)
    {
        int keep = view.BoardRoom > 0 ? 3 : 3 + MergeReserve;
        if (_refreshes < MaxRefreshes && view.Coins > keep && (view.BoardRoom > 0 || view.BenchRoom > 1))
        {
            yield return new StoreButtonMove(AutoplayPaths.Refresh, "刷新");
        }
    }

    private const int CharacterMaxLevel = Characters.States.CharacterState_Ready.MaxLevel;
}
