namespace Sanguo.Game.Autoplay;

/// <summary>One thing the bot decides to do in a Ready phase.</summary>
public abstract record BotMove
{
    /// <summary>Names the move in the bot's log lines and in its list of moves that failed this phase.</summary>
    public abstract string Key { get; }
}

/// <summary>Buy an offered unit onto a cell.</summary>
public sealed record BuyMove(Offer Offer, CellRef Cell) : BotMove
{
    /// <inheritdoc />
    public override string Key => "购买 " + Offer.Row.Name + " → " + Cell;
}

/// <summary>Buy an offered prop and drop it on a unit.</summary>
public sealed record GivePropMove(Offer Offer, OwnUnit Holder) : BotMove
{
    /// <inheritdoc />
    public override string Key => "道具 " + Offer.Row.Name + " → " + Holder.Name + "@" + Holder.Cell;
}

/// <summary>Drag a unit onto its namesake: the dragged one absorbs the other and keeps its own cell.</summary>
public sealed record MergeMove(OwnUnit Keeper, OwnUnit Other) : BotMove
{
    /// <inheritdoc />
    public override string Key => "合成 " + Keeper.Name + "@" + Keeper.Cell + " ← " + Other.Cell;
}

/// <summary>Drag a unit to a free cell.</summary>
public sealed record MoveUnitMove(OwnUnit Unit, CellRef Cell) : BotMove
{
    /// <inheritdoc />
    public override string Key => "移动 " + Unit.Name + "@" + Unit.Cell + " → " + Cell;
}

/// <summary>Drag a unit over the sell zone.</summary>
public sealed record SellMove(OwnUnit Unit) : BotMove
{
    /// <inheritdoc />
    public override string Key => "出售 " + Unit.Name + "@" + Unit.Cell;
}

/// <summary>Press one of the store's buttons: refresh, upgrade or fight.</summary>
public sealed record StoreButtonMove(string Path, string Caption) : BotMove
{
    /// <inheritdoc />
    public override string Key => Caption;
}
