/*
 * Drives the menu through ScriptedPlayer and reads the outcome from panels, sounds, button states
 * and scroll positions. The player's paths begin with the canvas name, whereas Get takes paths
 * relative to the menu root, so the same button appears in two spellings.
 */
using Sanguo.Engine;
using Sanguo.Tests.Ui;

namespace Sanguo.Tests.Scripting;

/// <summary>The menu answers scripted pointer input by node path through the headless host.</summary>
public sealed class MenuPointerScriptTests : MenuFixture
{
    private readonly ScriptedPlayer _player = new();

    [Fact]
    public void A_scripted_click_on_a_menu_tablet_by_path_opens_its_screen_with_the_click_sound()
    {
        _player.Click("Canvas_Menu(Clone)/Main/Button/Map");

        Assert.Equal(new[] { "Map" }, ShownPanels(Menu));
        Assert.Equal(new[] { "单击" }, Sounds);
    }

    [Fact]
    public void Hovering_a_tablet_highlights_it_and_a_key_press_is_seen_down_then_up()
    {
        _player.Hover("Canvas_Menu(Clone)/Main/Button/Shop");
        Assert.Equal(SelectionState.Highlighted, Get<Button>("Main/Button/Shop").CurrentState);

        // The watcher must be in the scene before the key is sent, or it would miss the down
        // frame.
        var watcher = new GameObject("KeyWatcher").AddComponent(new KeyWatcher());
        _player.Key(Key.Escape);
        Assert.Equal(new[] { "down", "up" }, watcher.Seen);
    }

    [Fact]
    public void A_scripted_wheel_turn_over_a_list_scrolls_it_down_and_back()
    {
        const string list = "Canvas_Menu(Clone)/Achievement/AchievementList/ScrollView";
        _player.Click("Canvas_Menu(Clone)/Main/Button/Achievement");
        var scroll = Get<ScrollRect>("Achievement/AchievementList/ScrollView");

        _player.Scroll(list, -3f);
        // The frames give the list time to move before its position is read.
        _player.StepFrames(30);
        float down = scroll.VerticalNormalizedPosition;
        _player.Scroll(list, 3f);
        _player.StepFrames(30);

        // The list starts at 1, its top; anything up to 0.99 proves movement, and 0 allows for
        // reaching the bottom.
        Assert.InRange(down, 0f, 0.99f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    private sealed class KeyWatcher : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape))
            {
                Seen.Add("down");
            }

            if (Input.GetKeyUp(Key.Escape))
            {
                Seen.Add("up");
            }
        }
    }
}
