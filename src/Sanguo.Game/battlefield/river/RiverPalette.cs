using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.River;

/// <summary>Colours of the river: ink-wash blues for the water, a muddy green-brown for its banks.</summary>
public static class RiverPalette
{
    public static readonly Color Deep = new(0.13f, 0.33f, 0.58f);
    public static readonly Color Mid = new(0.22f, 0.47f, 0.70f);
    public static readonly Color Shallow = new(0.42f, 0.66f, 0.80f);
    public static readonly Color Bank = new(0.30f, 0.33f, 0.20f);
    public static readonly Color BankOuter = new(0.36f, 0.42f, 0.24f, 0.85f);
    public static readonly Color Current = new(0.14f, 0.34f, 0.59f);
    public static readonly Color RippleHead = new(0.93f, 0.97f, 1f, 0.7f);
    public static readonly Color RippleTail = new(0.80f, 0.92f, 1f, 0f);
}
