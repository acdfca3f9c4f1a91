using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.States;
using Sanguo.Game.Data;
using Sanguo.Game.UI.Play;

namespace Sanguo.Game.Autoplay;

/// <summary>A cell of the board at whole (x, z), or of the bench when <see cref="X"/> is negative.</summary>
public readonly record struct CellRef(int X, int Z)
{
    /// <summary>The bench cell of a row.</summary>
    public static CellRef Bench(int z) => new(-1, z);

    /// <summary>Whether it is a bench cell.</summary>
    public bool IsBench => X < 0;

    /// <summary>The cell's node name below "PlacementManager".</summary>
    public string NodeName => IsBench ? PlacementBoard.ReserveName(Z) : PlacementBoard.CellName(X, Z);

    /// <inheritdoc />
    public override string ToString() => IsBench ? "备战席" + Z : X + "," + Z;
}

/// <summary>One of the player's units as the bot sees it.</summary>
public sealed record OwnUnit(CharacterData Model, CardData Card, int Level, CellRef Cell)
{
    /// <summary>The card name.</summary>
    public string Name => Card.Name;

    /// <summary>Whether it already holds a prop (a hero takes only one).</summary>
    public bool HoldsProp => PropCards.HoldsAny(Model);

    /// <summary>What the bot thinks it is worth.</summary>
    public float Strength => UnitJudgement.Strength(Card, Level);
}

/// <summary>A card of the store's offer that can be picked.</summary>
public sealed record Offer(CardInformation Card, CardData Row)
{
    /// <summary>What it costs.</summary>
    public int Price => PlacementRules.Price(Row);

    /// <summary>Whether it is a prop, dropped on a hero.</summary>
    public bool IsProp => PlacementRules.IsProp(Row.Name);
}

/// <summary>
/// What the bot reads of the battle before each decision of a Ready phase: purse, store, the player's units on
/// the board and the bench, the offer, and which cells are taken. It reads; it never changes the game.
/// </summary>
public sealed class BattleView
{
    private readonly HashSet<CellRef> _taken = new();

    private BattleView(GamePlayManager battle, PlacementManager hand)
    {
        Battle = battle;
        Hand = hand;
    }

    /// <summary>The battle.</summary>
    public GamePlayManager Battle { get; }

    /// <summary>The placement manager (purse, held card).</summary>
    public PlacementManager Hand { get; }

    /// <summary>The copper in the purse.</summary>
    public int Coins => Hand.CurrentCion;

    /// <summary>The store level.</summary>
    public int StoreLevel => Battle.CurrentStoreLevel;

    /// <summary>Units allowed on the board.</summary>
    public int Population => PlacementRules.PopulationLimit(StoreLevel);

    /// <summary>Units on the board.</summary>
    public List<OwnUnit> Board { get; } = new();

    /// <summary>Units on the bench.</summary>
    public List<OwnUnit> Bench { get; } = new();

    /// <summary>Every own unit.</summary>
    public IEnumerable<OwnUnit> Units => Board.Concat(Bench);

    /// <summary>Names of the units in play (board and bench), as bonds count them.</summary>
    public HashSet<string> OwnedNames { get; } = new(StringComparer.Ordinal);

    /// <summary>The offered cards still shown.</summary>
    public List<Offer> Offers { get; } = new();

    /// <summary>Free places on the board within the population limit.</summary>
    public int BoardRoom => Population - Board.Count;

    /// <summary>Free bench cells.</summary>
    public int BenchRoom => PlacementRules.ReserveLimit - Bench.Count;

    /// <summary>Whether a cell holds a unit or a resource tile.</summary>
    public bool IsTaken(CellRef cell) => _taken.Contains(cell);

    /// <summary>Reads the battle now; null when there is no battle in its Ready phase.</summary>
    public static BattleView? Read()
    {
        var battle = GamePlayManager.Instance;
        var hand = PlacementManager.Instance;
        if (!battle.IsAlive() || !hand.IsAlive())
        {
            return null;
        }

        var view = new BattleView(battle!, hand!);
        view.ReadUnits();
        view.ReadTiles();
        view.ReadOffers();
        return view;
    }

    private void ReadUnits()
    {
        var units = UnitRoll.All;
        for (int i = 0; i < units.Count; i++)
        {
            var model = units[i];
            var obj = model.GameObject;
            if (model.IsEnemy || model.IsDie || !obj.ActiveInHierarchy || obj.DestroyPending || !obj.CompareTag("Hero") ||
                model.CurrentCardData is not { } card || model.Controller is { IsMergedAway: true })
            {
                continue;
            }

            var p = obj.Transform.Position;
            var cell = p.X < PlacementRules.BoardMinX
                ? CellRef.Bench((int)MathF.Round(p.Z))
                : new CellRef((int)MathF.Round(p.X), (int)MathF.Round(p.Z));
            var unit = new OwnUnit(model, card, card.CurrentLevel, cell);
            (cell.IsBench ? Bench : Board).Add(unit);
            _taken.Add(cell);
            OwnedNames.Add(card.Name);
        }
    }

    private void ReadTiles()
    {
        foreach (var tile in Hand.RandomResources)
        {
            if (tile.IsAlive())
            {
                var p = tile.Transform.Position;
                _taken.Add(new CellRef((int)MathF.Round(p.X), (int)MathF.Round(p.Z)));
            }
        }
    }

    private void ReadOffers()
    {
        var list = Hand.SelectedCard is null ? StoreList() : null;
        if (list is null)
        {
            return;
        }

        for (int i = 0; i < list.ChildCount; i++)
        {
            var obj = list.GetChild(i).GameObject;
            if (obj.ActiveInHierarchy && !obj.DestroyPending && obj.GetComponent<CardInformation>() is { _cardData: { } row } card)
            {
                Offers.Add(new Offer(card, row));
            }
        }
    }

    private static Transform? StoreList() => GameObject.Find(AutoplayPaths.CardList)?.Transform;
}
