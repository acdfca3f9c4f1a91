using System.Text.Json.Serialization;

namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Shop.json": the shop's items and coins.</summary>
public class SaveData_Shop : ISaveRecord
{
    [JsonRequired]
    public List<ShopItemData> shopItems = new();
    [JsonRequired]
    public int currentCoins;

    /// <inheritdoc />
    public bool IsWellFormed() => shopItems is not null && shopItems.TrueForAll(static i => i is not null && i.Name is not null);
}
