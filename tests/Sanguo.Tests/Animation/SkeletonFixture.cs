/*
 * Builds the small skeleton that the animation tests share, small enough to work out poses by
 * hand. Build makes bones, slots, skins and clips in code, and Player wraps that data, or data the
 * caller passes, in a ready component on a new game object. Tests rely on the order of the Add
 * calls, because timelines and expected results refer to bones and slots by index.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Tests.Animation;

/// <summary>A tiny skeleton: root, body, arm; a looping "wave" with an attack event and a one-shot "fall".</summary>
internal static class SkeletonFixture
{
    public static readonly Color SkinArmColor = new(0.2f, 0.4f, 0.6f);

    public static SkeletonData Build()
    {
        var data = new SkeletonData("fixture");
        data.AddBone("root", null);
        data.AddBone("body", "root", 0f, 1f);
        data.AddBone("arm", "body", 2f, 0f);
        var body = data.AddSlot("body", "body");
        var arm = data.AddSlot("arm", "arm");
        data.DefaultSkin.SetAttachment(body.Index, "body", Picture("plain body"));
        data.DefaultSkin.SetAttachment(arm.Index, "arm", Picture("plain arm"));

        var red = data.AddSkin("red");
        // Only the arm is replaced; the body slot falls back to the default skin's picture.
        red.SetAttachment(arm.Index, "arm", Picture("red arm"));
        red.SetColor(arm.Index, SkinArmColor);

        var wave = new SkeletonClip("wave", 1f);
        // Bone 2 is the arm, counting from root as 0.
        wave.Add(new RotateTimeline(2)).Add(0f, 0f).Add(1f, 90f);
        wave.Add(new ColorTimeline(arm.Index)).Add(0f, new Color(1f, 0f, 0f)).Add(1f, new Color(1f, 0f, 0f));
        wave.Add(new VisibilityTimeline(body.Index)).Add(0f, false);
        wave.AddEvent("Event_Attack", 0.5f);
        data.AddAnimation(wave);

        var fall = new SkeletonClip("fall", 0.6f);
        fall.Add(new RotateTimeline(1)).Add(0f, 0f).Add(0.6f, -90f, CurveType.EaseIn);
        data.AddAnimation(fall);
        return data;
    }

    public static VectorAttachment Picture(string name) =>
        new(name, new VectorPicture().Add(new EllipseShape(Vector2.Zero, Vector2.One, Paint.Solid(Color.White))));

    public static SkeletonAnimation Player(SkeletonData? data = null)
    {
        var go = new GameObject("SkeletonAnimation");
        var player = go.AddComponent<SkeletonAnimation>();
        player.SkeletonData = data ?? Build();
        // Must follow the data assignment, since the component was added without any.
        player.Initialize(true);
        return player;
    }
}
