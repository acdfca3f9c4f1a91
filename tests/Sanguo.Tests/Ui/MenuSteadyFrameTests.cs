/*
 * Guards the menu against allocating memory while idle, which would bring garbage collections and
 * uneven frames. Each pass moves the pointer, steps the world, collects the draw list and reads
 * what drawing needs from every item. A first run fills caches and lists, and only the second run
 * is measured.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Ui;

public sealed class MenuSteadyFrameTests : MenuFixture
{
    [Theory]
    [InlineData("Main")]
    [InlineData("Instruction")]
    [InlineData("Shop")]
    public void An_idle_menu_screen_under_a_wandering_pointer_allocates_nothing(string screen)
    {
        if (screen != "Main")
        {
            Click("Main/Button/" + screen);
        }

        if (screen == "Instruction")
        {
            // A hero in the portrait: its figure animates every frame.
            Click("Instruction/CardList/Info/List/ScrollView/Viewport/Content/CardOption(Clone)");
        }

        // Reused by every frame and sized ahead, so that the test's own list does not grow while
        // being measured.
        var items = new List<UiDrawItem>(1024);
        void Frame(int i)
        {
            // Across the tablets, the roster and the rows: hover states come and go.
            Input.SetPointer(new Vector2(200 + (i % 40) * 40, 150 + (i % 9) * 90));
            World.Step();
            UiTraversal.Collect(items);
            foreach (var item in items)
            {
                if (item.Graphic is Image { Sprite: { } sprite })
                {
                    // Picking the picture and reading the layout are work done at draw time;
                    // without these reads their allocations would go unseen.
                    _ = sprite.PictureAt(Time.UnscaledTime);
                }
                else if (item.Graphic is Label label)
                {
                    _ = label.Layout;
                }
            }
        }

        // 120 frames take the pointer through each of its 40 columns and 9 rows, so first-time
        // costs fall before the measurement.
        for (int i = 0; i < 120; i++)
        {
            Frame(i);
        }

        // Counts this thread only, so work on other threads cannot disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
