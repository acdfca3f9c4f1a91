namespace Sanguo.Game.Data;

/// <summary>The shop table: rows of <see cref="ShopItemData"/> in authored order.</summary>
public class SOData_Shop : SOData
{
    public List<ShopItemData> ShopItems = new();
}
