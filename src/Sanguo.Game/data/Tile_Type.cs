namespace Sanguo.Game.Data;

/// <summary>The terrain a unit stands on.</summary>
public enum Tile_Type
{
    Null = 0,
    Stream = 1,
    Forest = 2,
    Camp = 3,
    Vilage = 4,
}
