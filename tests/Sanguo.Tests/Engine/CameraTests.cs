/*
 * Checks the camera's conversions between world, screen and viewport, and the choice of the main
 * camera. The conversions are tested mostly by going there and back, so an error in one direction
 * shows against the other, with some fixed pixel values to pin down the origin and axes. The
 * expected pixels assume a screen of 1920 by 1080. World.Reset clears earlier cameras, which would
 * otherwise affect Camera.Main and AllCameras.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class CameraTests
{
    public CameraTests() => World.Reset();

    /// <summary>
    /// Tilted and turned away from the axes, so that a swapped axis or wrong rotation order cannot
    /// cancel out in the round trip.
    /// </summary>
    private static Camera MakeCamera(bool orthographic = false, string tag = "MainCamera")
    {
        var go = new GameObject("Main Camera") { Tag = tag };
        go.Transform.Position = new Vector3(3.5f, 5f, -3f);
        go.Transform.LocalEulerAngles = new Vector3(50f, 10f, 0f);
        return go.AddComponent(new Camera { Orthographic = orthographic });
    }

    /// <summary>
    /// Covers both projections, with points on and above the ground, because their rays differ:
    /// perspective spreads them out, orthographic keeps them parallel.
    /// </summary>
    public static TheoryData<bool, Vector3> Points => new()
    {
        { false, new Vector3(3.5f, 0f, 3.5f) },
        { false, new Vector3(-1f, 0f, 0f) },
        { false, new Vector3(7.5f, 1f, 7.5f) },
        { true, new Vector3(3.5f, 0f, 3.5f) },
        { true, new Vector3(0f, 2f, 7f) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void World_to_screen_and_back_through_a_ray_returns_to_the_point(bool orthographic, Vector3 world)
    {
        var cam = MakeCamera(orthographic);
        var screen = cam.WorldToScreenPoint(world);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // The point lies on the ray, at the reported depth.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
        // Screen Z is the depth along the camera's forward axis, not the straight distance to the
        // point; ScreenToWorldPoint needs that same value to find the point again.
        Assert.Equal(screen.Z, Vector3.Dot(world - cam.Transform.Position, cam.Transform.Forward), 3);
        Assert.True(Vector3.Distance(cam.ScreenToWorldPoint(screen), world) < 1e-3f);

        // The matrices for drawing agree with the conversion.
        var clip = Vector4.Transform(new Vector4(world, 1f), cam.ViewProjectionMatrix);
        // Dividing by W gives values from -1 to 1, which are scaled to pixels. Y is flipped
        // because clip space points up and the screen down: 1 becomes pixel 0 and -1 the full
        // height.
        var pixel = new Vector2((clip.X / clip.W + 1f) * 0.5f * Screen.Width, (1f - clip.Y / clip.W) * 0.5f * Screen.Height);
        Assert.True(Vector2.Distance(pixel, new Vector2(screen.X, screen.Y)) < 0.05f);
    }

    [Fact]
    public void Screen_pixels_run_from_the_top_left_with_y_down_and_local_x_to_the_right()
    {
        var go = new GameObject("cam") { Tag = "MainCamera" };
        var cam = go.AddComponent(new Camera());
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        // A point straight ahead lands in the middle, 960 by 540, and keeps its depth of 10 as Z.
        Assert.Equal(new Vector3(960, 540, 10), centre);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 960);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 10)).Y < 540);
        // 60° vertical view: at depth 10 the top edge is 10·tan 30° up.
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0, 10f * MathF.Tan(MathF.PI / 6f), 10)).Y, 2);
        // The viewport also counts from the top: 960/1920 is 0.5 and 270/1080 is 0.25.
        Assert.Equal(new Vector2(0.5f, 0.25f), Camera.ScreenToViewport(new Vector2(960, 270)));
    }

    [Fact]
    public void A_screen_ray_cut_with_the_ground_lands_under_the_pixel()
    {
        var cam = MakeCamera();
        var pixel = new Vector2(700, 800);
        var ground = PlaneUtil.FromNormalAndPoint(Vector3.UnitY, Vector3.Zero);
        var ray = cam.ScreenPointToRay(pixel);
        // The distance along the ray comes back in enter, and GetPoint turns it into the hit
        // point, which must have height 0 and project back to the same pixel.
        Assert.True(ground.Raycast(ray, out float enter));
        var back = cam.WorldToScreenPoint(ray.GetPoint(enter));
        Assert.True(Vector2.Distance(pixel, new Vector2(back.X, back.Y)) < 0.05f);
        Assert.Equal(0f, ray.GetPoint(enter).Y, 4);
    }

    [Fact]
    public void Main_is_the_first_active_enabled_camera_tagged_main()
    {
        // The untagged camera is made first, so that picking simply the oldest camera would fail.
        var untagged = MakeCamera(tag: "Untagged");
        var first = MakeCamera();
        var second = MakeCamera();
        Assert.Same(first, Camera.Main);
        // The choice moves on as cameras drop out, first by disabling the component and then by
        // deactivating its object. An untagged camera is never a fallback, so the result ends as
        // null.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        // Both ways of switching off also remove a camera from this list, leaving only the
        // untagged one.
        Assert.Equal(new[] { untagged }, Camera.AllCameras);
    }
}
