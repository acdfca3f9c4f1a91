namespace Sanguo.Game.Data.Saves;

/// <summary>The menu shop's items and coins in "ArchiveData_Shop.json".</summary>
public sealed class SaveManager_Shop : BaseSaveManager<SaveData_Shop>
{
    public SOData_Shop? data_StoreData;
    public int initialCoins;

    /// <inheritdoc />
    public override string SaveFileName => "ArchiveData_Shop.json";

    /// <inheritdoc />
    public override void InitializeData(SaveData_Shop data)
    {
        data.shopItems = CopyRows(data_StoreData?.ShopItems);
        data.currentCoins = initialCoins;
    }

    public void SaveCoinCount(int coinCount)
    {
        var data = LoadData();
        data.currentCoins = coinCount;
        SaveData(data);
    }

    public int GetData_CurrentCoins() => LoadData().currentCoins;

    /// <summary>Adds coins; the count stays between 0 and int.MaxValue whatever the amount.</summary>
    public void SetData_IncreaseCurrentCoin(int amount) => SaveCoinCount(InRange((long)GetData_CurrentCoins() + amount));

    /// <summary>Takes coins, never below 0 (nor above int.MaxValue for a negative amount).</summary>
    public void SetData_DecreaseCurrentCoin(int amount) => SaveCoinCount(InRange((long)GetData_CurrentCoins() - amount));

    public List<ShopItemData> GetShopItems() => LoadData().shopItems;

    public ShopItemData? GetData_StroeItemData(string itemName) => LoadData().shopItems.Find(i => i.Name == itemName);

    /// <summary>Buys an item not yet bought when the coins cover its price; mark and coins are saved together.</summary>
    public void SetData_PurchaseShopItem(string itemName)
    {
        var data = LoadData();
        var item = data.shopItems.Find(i => i.Name == itemName);
        if (item is null || item.IsPurchased || data.currentCoins < item.Price)
        {
            return;
        }

        item.IsPurchased = true;
        data.currentCoins = Math.Max(0, data.currentCoins - item.Price);
        SaveData(data);
    }

    // A sum past int.MaxValue would wrap to a negative count, which the save check then refuses.
    private static int InRange(long coins) => (int)Math.Clamp(coins, 0, int.MaxValue);
}
