namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Shop.json": the shop's items and coins.</summary>
public class SaveData_Shop : ISaveRecord
{
    public List<ShopItemData> shopItems = new();
    public int currentCoins;

    /// <inheritdoc />
    public bool IsWellFormed() => shopItems is not null && shopItems.TrueForAll(static i => i is not null && i.Name is not null);
}
