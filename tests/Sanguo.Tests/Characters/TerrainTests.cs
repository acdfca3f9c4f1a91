/*
 * Checks which terrain a unit finds under itself when several tiles overlap. Each case is a text
 * list of tiles, which Tile turns into colliders around a unit at x = 2, z = 2 before
 * Check_On_Tile probes them.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Data;

namespace Sanguo.Tests.Characters;

public sealed class TerrainTests : BattleFixture
{
    /// <summary>
    /// "River 0, Camp 0.3" gives the camp although the river is nearer, two rivers give Null, and
    /// of two tiles at equal distance the first listed wins.
    /// </summary>
    [Theory]
    [InlineData("", Tile_Type.Null)]
    [InlineData("Forest 0", Tile_Type.Forest)]
    [InlineData("River 0", Tile_Type.Stream)]
    [InlineData("River 0, Camp 0.3", Tile_Type.Camp)]
    [InlineData("Forest 0.3, Vilage 0.1, River 0", Tile_Type.Vilage)]
    [InlineData("Camp 0.2, Forest 0.2", Tile_Type.Camp)]
    [InlineData("River 0, River 0.2", Tile_Type.Null)]
    [InlineData("Other 0", Tile_Type.Null)]
    public void The_probe_takes_the_nearest_tile_and_the_river_only_when_it_is_alone(string tiles, Tile_Type expected)
    {
        // The scene's own river wanders where its seed takes it; these tiles stand alone.
        foreach (var river in GameObject.FindGameObjectsWithTag("Rive"))
        {
            river.SetActive(false);
        }

        var unit = Hero("关羽", 2f, 2f);
        foreach (var tile in tiles.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = tile.Split(' ');
            // The number is an offset along x, so "Camp 0.3" stands at 2.3. Boxes are one unit
            // wide, so offsets below 0.5 still cover the unit.
            Tile(parts[0], 2f + float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        unit.Check_On_Tile();
        Assert.Equal(expected, unit.Cur_On_Tile);
    }

    private static void Tile(string kind, float x)
    {
        var go = new GameObject(kind);
        go.Transform.Position = new Vector3(x, 0f, 2f);
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.1f, 1f);
        switch (kind)
        {
            case "River":
                go.Tag = "Rive";
                go.Layer = Layers.NameToLayer("Rive");
                break;
            case "Other":
                // Carries a terrain type but stays off the Tile layer, so the expected Null shows
                // that the layer decides.
                go.AddComponent<RandomResourcesController>().tileType = Tile_Type.Forest;
                break;
            default:
                go.Layer = Layers.NameToLayer("Tile");
                go.AddComponent<RandomResourcesController>().tileType = Enum.Parse<Tile_Type>(kind);
                break;
        }
    }
}
