/*
 * Holds the shop's items and the coin balance, and checks both after reading. Items come first, so
 * a bad item hides a negative balance from the result.
 */
using System.Text.Json.Serialization;

namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Shop.json": the shop's items and coins.</summary>
public class SaveData_Shop : ISaveRecord
{
    [JsonRequired]
    public List<ShopItemData> shopItems = new();
    /// <summary>
    /// Zero is valid; a negative balance makes the file count as unreadable.
    /// </summary>
    [JsonRequired]
    public int currentCoins;

    /// <inheritdoc />
    public string? FindFault() =>
        new SaveCheck()
            .Each("shopItems", shopItems, static (c, at, i) => c
                .NotNegative(at + ".Index", i.Index)
                .Name(at + ".Name", i.Name)
                .NotNegative(at + ".Price", i.Price))
            .Unique("shopItems", shopItems, "Name", static i => i.Name)
            .NotNegative("currentCoins", currentCoins)
            .Fault;
}
