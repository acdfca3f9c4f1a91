/*
 * Checks that scripted pointer actions on a world collider arrive as ordinary pointer events on
 * the expected frames. The constructor builds a tilted camera and one box carrying a Recorder; the
 * tests act through ScriptedPlayer and mostly compare the text that Drain returns. Recorder and
 * Drain share the static Events list, which the constructor empties because xUnit makes a new
 * instance for each test case. Drain comes after a test's last action, since it clears the list.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;
using Sanguo.Tests.Engine;

namespace Sanguo.Tests.Scripting;

/// <summary>Scripted clicks and drags on world colliders reach them through the camera and the normal pointer dispatch.</summary>
public sealed class WorldPointerScriptTests
{
    private static readonly List<string> Events = new();
    private readonly ScriptedPlayer _player = new();
    private readonly GameObject _box;

    public WorldPointerScriptTests()
    {
        UiFixture.Reset();
        Events.Clear();
        // Above the board and behind its near edge, tilted down, as a battle camera looks.
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 6f, -8f);
        cam.Transform.LocalEulerAngles = new Vector3(35f, 0f, 0f);
        cam.AddComponent(new Camera());
        var board = new GameObject("Board");
        _box = GameObject.Create("Cell", board.Transform);
        _box.Transform.Position = new Vector3(1f, 0f, 2f);
        // The offset puts the collider's centre at (1, 0.5, 2), the world point the tests aim at,
        // so moving the box or the offset means changing those points too.
        _box.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f) });
        _box.AddComponent(new Recorder());
    }

    private sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnPointerEnter(PointerEventData e) => Note("Enter");

        public void OnPointerExit(PointerEventData e) => Note("Exit");

        public void OnPointerDown(PointerEventData e) => Note("Down");

        public void OnPointerUp(PointerEventData e) => Note("Up");

        public void OnPointerClick(PointerEventData e) => Note("Click");

        public void OnBeginDrag(PointerEventData e) => Note("BeginDrag");

        public void OnDrag(PointerEventData e)
        {
            // Consecutive drag events fold into one bare "Drag" without a frame number. Reading
            // the last entry needs a non-empty list, which holds because Enter and Down are noted
            // before a drag.
            if (Events[^1] != "Drag")
            {
                Events.Add("Drag");
            }
        }

        public void OnEndDrag(PointerEventData e) => Note("EndDrag");

        private static void Note(string what) => Events.Add($"{what}@{Time.FrameCount}");
    }

    /// <summary>
    /// The first entry supplies frame zero, so an empty list or a first entry without a number
    /// throws. "Enter@57 Down@58 Drag" becomes "Enter@0 Down@1 Drag".
    /// </summary>
    private static string Drain()
    {
        // Frame numbers relative to the first event, so the test reads as "same frame" / "next frame".
        int first = int.Parse(Events[0].Split('@')[1]);
        var s = string.Join(" ", Events.Select(e => e.Contains('@') ? $"{e.Split('@')[0]}@{int.Parse(e.Split('@')[1]) - first}" : e));
        Events.Clear();
        return s;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_world_click_by_point_or_by_node_path_presses_and_releases_the_collider_on_separate_frames(bool byPath)
    {
        if (byPath)
        {
            _player.Click("Board/Cell");
        }
        else
        {
            _player.ClickWorld(new Vector3(1f, 0.5f, 2f));
        }

        Assert.Equal("Enter@0 Down@0 Up@1 Click@1", Drain());
        Assert.Same(_box, PointerDispatcher.Hovered);
        Assert.Equal(2, _player.FramesRun);
    }

    /// <summary>
    /// The hover takes frame 0, the press frame 1, the ten moves frames 2 to 11 and the release
    /// frame 12. Exit falls inside the drag and splits the folded entries, so "Drag" appears twice.
    /// </summary>
    [Fact]
    public void A_world_drag_begins_past_the_threshold_leaves_the_collider_and_ends_without_a_click()
    {
        _player.HoverWorld(new Vector3(1f, 0.5f, 2f));
        _player.DragWorld(new Vector3(1f, 0.5f, 2f), new Vector3(-3f, 0f, 0f), frames: 10);

        Assert.Equal("Enter@0 Down@1 BeginDrag@2 Drag Exit@3 Drag Up@12 EndDrag@12", Drain());
        Assert.Equal(1 + 12, _player.FramesRun);
        Assert.False(_player.IsHeld);
    }

    [Fact]
    public void Held_presses_move_and_release_one_frame_each()
    {
        _player.PressWorld(new Vector3(1f, 0.5f, 2f));
        Assert.True(_player.IsHeld);
        _player.StepFrames(3);
        // Press was frame 0 and the idle steps frames 1 to 3, so this is frame 4. Moving x from 1
        // to 1.1 is small enough to remain a click.
        _player.ReleaseWorld(new Vector3(1.1f, 0.5f, 2f));

        Assert.Equal("Enter@0 Down@0 Up@4 Click@4", Drain());
    }

    [Fact]
    public void A_UI_image_over_the_projected_point_takes_the_click_before_the_collider()
    {
        var canvas = UiFixture.Canvas();
        var image = UiFixture.ImageBox("Shield", canvas.Transform, 0f, 0f, 1920f, 1080f);
        image.GameObject.AddComponent(new Recorder());
        _player.Click("Board/Cell");

        Assert.Same(image.GameObject, PointerDispatcher.Hovered);
        Assert.True(PointerDispatcher.IsPointerOverUI);
        // Box and image record into the same list, so a single set of four events shows that the
        // click did not also reach the collider.
        Assert.Equal("Enter@0 Down@0 Up@1 Click@1", Drain());
        Assert.Equal(2, _player.FramesRun);
    }

    [Theory]
    [InlineData("Board/Nothing", "找不到节点 \"Board/Nothing\"")]
    [InlineData("behind", "不在摄像机视野内")]
    [InlineData("aside", "在屏幕之外")]
    public void A_place_that_cannot_be_found_or_seen_fails_with_its_reason(string place, string reason)
    {
        // The first point is 12 units behind the camera, which stands at z -8 facing positive z;
        // the second is in front of it but far to the right.
        Action act = place switch
        {
            "behind" => () => _player.ClickWorld(new Vector3(0f, 6f, -20f)),
            "aside" => () => _player.ClickWorld(new Vector3(200f, 0f, 2f)),
            _ => () => _player.Click(place),
        };

        // ThrowsAny also accepts derived types such as the XunitException the player throws, and
        // Contains allows for the command text in front of the reason.
        var e = Assert.ThrowsAny<Exception>(act);
        Assert.Contains(reason, e.Message);
        Assert.Empty(Events);
    }
}
