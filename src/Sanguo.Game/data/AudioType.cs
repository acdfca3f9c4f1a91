namespace Sanguo.Game.Data;

/// <summary>Kind of an audio list.</summary>
public enum AudioType
{
    SFX = 0,
    BGM = 1,
}
