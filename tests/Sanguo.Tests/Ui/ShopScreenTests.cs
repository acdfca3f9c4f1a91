/*
 * Drives the shop screen through the game's UI tree and checks its rows, purchases and refusals.
 * Each test first calls Coins, which saves a purse, restarts and opens the shop; the tests then
 * read a row through State, press its button through Buy and compare the purse label. Rows are
 * found by the text of their name label, so the tests do not depend on row order. The purchase
 * tests restart and reopen the shop to show that the outcome holds beyond the open screen.
 */
using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Ui;

public sealed class ShopScreenTests : MenuFixture
{
    private const string Rows = "Shop/ShopItemList/ScrollView/Viewport/Content";

    /// <summary>
    /// The count is saved before Restart so that the reopened game starts from it, and Sounds is
    /// emptied last so that a test sees only the sounds made after the shop is open.
    /// </summary>
    private void Coins(int coins)
    {
        SaveManager.Instance!.Shop!.SaveCoinCount(coins);
        Restart();
        Click("Main/Button/Shop");
        Sounds.Clear();
    }

    private static Transform RowNode(string item)
    {
        var content = Node(Rows).Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i).Find("Text/Name")!.GameObject.GetComponent<Label>()!.Text == item)
            {
                return content.GetChild(i);
            }
        }

        throw new Xunit.Sdk.XunitException("no row " + item);
    }

    private static (bool Buy, bool SoldOut) State(string item) =>
        (RowNode(item).Find("Button/Button_Buy")!.GameObject.ActiveSelf, RowNode(item).Find("Button/Image_SoldOut")!.GameObject.ActiveSelf);

    private static void Buy(string item)
    {
        RowNode(item).Find("Button/Button_Buy")!.GameObject.GetComponent<Button>()!.Click();
        World.Step();
    }

    [Fact]
    public void The_rows_show_every_item_of_the_table_with_its_price_and_picture()
    {
        Coins(0);
        var items = DataManager.Instance!.SOData_Shop!.ShopItems;

        Assert.Equal(items.Count, Node(Rows).Transform.ChildCount);
        foreach (var item in items)
        {
            Assert.Equal(item.Price.ToString(CultureInfo.InvariantCulture), RowNode(item.Name).Find("Text/Price")!.GameObject.GetComponent<Label>()!.Text);
            Assert.Same(item.Image!.Sprite, RowNode(item.Name).Find("Image/Icon")!.GameObject.GetComponent<Image>()!.Sprite);
        }
    }

    /// <summary>
    /// The expected remainders fix the price at 120: 150 leaves 30, and 120 leaves 0, the boundary
    /// where the purse exactly covers the item.
    /// </summary>
    [Theory]
    [InlineData(150, "青龙偃月刀", "30")]
    [InlineData(120, "青龙偃月刀", "0")]
    public void Buying_with_enough_coins_marks_the_item_sold_out_and_lowers_the_purse_across_a_restart(int coins, string item, string left)
    {
        Coins(coins);
        Assert.Equal((true, false), State(item));

        Buy(item);

        Assert.Equal((false, true), State(item));
        Assert.Equal(left, Text("Shop/Text/Coin"));
        Restart();
        Click("Main/Button/Shop");
        Assert.Equal((false, true), State(item));
        Assert.Equal(left, Text("Shop/Text/Coin"));
    }

    [Fact]
    public void Buying_with_too_few_coins_changes_nothing_now_or_after_a_restart_and_says_why()
    {
        Coins(100);

        Buy("方天画戟");

        Assert.Equal((true, false), State("方天画戟"));
        Assert.Equal("100", Text("Shop/Text/Coin"));
        Assert.Equal(new[] { "购买失败" }, Sounds);
        Assert.Equal((true, "商城铜币不足"), (Notice.Showing, Notice.Text));
        Restart();
        Click("Main/Button/Shop");
        Assert.Equal((true, false), State("方天画戟"));
        Assert.Equal("100", Text("Shop/Text/Coin"));
    }
}
