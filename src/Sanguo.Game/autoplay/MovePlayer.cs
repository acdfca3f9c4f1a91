using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;

namespace Sanguo.Game.Autoplay;

/// <summary>
/// Makes a <see cref="BotMove"/> with the hand, as a player would: a store card is clicked and then the cell
/// or the unit it goes to; a unit is pressed, carried and released over its cell, its namesake or the sell
/// zone; a store button is clicked. <see cref="Reached"/> tells whether every gesture found its mark (the
/// caller judges the outcome from the game's state).
/// </summary>
public sealed class MovePlayer
{
    private readonly BotHand _hand;

    /// <summary>Creates the player over a hand.</summary>
    public MovePlayer(BotHand hand) => _hand = hand;

    /// <summary>Whether the last move's gestures all found their marks.</summary>
    public bool Reached { get; private set; }

    /// <summary>Plays a move.</summary>
    public IEnumerable<int> Play(BotMove move) => move switch
    {
        BuyMove buy => Buy(buy),
        GivePropMove give => GiveProp(give),
        MergeMove merge => Carry(merge.Keeper, () => DropOn(merge.Other.Cell, merge.Other.Model.GameObject, PointerAim.OntoUnit)),
        MoveUnitMove shift => Carry(shift.Unit, () => DropOn(shift.Cell, null, PointerAim.OverCell)),
        SellMove sell => Carry(sell.Unit, () => BotHand.UiMark(AutoplayPaths.SellZone)),
        StoreButtonMove button => Press(button.Path),
        _ => Array.Empty<int>(),
    };

    private IEnumerable<int> Press(string path)
    {
        foreach (var w in _hand.ClickUi(path))
        {
            yield return w;
        }

        Reached = _hand.Ok;
    }

    private IEnumerable<int> Buy(BuyMove move)
    {
        foreach (var w in PickCard(move.Offer))
        {
            yield return w;
        }

        if (!Reached || CellObject(move.Cell) is not { } cell)
        {
            yield break;
        }

        foreach (var w in ClickOrDrop(_hand.ClickWorld(cell, PointerAim.OverCell(cell.Transform.Position))))
        {
            yield return w;
        }
    }

    private IEnumerable<int> GiveProp(GivePropMove move)
    {
        foreach (var w in PickCard(move.Offer))
        {
            yield return w;
        }

        if (!Reached)
        {
            yield break;
        }

        var holder = move.Holder.Model.GameObject;
        foreach (var w in ClickOrDrop(_hand.ClickWorld(holder, PointerAim.SpreadOver(holder))))
        {
            yield return w;
        }
    }

    // Clicks the mark the held card goes to; when the mark is out of reach, drops the card where nothing is.
    private IEnumerable<int> ClickOrDrop(IEnumerable<int> click)
    {
        foreach (var w in click)
        {
            yield return w;
        }

        Reached = _hand.Ok;
        if (Reached)
        {
            yield break;
        }

        foreach (var w in _hand.ClickQuiet())
        {
            yield return w;
        }
    }

    private IEnumerable<int> PickCard(Offer offer)
    {
        foreach (var w in _hand.ClickUi(offer.Card.GameObject))
        {
            yield return w;
        }

        var placement = PlacementManager.Instance;
        Reached = _hand.Ok && placement.IsAlive() && ReferenceEquals(placement!.SelectedCard, offer.Card);
    }

    private IEnumerable<int> Carry(OwnUnit unit, Func<Vector2?> aim)
    {
        foreach (var w in _hand.Lift(unit.Model.GameObject))
        {
            yield return w;
        }

        if (!_hand.Ok)
        {
            Reached = false;
            foreach (var w in _hand.LetGo())
            {
                yield return w;
            }

            yield break;
        }

        foreach (var w in _hand.CarryTo(aim))
        {
            yield return w;
        }

        Reached = _hand.Ok;
    }

    // Where to let a carried unit go over a cell: on the cell itself, or on the namesake standing there.
    private static Vector2? DropOn(CellRef cell, GameObject? occupant, Func<Vector3, Vector3[]> points)
    {
        if (CellObject(cell) is not { } target)
        {
            return null;
        }

        return PointerAim.TryWorld(target, occupant, points(target.Transform.Position), out var at) ? at : null;
    }

    private static GameObject? CellObject(CellRef cell) =>
        PlacementManager.Instance is { } placement && placement.IsAlive()
            ? placement.Transform.Find(cell.NodeName)?.GameObject
            : null;
}
