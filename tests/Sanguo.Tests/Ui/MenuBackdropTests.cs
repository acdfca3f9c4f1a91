/*
 * Checks the menu's backdrop against the live menu that the fixture boots. One test reads only the
 * structure: which node carries the static layer and that nothing hangs below it. The other runs
 * the world frame by frame, sampling the moving parts before, during and after, so it proves
 * motion without fixing any exact path or speed.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Ui;

public sealed class MenuBackdropTests : MenuFixture
{
    // The still landscape is one static layer; everything that moves lies outside it, or it would freeze.
    [Fact]
    public void Only_the_still_landscape_is_a_static_layer_and_nothing_below_it_moves()
    {
        var still = Node("Background");
        Assert.NotNull(still.GetComponent<StaticLayer>());
        Assert.Equal(0, still.Transform.ChildCount);
        Assert.Null(Node("Backdrop").GetComponent<StaticLayer>());
    }

    [Fact]
    public void Mist_birds_and_glints_move_over_a_few_seconds_and_birds_beat_their_wings()
    {
        string[] parts = { "Backdrop/Mist0", "Backdrop/Mist5", "Backdrop/Bird0", "Backdrop/Bird3", "Backdrop/Glint0", "Backdrop/Glint7" };
        var before = parts.Select(p => Get<RectTransform>(p).ScreenRect.Center).ToArray();
        var poses = new HashSet<Sprite>();
        var glintAlphas = new HashSet<float>();
        for (int i = 0; i < 180; i++)
        {
            World.Step();
            // A set keeps distinct sprites only, so the count of 3 below means three wing poses in
            // 180 frames, no fewer and no more.
            poses.Add(Get<Image>("Backdrop/Bird0").Sprite!);
            // Rounding to two decimals keeps tiny float differences from passing as separate steps
            // of the fade.
            glintAlphas.Add(MathF.Round(Get<Image>("Backdrop/Glint0").Color.A, 2));
        }

        var after = parts.Select(p => Get<RectTransform>(p).ScreenRect.Center).ToArray();
        for (int i = 0; i < parts.Length; i++)
        {
            Assert.True(Vector2.Distance(before[i], after[i]) > 2f, parts[i] + " did not move");
        }

        Assert.Equal(3, poses.Count);
        Assert.True(glintAlphas.Count > 10, "the glint does not fade in and out");
    }
}
