/*
 * Checks that skeleton data survives being written as JSON and read back, and that faulty JSON is
 * refused with a useful message. The round trip poses the built and the reread unit skeleton at
 * the same moment and compares what they would draw. The fault cases damage the fixture's JSON at
 * one spot, and the last test goes through the resource loader with files in a temporary folder.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art.Figures;

namespace Sanguo.Tests.Animation;

public sealed class SkeletonJsonTests
{
    /// <summary>
    /// Built on first use and shared by the theory cases, which only read it, so the large skeleton
    /// is converted once.
    /// </summary>
    private static readonly Lazy<(SkeletonData Built, SkeletonData Read)> _unit = new(() =>
    {
        var built = UnitSkeleton.Build();
        return (built, SkeletonJson.Read(SkeletonJson.Write(built)));
    });

    public SkeletonJsonTests() => World.Reset();

    [Theory]
    [InlineData("长戟类_关羽", "攻击_长戟类", 0.5f)]
    [InlineData("琴类_貂蝉", "待机_琴类", 0.3f)]
    [InlineData("投石车", "攻击_投石车_炸弹", 0.7f)]
    [InlineData("大剑类_董卓", "死亡_董卓", 1.3f)]
    public void The_unit_skeleton_written_and_read_back_poses_and_draws_the_same(string skin, string animation, float seconds)
    {
        var (built, read) = _unit.Value;
        var a = Pose(built, skin, animation, seconds);
        var b = Pose(read, skin, animation, seconds);
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(a[i].SlotIndex, b[i].SlotIndex);
            Assert.Equal(a[i].Picture.Shapes.Count, b[i].Picture.Shapes.Count);
            Assert.True(Vector2.Distance(a[i].Transform.Translation, b[i].Transform.Translation) < 1e-4f);
            // Colours are written with two hex digits per channel; rounding to a step of 1/255
            // shifts alpha by at most about 0.002, which fits this range.
            Assert.InRange(a[i].Tint.A - b[i].Tint.A, -0.003f, 0.003f);
        }

        Assert.Equal(built.FindAnimation(animation)!.Events.Select(e => (e.Name, e.Time)), read.FindAnimation(animation)!.Events.Select(e => (e.Name, e.Time)));
    }

    /// <summary>
    /// Each case gives the text to find, its damaged form and the place the message must name.
    /// Places count from zero: body is the second bone, hence bones[1].
    /// </summary>
    [Theory]
    [InlineData("\"name\": \"body\",\n      \"parent\": \"root\"", "\"name\": \"body\",\n      \"parent\": \"hip\"", "bones[1]")]
    [InlineData("\"color\": \"#FFFFFFFF\"", "\"color\": \"#XYZ\"", "slots[0]")]
    [InlineData("\"target\": \"arm\"", "\"target\": \"wing\"", "animations[0].timelines[0]")]
    [InlineData("\"EaseIn\"", "\"Wobbly\"", "animations[1].timelines[0]")]
    [InlineData("{", "[", "JSON")]
    public void A_broken_file_is_refused_with_the_place_of_the_fault(string find, string replace, string place)
    {
        string json = SkeletonJson.Write(SkeletonFixture.Build());
        // Guards the cases against a change in the written layout, which would otherwise leave
        // nothing to damage.
        Assert.Contains(find, json);
        var error = Assert.Throws<FormatException>(() => SkeletonJson.Read(ReplaceFirst(json, find, replace)));
        Assert.Contains(place, error.Message);
    }

    [Fact]
    public void A_json_file_in_the_resource_folder_loads_as_skeleton_data_and_a_broken_one_as_nothing()
    {
        string root = Resources.RootFolder;
        string folder = Path.Combine(Path.GetTempPath(), "sanguo-spine-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Spine"));
        File.WriteAllText(Path.Combine(folder, "Spine", "Good.json"), SkeletonJson.Write(SkeletonFixture.Build()));
        File.WriteAllText(Path.Combine(folder, "Spine", "Bad.json"), "{ \"version\": 1 }");
        try
        {
            Resources.RootFolder = folder;
            SkeletonJson.RegisterResource("Spine/Good");
            SkeletonJson.RegisterResource("Spine/Bad");
            using var log = new LogCapture();

            Assert.NotNull(Resources.Load<SkeletonData>("Spine/Good")?.FindAnimation("wave"));
            Assert.Null(Resources.Load<SkeletonData>("Spine/Bad"));
            Assert.Contains(log.Texts(LogKind.Error), t => t.Contains("Spine/Bad"));
        }
        finally
        {
            // The root folder and registrations are process-wide, so they are undone even when an
            // assertion fails.
            Resources.RootFolder = root;
            Resources.Unregister("Spine/Good");
            Resources.Unregister("Spine/Bad");
        }
    }

    /// <summary>
    /// Needs find to be present: IndexOf would otherwise return -1 and the slice would throw.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }

    /// <summary>
    /// The order matters: the skin is set first, the clip time is advanced and applied to the bones
    /// and slots, and only then are world transforms computed for the draw items.
    /// </summary>
    private static List<SkeletonDrawItem> Pose(SkeletonData data, string skin, string animation, float seconds)
    {
        var skeleton = new Skeleton(data);
        Assert.True(skeleton.SetSkin(skin));
        var state = new AnimationState();
        state.SetAnimation(data.FindAnimation(animation)!, true);
        state.Update(seconds);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton.CollectDrawItems().ToArray().ToList();
    }
}
