/*
 * Drives card placement, hero dragging and cell marking in a running battle through simulated
 * pointer input, then checks units, coins, sounds, messages and log lines. PlayFixture boots the
 * game and loads the battle scene; the constructor here runs out the level banner, so a test
 * starts with the wave standing and no hero placed. A test arms a card through SetData_Select,
 * directly or via Place or PlacePaid, and then acts on a cell. The managers are static instances,
 * so coins or a lifted hero set by one step stay in force for the next.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Content.UI;
using Vel.Event;

namespace Sanguo.Tests.Battlefield;

public sealed class PlacementTests : PlayFixture
{
    public PlacementTests() => RunBanner();

    /// <summary>
    /// A selection lives in two places, the IsPlacement flag and the card name, so both must be
    /// back at rest before this is false; a leftover name alone still counts as selecting.
    /// </summary>
    private static bool Selecting => Placement.IsPlacement || Placement.SelectCardName != PlacementRules.NoCard;

    /// <summary>A free cell of the enemy half (the wave stands on some of them).</summary>
    private static PlacementGridCelController FreeEnemyCell()
    {
        // Columns 4 to 7 and rows 0 to 7 are searched. Cells lie one unit apart, so the 0.5 limit
        // rules out a unit standing on this cell (distance 0) but not one on the neighbour
        // (distance 1).
        for (int x = 4; x < 8; x++)
        {
            for (int z = 0; z < 8; z++)
            {
                var at = new Vector3(x, 0f, z);
                if (Enemies().All(e => Vector3.Distance(e.Transform.Position, at) > 0.5f))
                {
                    return Cell(x, z);
                }
            }
        }

        throw new Xunit.Sdk.XunitException("no free enemy cell");
    }

    [Theory]
    [InlineData("弓兵", true)]
    [InlineData("关羽", false)]
    public void With_two_coins_a_soldier_card_places_and_a_hero_card_is_refused(string card, bool placed)
    {
        // Two coins separate the cases: the soldier takes both and leaves 0, the hero is turned
        // away and leaves 2. Place hands SetData_Select a 0 as its second argument, so the charge
        // seen here does not come from that number.
        Placement.CurrentCion = 2;

        Place(card, 1, 2);

        Assert.Equal(placed ? 1 : 0, Heroes().Count);
        Assert.Equal(placed ? 0 : 2, Placement.CurrentCion);
        Assert.Equal(placed ? 0 : 1, Sent<VelEGamePlay.ReadyState_Card_金币不够>());
        Assert.Equal(placed, Sounds.Contains("摆放") && Sounds.Contains("购买"));
        Assert.Equal(!placed, Sounds.Contains("冻结"));
        Assert.False(Selecting);
        if (placed)
        {
            var hero = Heroes()[0];
            Assert.Equal("弓兵", hero.CharacterName);
            Assert.Equal(Cell(1, 2).Transform.Position, hero.Transform.Position);
            Assert.Same(Cell(1, 2), hero.LastGridCell);
            Assert.Same(Cell(1, 2), hero.GetPlacementGridCellDataController());
            Assert.Contains(hero, Flow.UsedCardList);
        }
    }

    [Fact]
    public void A_card_is_placed_by_clicking_the_cell_by_its_node_path()
    {
        Placement.SetData_Select("盾兵", 2, null, null);

        Player.Click(PlacementBoard.Name + "/" + PlacementBoard.CellName(2, 6));

        Assert.Equal(Cell(2, 6).Transform.Position, Assert.Single(Heroes()).Transform.Position);
    }

    [Fact]
    public void At_store_level_1_a_fifth_hero_is_refused_on_the_board_but_placed_on_the_bench_until_eight_wait_there()
    {
        for (int z = 0; z < 4; z++)
        {
            // Fills the level 1 limit at (0,0), (1,2), (2,4) and (3,6), leaving (2,1) free for the
            // attempts below.
            PlacePaid("关羽", z, 2 * z);
        }

        Placement.CurrentCion = 100;
        Place("张飞", 2, 1);
        Assert.Equal(4, Heroes().Count);
        Assert.Equal(1, Sent<VelEGamePlay.ReadyState_Card_超出人口>());
        Assert.Equal(100, Placement.CurrentCion);

        for (int z = 0; z < 8; z++)
        {
            Place("张飞", -1, z);
        }

        Assert.Equal(12, Heroes().Count);
        Assert.Equal(8, Heroes().Count(h => h.Transform.Position.X < PlacementRules.BoardMinX));
        Sounds.Clear();
        // Reserve row 3 is already taken, yet the refusal is counted as over the limit (the second
        // such message), so the full bench is reported even for an occupied cell.
        Place("赵云", -1, 3);
        Assert.Equal(12, Heroes().Count);
        Assert.Equal(2, Sent<VelEGamePlay.ReadyState_Card_超出人口>());
        Assert.Contains("冻结", Sounds);

        // Raising the store level makes room for a fifth hero on (2,1), the cell that refused one
        // before: 4 on the board, 8 waiting and this one make 13.
        Flow.CurrentStoreLevel = 2;
        Place("赵云", 2, 1);
        Assert.Equal(13, Heroes().Count);
    }

    [Fact]
    public void A_card_dropped_on_the_enemy_half_or_a_prop_dropped_on_a_cell_is_refused_and_costs_nothing()
    {
        Placement.CurrentCion = 10;

        Place("关羽", (int)FreeEnemyCell().Transform.Position.X, (int)FreeEnemyCell().Transform.Position.Z);
        Place("赤兔马", 1, 1);

        Assert.Empty(Heroes());
        Assert.Equal(10, Placement.CurrentCion);
        Assert.Equal(2, Sounds.Count(s => s == "购买失败"));
        Assert.False(Selecting);
        Assert.Equal(PlacementGridCelController.CellMark.Refused, Cell(1, 1).Mark);
    }

    [Fact]
    public void A_release_over_empty_ground_cancels_the_selection()
    {
        Placement.SetData_Select("关羽", 3, null, null);

        Player.ClickWorld(new Vector3(3f, 0f, -1.5f));

        Assert.False(Selecting);
        Assert.Contains(PlacementManager.CancelLine, Log.Texts());
        Assert.Empty(Heroes());
        Assert.False(Placement.Cells[0].MyBoxCollider!.Enabled);
    }

    [Fact]
    public void A_store_card_clicked_arms_the_selection_and_the_same_release_does_not_cancel_it()
    {
        var mainPlay = GameObject.Find("Canvas_Play(Clone)/MainPlay")!;
        var card = UiBuild.Placed("StoreCard", mainPlay, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(160f, 200f));
        UiBuild.Image(card, null, Color.White, raycastTarget: true);
        var button = card.AddComponent<Button>();
        // The listener runs inside the click's release, so the selection is armed in the very
        // frame whose mouse-up could also be read as a drop on empty ground.
        button.OnClick.AddListener(() => Placement.SetData_Select("关羽", 3, null, button));

        Player.Click("Canvas_Play(Clone)/MainPlay/StoreCard");
        Assert.True(Placement.IsPlacement);
        Assert.Same(button, Placement.SelectedCard);
        Assert.DoesNotContain(PlacementManager.CancelLine, Log.Texts());

        // This placement passes no button, so it has no store card to hide; the next one is armed
        // with the button and must hide it. No coins are added, so the starting purse has to cover
        // both heroes.
        Place("关羽", 1, 1);
        Placement.SetData_Select("关羽", 3, null, button);
        Player.ClickWorld(Aim(Cell(2, 2)));
        Assert.Equal(2, Heroes().Count);
        Assert.False(card.ActiveSelf);
    }

    [Fact]
    public void Remove_mode_and_a_missing_card_never_make_a_unit()
    {
        Placement.SetData_Remove();
        Player.ClickWorld(Cell(1, 1).Transform.Position);
        Assert.False(Placement.IsRemove);

        Placement.CurrentCion = 10;
        Place("张三", 1, 2);
        Assert.Contains("卡牌数据缺失: 张三", Log.Texts(LogKind.Warning));
        Cell(1, 3).PlacementHero();
        Assert.Contains("没有选中的卡牌，无法放置", Log.Texts(LogKind.Warning));

        Assert.Empty(Heroes());
        Assert.Equal(10, Placement.CurrentCion);
    }

    [Fact]
    public void A_card_dropped_on_a_cell_another_hero_holds_is_refused()
    {
        PlacePaid("关羽", 1, 1);
        // Ten coins and a board with one hero of four leave the occupied cell as the only reason
        // to refuse.
        Placement.CurrentCion = 10;

        Place("张飞", 1, 1);

        Assert.Single(Heroes());
        Assert.Equal(10, Placement.CurrentCion);
        Assert.Contains("购买失败", Sounds);
    }

    [Fact]
    public void While_a_card_is_held_the_pointer_over_any_free_cell_of_the_own_half_or_the_bench_finds_that_cell()
    {
        Placement.SetData_Select("关羽", 3, null, null);
        int underRiverOrTile = 0;
        // No hero has been placed, so the whole own half is free; the upper bound alone also lets
        // in the bench, whose cells lie at smaller x.
        foreach (var cell in Placement.Cells.Where(c => c.Transform.Position.X <= PlacementRules.HeroHalfMaxX))
        {
            var at = cell.Transform.Position;
            var ray = Camera.Main!.ScreenPointToRay(ScreenOf(at));
            // Counts cells whose line of sight also crosses the river or a resource tile. Without
            // at least one such cell the loop would pass without testing that these leave the
            // pointer to the cell.
            if (Physics.RaycastAll(ray, 100f).Any(h => h.GameObject!.CompareTag("Rive") || h.GameObject.GetComponent<RandomResourcesController>() is not null))
            {
                underRiverOrTile++;
            }

            Player.HoverWorld(at);
            Assert.True(cell.IsMouseEnter, cell.Name + " did not get the pointer");
        }

        Assert.True(underRiverOrTile > 0, "no cell lay under the river or a tile");
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData(2, 4)]
    [InlineData(-1, 5)]
    public void A_hero_dragged_from_its_cell_to_a_free_cell_stands_on_that_cell(int x, int z)
    {
        var hero = PlacePaid("关羽", 1, 1);

        Player.DragWorld(hero.Transform.Position + new System.Numerics.Vector3(0f, 0.45f, 0f), Aim(Cell(x, z)));
        HeadlessHost.Run(2);

        Assert.Equal(Cell(x, z).Transform.Position, hero.Transform.Position);
        Assert.Same(Cell(x, z), hero.LastGridCell);
        Assert.Null(Flow.CurrentSelectMoveingHero);
        Assert.False(Cell(x, z).MyBoxCollider!.Enabled);
    }

    [Fact]
    public void A_bench_hero_dragged_onto_a_full_board_is_refused_and_goes_back_to_the_bench()
    {
        for (int z = 0; z < 4; z++)
        {
            PlacePaid("关羽", z, 2 * z);
        }

        var waiting = PlacePaid("张飞", -1, 4);

        // (2,1) is free and on the own half, so the headcount of four is what stops the move.
        Player.DragWorld(waiting.Transform.Position + new System.Numerics.Vector3(0f, 0.45f, 0f), Aim(Cell(2, 1)));
        HeadlessHost.Run(2);

        Assert.Equal(1, Sent<VelEGamePlay.ReadyState_Card_超出人口>());
        Assert.Contains("冻结", Sounds);
        Assert.Equal(Cell(-1, 4).Transform.Position, waiting.Transform.Position);
        Assert.Same(Cell(-1, 4), waiting.LastGridCell);
    }

    [Fact]
    public void A_hero_dropped_on_a_cell_moves_there_even_when_a_unit_lets_go_of_it_in_the_same_release()
    {
        var hero = PlacePaid("关羽", 1, 1);
        hero.GameObject.AddComponent<LetsGoOnRelease>();
        // Lifts the hero by hand, setting the shared field and sending the message, so the click's
        // release is the drop. LetsGoOnRelease clears that field in the same frame; even so the
        // hero must reach the cell.
        Flow.CurrentSelectMoveingHero = hero.GameObject;
        VelEGamePlay.ReadyState_HeroUp.SendEventMessage();

        Player.ClickWorld(Aim(Cell(2, 4)));

        Assert.Equal(Cell(2, 4).Transform.Position, hero.Transform.Position);
        Assert.Same(Cell(2, 4), hero.LastGridCell);
        Assert.Null(Flow.CurrentSelectMoveingHero);
    }

    /// <summary>Lets go of the lifted hero on every release, in its Update, as a unit's release step may.</summary>
    private sealed class LetsGoOnRelease : Behaviour
    {
        protected override void Update()
        {
            if (Input.GetMouseButtonUp(0))
            {
                Flow.CurrentSelectMoveingHero = null;
            }
        }
    }

    [Fact]
    public void A_held_card_marks_the_cell_under_the_pointer_as_taking_or_refusing_it_and_a_refused_drop_stays_marked_a_moment()
    {
        var icon = Resources.Load<Sprite>("Art/Icon/关羽");
        Placement.SetData_Select("关羽", 3, icon, null);

        Player.HoverWorld(Aim(Cell(1, 2)));
        Assert.Equal(PlacementGridCelController.CellMark.Hover, Cell(1, 2).Mark);
        var select = Placement.Transform.Find("Other/Select")!;
        Assert.True(select.GameObject.ActiveSelf);
        Assert.Same(icon, select.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(Cell(1, 2).Transform.Position, select.Position);

        var enemyCell = FreeEnemyCell();
        Player.HoverWorld(Aim(enemyCell));
        Assert.Equal(PlacementGridCelController.CellMark.Refused, enemyCell.Mark);
        Assert.Equal(PlacementGridCelController.CellMark.None, Cell(1, 2).Mark);

        // The refused drop hides the card picture at once, while the cell keeps its mark until
        // RefusalSeconds are over; the extra 0.1 puts the last check past that point.
        Player.ClickWorld(Aim(enemyCell));
        Assert.False(select.GameObject.ActiveSelf);
        Assert.Equal(PlacementGridCelController.CellMark.Refused, enemyCell.Mark);
        HeadlessHost.RunSeconds(PlacementGridCelController.RefusalSeconds + 0.1f);
        Assert.Equal(PlacementGridCelController.CellMark.None, enemyCell.Mark);
    }

    [Fact]
    public void The_cell_a_lifted_hero_came_from_is_marked_and_the_cells_hide_while_the_fight_runs()
    {
        var hero = PlacePaid("关羽", 1, 1);
        Flow.CurrentSelectMoveingHero = hero.GameObject;
        // One step is enough for the cell to notice the lifted hero. The field is cleared before
        // the fight so that no hero is still held when it starts.
        World.Step();
        Assert.Equal(PlacementGridCelController.CellMark.Selected, Cell(1, 1).Mark);
        Flow.CurrentSelectMoveingHero = null;

        StartFight();
        var picture = Cell(1, 1).Transform.Find("Image/bk")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.False(picture.Enabled);
        Assert.False(Placement.Transform.Find("Plance_Range")!.GameObject.ActiveSelf);

        KillAll("Enemy");
        RunBanner();
        Assert.True(picture.Enabled);
    }
}
