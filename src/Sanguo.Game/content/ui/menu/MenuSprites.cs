/*
 * Gives menu pictures their resource paths and hands out the sprites behind them, in two ways.
 * Fixed-size pictures go through Resources: Register ties each path to a painter, and Load looks
 * the path up later, so Register has to run first; MenuTemplates.Register calls it ahead of the
 * prefabs. Pictures that depend on a size, such as row cards, bypass Resources and go through
 * Sized, which keeps them in its own dictionary.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>Resource paths of the menu's pictures, and their registration (each is painted on first load).</summary>
public static class MenuSprites
{
    /// <summary>
    /// A new fixed-size picture needs both a constant here and a line in Register that pairs it
    /// with its painter.
    /// </summary>
    public const string Tablet = "Sprites/UI/Menu/Tablet";
    public const string Seal = "Sprites/UI/Menu/Seal";
    public const string CloseTablet = "Sprites/UI/Menu/CloseTablet";
    public const string JadeTablet = "Sprites/UI/Menu/JadeTablet";
    public const string Scroll = "Sprites/UI/Menu/Scroll";
    public const string Plaque = "Sprites/UI/Menu/Plaque";
    public const string Coin = "Sprites/UI/Menu/Coin";
    public const string SoldOut = "Sprites/UI/Menu/SoldOut";
    public const string SliderHandle = "Sprites/UI/Menu/SliderHandle";
    public const string ItemPlate = "Sprites/UI/Menu/ItemPlate";
    public const string Tag = "Sprites/UI/Menu/Tag";
    public const string Medal = "Sprites/UI/Menu/Medal";
    public const string PlayMark = "Sprites/UI/Menu/PlayMark";
    public const string PortraitFrame = "Sprites/UI/Menu/PortraitFrame";
    public const string RoleBadge = "Sprites/UI/Menu/RoleBadge";
    public const string MapLocked = "Sprites/UI/Menu/Map_Locked";
    public const string MapUnlock = "Sprites/UI/Menu/Map_Unlock";
    public const string MapComplete = "Sprites/UI/Menu/Map_Complete";
    public const string SwitchBox = "Sprites/UI/Menu/SwitchBox";
    public const string SwitchMark = "Sprites/UI/Menu/SwitchMark";

    /// <summary>Registers every fixed-size picture of the menu.</summary>
    public static void Register()
    {
        Resources.Register(Tablet, MenuArt.Tablet);
        Resources.Register(Seal, MenuArt.Seal);
        Resources.Register(CloseTablet, MenuArt.CloseTablet);
        Resources.Register(JadeTablet, MenuArt.JadeTablet);
        Resources.Register(Scroll, MenuArt.Scroll);
        Resources.Register(Plaque, MenuArt.Plaque);
        Resources.Register(Coin, MenuArt.Coin);
        Resources.Register(SoldOut, MenuArt.SoldOut);
        Resources.Register(SliderHandle, MenuArt.SliderHandle);
        Resources.Register(ItemPlate, MenuArt.ItemPlate);
        Resources.Register(Tag, MenuArt.Tag);
        Resources.Register(Medal, MenuArt.Medal);
        Resources.Register(PlayMark, MenuArt.PlayMark);
        Resources.Register(PortraitFrame, MenuArt.PortraitFrame);
        Resources.Register(RoleBadge, MenuArt.RoleBadge);
        Resources.Register(MapLocked, MapArt.Locked);
        Resources.Register(MapUnlock, MapArt.Unlock);
        Resources.Register(MapComplete, MapArt.Complete);
        Resources.Register(SwitchBox, MenuArt.SwitchBox);
        Resources.Register(SwitchMark, MenuArt.SwitchMark);
    }

    /// <summary>
    /// Keyed by name and exact size: "RowCard" at 1200 x 58 for a ranking line and at 1100 x 130
    /// for the settings card are two entries. Nothing is removed, and running Register again leaves
    /// these sprites in place.
    /// </summary>
    private static readonly Dictionary<(string, Vector2), Sprite> _sized = new();

    /// <summary>A picture painted for one size, painted once per size and shared by every row of that size.</summary>
    public static Sprite Sized(string name, Vector2 size, Func<Vector2, Sprite> paint)
    {
        // The painter is not part of the key, so one name must stand for one painter; with the
        // same name and size, a second painter would be ignored and the first sprite returned.
        if (!_sized.TryGetValue((name, size), out var sprite))
        {
            sprite = paint(size);
            // Stored only after painting succeeds, so a painter that throws leaves no entry and
            // the next call tries again.
            _sized.Add((name, size), sprite);
        }

        return sprite;
    }

    /// <summary>A registered picture (none when it is missing, which draws a plain rectangle).</summary>
    public static Sprite? Load(string path) => Resources.Load<Sprite>(path);
}
