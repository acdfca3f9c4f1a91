namespace Sanguo.Game.Data;

/// <summary>An item of the menu shop.</summary>
public class ShopItemData
{
    public int Index;
    public string Name = string.Empty;
    public int Price;
    public string Description = string.Empty;
    public bool IsPurchased;
    public SpriteRef? Image;
}
