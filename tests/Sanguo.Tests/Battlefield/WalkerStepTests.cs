/*
 * Checks the single step of a walker: its length, where it stops, the board edge, the push between
 * neighbours and its memory use. Units come from the targeting fixture and must have one frame to
 * register before anything is asked of them. Most tests then switch to Fighting and let frames
 * move the walkers, while the edge and push tests call the search directly. Expected distances
 * rest on a frame of 1/60 second.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Data;

namespace Sanguo.Tests.Battlefield;

public sealed class WalkerStepTests : TargetingFixture
{
    [Fact]
    public void A_walker_closes_in_and_stops_just_inside_its_attack_range()
    {
        var hero = Unit("hero", false, 0f, 3f);
        var enemy = Unit("enemy", true, 5f, 3f);
        Frame();
        Fight();
        hero.Speed = 2f;
        hero.Start_Move();

        int frames = 0;
        // Closing from 5 to 1 at speed 2 takes about 120 frames. The cap of 600 ends the loop if
        // the walker never stops, and the assertion after it then fails.
        while (hero.is_move && frames++ < 600)
        {
            Frame();
        }

        float gap = Vector3.Distance(At(hero), At(enemy));
        Assert.False(hero.is_move);
        // One step is 2/60, so the walker can overshoot the range of 1 by at most that much; the
        // extra 1e-4 absorbs rounding.
        Assert.InRange(gap, 1f - (2f / 60f) - 1e-4f, 1f);
        Assert.Equal(new Vector3(1f, 0f, 0f), hero.move_direct);
    }

    [Theory]
    [InlineData(CardType_Role.神射, 3f)]
    [InlineData(CardType_Role.猛将, 1f)]
    [InlineData(CardType_Role.护卫, 1f)]
    public void Marksmen_stand_off_at_three_when_initialised_and_others_keep_their_range(CardType_Role role, float range)
    {
        var hero = Unit("hero", false, 0f, 3f, role);
        var enemy = Unit("enemy", true, 6f, 3f);
        Frame();
        Fight();

        Assert.Equal(range, hero.Attack_Range);
        hero.Start_Move();
        // At speed 1 a marksman covers 3 units in about 180 frames and the others 5 units in about
        // 300, so 400 is enough for each role.
        Frame(400);

        Assert.False(hero.is_move);
        Assert.InRange(Vector3.Distance(At(hero), At(enemy)), range - 0.05f, range);
    }

    /// <summary>
    /// The effects add to a base of 1 rather than multiply: the horse gives +1, the river -0.5 and
    /// chill -0.3. All three make 1.2, where a product would make 0.7, and the step is then 1.5 *
    /// 1.2 / 60 = 0.03.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1f)]
    [InlineData(true, false, false, 2f)]
    [InlineData(false, true, false, 0.5f)]
    [InlineData(false, false, true, 0.7f)]
    [InlineData(true, true, true, 1.2f)]
    public void A_step_is_speed_times_frame_time_times_the_movement_figure_so_the_horse_river_and_chill_act(
        bool horse, bool river, bool chilled, float figure)
    {
        var hero = Unit("hero", false, 0f, 3f);
        Unit("enemy", true, 7f, 3f);
        Frame();
        Fight();
        var model = hero.Owner!;
        model.Have_赤兔马 = horse;
        model.Cur_On_Tile = river ? Tile_Type.Stream : Tile_Type.Null;
        if (chilled)
        {
            model.SetStartDeBuff_寒冷(10f);
        }

        hero.Speed = 1.5f;
        hero.Start_Move();
        Frame();

        Assert.Equal(1.5f * figure / 60f, At(hero).X, 5);
    }

    [Fact]
    public void A_step_that_would_leave_the_board_on_one_axis_still_moves_on_the_other()
    {
        var hero = Unit("hero", false, 7.49f, 1f);
        var enemy = Unit("enemy", true, 7.49f, 6f);
        Frame();
        // Aim beyond the edge: the walker heads for a point off the board.
        enemy.Transform.Position = new Vector3(20f, 0f, 6f);
        hero.Speed = 6f;
        hero.Start_Move();

        // At speed 6 the step is 0.1, split into about 0.093 on X and 0.037 on Z. X would reach
        // about 7.58 and is refused, while Z still advances to about 1.04.
        hero.Find_Near_Enemy();

        Assert.Equal(7.49f, At(hero).X);
        Assert.True(At(hero).Z > 1f);
    }

    [Fact]
    public void Units_of_one_side_push_each_other_apart_and_opponents_do_not()
    {
        var left = Unit("left", false, 2f, 3f);
        var right = Unit("right", false, 2.5f, 3f);
        var enemy = Unit("enemy", true, 2f, 3.5f);
        Frame();

        // The neighbours are 0.5 apart, yet the push has length 1, so it gives only a direction
        // away. The enemy stands just as close to left and gets no push, since its query looks at
        // its own side. Once right is dead, left gets none either, so a unit does not push itself.
        Assert.Equal(new Vector3(-1f, 0f, 0f), Manager.Find_Arround_Hero(At(left)));
        Assert.Equal(new Vector3(1f, 0f, 0f), Manager.Find_Arround_Hero(At(right)));
        Assert.Equal(Vector3.Zero, Manager.Find_Arround_Enemy(At(enemy)));

        right.Owner!.IsDie = true;
        Assert.Equal(Vector3.Zero, Manager.Find_Arround_Hero(At(left)));
    }

    [Fact]
    public void Fighting_frames_of_walking_units_allocate_nothing()
    {
        var walkers = new List<Character_Move_action>();
        for (int i = 0; i < 5; i++)
        {
            walkers.Add(Unit("hero" + i, false, 0f, i * 1.5f));
            walkers.Add(Unit("enemy" + i, true, 7f, i * 1.5f + 0.4f));
        }

        Frame();
        Fight();
        foreach (var walker in walkers)
        {
            // At 0.1 a second the 180 frames move a unit only 0.3, so with 7 between the sides
            // nobody comes into range and stops.
            walker.Speed = 0.1f;
            walker.Start_Move();
        }

        // The first frames let one-time allocations happen before the counter is read.
        Frame(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the measured frames really stepped moving walkers; standing ones would make
        // the zero meaningless.
        Assert.All(walkers, w => Assert.True(w.is_move));
    }
}
