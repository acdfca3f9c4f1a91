using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.River;

/// <summary>Colours of the river: ink-wash blue-greys for the water, as the menu's landscape paints it, and ink-green banks.</summary>
public static class RiverPalette
{
    public static readonly Color Deep = Color.Hex("#3f6e86");
    public static readonly Color Mid = Color.Hex("#5f8b9a");
    public static readonly Color Shallow = Color.Hex("#9ab8bf");
    public static readonly Color Bank = Color.Hex("#4d5a45");
    public static readonly Color BankOuter = Color.Hex("#7d8466").WithAlpha(0.7f);
    public static readonly Color Current = Color.Hex("#3f6e86");
    public static readonly Color RippleHead = Color.Hex("#f6ecd4").WithAlpha(0.75f);
    public static readonly Color RippleTail = Color.Hex("#e2ecec").WithAlpha(0f);
}
