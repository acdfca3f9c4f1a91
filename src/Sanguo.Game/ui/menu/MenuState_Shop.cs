using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;

namespace Sanguo.Game.UI.Menu;

/// <summary>
/// The shop screen: one row per item of the shop table, each bought once with the coins of the shop save.
/// A purchase changes only the save; the pressed row and the coin label then show what was saved, and a
/// sound and a short notice say how it went.
/// </summary>
public sealed class MenuState_Shop : UIBaseState
{
    private Button? _closeButton;
    private List<ShopItemData>? _shopItemList;
    private Transform? _itemListTransform;
    private Prefab? _itemInfoPanel;
    private Label? _shopCoin;
    private SaveManager_Shop? _shopSaveManager;

    /// <summary>Wires the close button, then builds the rows.</summary>
    public override void InitializeState()
    {
        base.InitializeState();
        LoadItem();
    }

    /// <inheritdoc />
    public override void ButtonSetting() => _closeButton = BindCloseButton(clickSound: false);

    /// <summary>Creates a row for every item of the table, in table order.</summary>
    public void LoadItem()
    {
        _shopItemList = DataManager.Instance?.SOData_Shop?.ShopItems;
        _itemListTransform = UiFind.Node(Panel, "ShopItemList/ScrollView/Viewport/Content")?.Transform;
        _itemInfoPanel = ResourceManager.Instance?.GO_UI_Shop_InfoPanel;
        _shopCoin = UiFind.Component<Label>(Panel, "Text/Coin");
        _shopSaveManager = SaveManager.Instance?.Shop;
        if (_shopItemList is null)
        {
            Log.Warning("商店数据未分配！");
            return;
        }

        if (_itemInfoPanel is null || _itemListTransform is null)
        {
            return;
        }

        foreach (var item in _shopItemList)
        {
            CreatItemData(_itemInfoPanel.Instantiate(_itemListTransform), item);
        }
    }

    /// <summary>Fills a row from an item and binds its buy button.</summary>
    public void CreatItemData(GameObject row, ShopItemData data)
    {
        UiFind.SetSprite(UiFind.Component<Image>(row, "Image/Icon"), data.Image?.Sprite);

        UiFind.SetText(row, "Text/Name", data.Name);
        UiFind.SetText(row, "Text/Price", data.Price.ToString(CultureInfo.InvariantCulture));
        UiFind.SetText(row, "Text/Description", data.Description);

        var buyButton = UiFind.Component<Button>(row, "Button/Button_Buy");
        var soldOut = UiFind.Node(row, "Button/Image_SoldOut");
        UpdatePurchaseStatus(buyButton, soldOut, data);
        if (buyButton is null)
        {
            return;
        }

        buyButton.OnClick.RemoveAllListeners();
        buyButton.OnClick.AddListener(() =>
        {
            HandlePurchase(data);
            UpdatePurchaseStatus(buyButton, soldOut, data);
        });
    }

    /// <summary>
    /// Buys the item in the shop save when it is not bought yet and the coins cover it. A purchase plays "购买";
    /// a refusal plays "购买失败" and says why ("商城铜币不足", or that the item is not for sale).
    /// </summary>
    public void HandlePurchase(ShopItemData data)
    {
        if (_shopSaveManager is null)
        {
            return;
        }

        var before = _shopSaveManager.GetData_StroeItemData(data.Name);
        if (before is { IsPurchased: true })
        {
            return;
        }

        _shopSaveManager.SetData_PurchaseShopItem(data.Name);
        if (_shopSaveManager.GetData_StroeItemData(data.Name) is { IsPurchased: true })
        {
            UiSound.Play("购买");
            ShowNotice("已购得「" + data.Name + "」");
            return;
        }

        UiSound.Play("购买失败");
        ShowNotice(before is null ? "「" + data.Name + "」暂不出售" : "商城铜币不足");
    }

    /// <summary>Shows the saved coins, and the buy button or the sold-out stamp of a row as the save has it.</summary>
    public void UpdatePurchaseStatus(Button? buyButton, GameObject? soldOutImage, ShopItemData data)
    {
        if (_shopSaveManager is null)
        {
            return;
        }

        if (_shopCoin is not null)
        {
            _shopCoin.Text = _shopSaveManager.GetData_CurrentCoins().ToString(CultureInfo.InvariantCulture);
        }

        // An item missing from the save cannot be bought: it is shown as on sale but buying does nothing.
        bool bought = _shopSaveManager.GetData_StroeItemData(data.Name)?.IsPurchased ?? false;
        buyButton?.GameObject.SetActive(!bought);
        soldOutImage?.SetActive(bought);
    }
}
