using Sanguo.Engine;
using Sanguo.Game.Managers;

namespace Sanguo.Game.UI.Campaign;

/// <summary>
/// Fills the camp's rack with the collectibles bought in the shop, whenever the main screen comes into view
/// (so an item bought a moment ago stands there on return); hidden while nothing is bought.
/// </summary>
public sealed class CampShelfView : Behaviour
{
    /// <summary>The places of the rack, left to right.</summary>
    public readonly List<Image> Items = new();

    /// <summary>The rack itself, shown while something is bought.</summary>
    public GameObject? Rack;

    private Canvas? _screen;
    private bool _wasShown;

    /// <summary>Names of the pieces on the rack, left to right.</summary>
    public List<string> Shown { get; } = new();

    protected override void Start()
    {
        _screen = Transform.Parent?.GameObject.GetComponent<Canvas>();
        _wasShown = _screen is null || _screen.Enabled;
        Refresh();
    }

    /// <summary>Puts every bought item of the shop save on the rack, in shop order.</summary>
    public void Refresh()
    {
        Shown.Clear();
        foreach (var item in SaveManager.Instance?.Shop?.GetShopItems() ?? new())
        {
            if (item.IsPurchased && Shown.Count < Items.Count)
            {
                Items[Shown.Count].GameObject.SetActive(true);
                UiFind.SetSprite(Items[Shown.Count], item.Image?.Sprite);
                Shown.Add(item.Name);
            }
        }

        for (int i = Shown.Count; i < Items.Count; i++)
        {
            Items[i].GameObject.SetActive(false);
        }

        Rack?.SetActive(Shown.Count > 0);
    }

    protected override void Update() => Watch();

    // The main panel's canvas tells when the screen returns (the other screens cover it meanwhile).
    private void Watch()
    {
        bool shown = _screen is null || _screen.Enabled;
        if (shown && !_wasShown)
        {
            Refresh();
        }

        _wasShown = shown;
    }
}
