namespace Sanguo.Game.Content.Audio.Music;

/// <summary>The instruments of the band.</summary>
public enum Instrument
{
    /// <summary>Zither (古筝): long, bright plucked strings.</summary>
    Zheng,

    /// <summary>Lute (琵琶): short, sharp plucked strings.</summary>
    Pipa,

    /// <summary>Bamboo flute (笛子): the lead, with vibrato and breath.</summary>
    Dizi,

    /// <summary>Barrel drum (堂鼓).</summary>
    BigDrum,

    /// <summary>Small high drum (板鼓).</summary>
    HandDrum,

    /// <summary>Wooden fish (木鱼).</summary>
    WoodBlock,

    /// <summary>Cymbals (镲).</summary>
    Cymbal,

    /// <summary>Gong (锣).</summary>
    Gong,
}
