namespace Sanguo.Game.Battlefield.Placement;

/// <summary>A store card that armed a placement; told when its unit has been placed and paid for.</summary>
public interface IPlacementCard
{
    /// <summary>The card was used: it leaves the offer.</summary>
    void UseCard_InGame();
}
