/*
 * Walks the running game for 6000 frames per seed under pseudo-random pointer input and fails if a
 * hook throws or an error is logged. On each pass the nested Monkey sets the input first, then the
 * world steps so that the game reacts to it, and the scene active afterwards is recorded. The
 * monkey carries a press over several calls, so its hold counter and the pointer state must
 * advance together, one call per frame. The closing assertions also check that the walk pressed
 * enough buttons and reached both scenes.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Tests.Game;

/// <summary>A player who clicks, drags and scrolls anywhere must never make the game fail.</summary>
public sealed class RandomClickTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_clicks_drags_and_scrolls_over_every_screen_raise_no_error(int seed)
    {
        World.Reset();
        using var log = new LogCapture();
        var failures = new List<Exception>();
        GameBoot.Start(seed);
        World.HookFailed += failures.Add;
        var monkey = new Monkey((uint)seed);
        var scenes = new HashSet<string>();
        int framesInBattle = 0;

        for (int frame = 0; frame < 6000; frame++)
        {
            // Quitting would end the walk; everything else is fair game.
            Application.ClearQuit();
            monkey.Act();
            World.Step();
            scenes.Add(SceneManager.ActiveScene.Name);

            // The battle has little to press yet: after a while, go back as the pause screen's button would.
            framesInBattle = SceneManager.ActiveScene.Name == "Play" ? framesInBattle + 1 : 0;
            // Equality sends the message once per stay: the counter runs on to 301 and falls back
            // to 0 only when another scene is active.
            if (framesInBattle == 300)
            {
                Vel.Event.VelEGameManager.ChangeToMenuState.SendEventMessage();
            }
        }

        Assert.Empty(failures);
        Assert.DoesNotContain(log.Entries, e => e.Kind == LogKind.Error);
        // Without this floor, a walk that hardly touched a button could pass with nothing
        // exercised.
        Assert.True(monkey.ButtonClicks > 100, $"only {monkey.ButtonClicks} clicks reached a button");
        Assert.Equal(new[] { "Menu", "Play" }, scenes.Order());
    }

    /// <summary>Half its presses aim at a live button, the rest anywhere; it also drags and scrolls.</summary>
    private sealed class Monkey
    {
        private uint _state;
        private int _holdFrames;

        /// <summary>
        /// Setting the lowest bit keeps the state from being zero, from which the shifts and xors
        /// in Next would yield only zeros.
        /// </summary>
        public Monkey(uint seed) => _state = seed * 2654435761u | 1u;

        public int ButtonClicks { get; private set; }

        public void Act()
        {
            // A press with a count of n is released by the nth call after it; until then no new
            // action is chosen. Each call moves the pointer by up to 20 units per axis.
            if (_holdFrames > 0)
            {
                // Held presses wander a little, which drags sliders and lists.
                Input.SetPointer(Input.MousePosition + new Vector2(Next() - 0.5f, Next() - 0.5f) * 40f);
                if (--_holdFrames == 0)
                {
                    Input.SetButton(0, false);
                }

                return;
            }

            // One roll selects the action: below 0.25 a button, below 0.4 a press anywhere, below
            // 0.45 a scroll, otherwise nothing. If no button can be picked, a roll such as 0.1
            // falls through to the press anywhere.
            float roll = Next();
            if (roll < 0.25f && TryPickButton(out var target))
            {
                Input.SetPointer(target);
                Input.SetButton(0, true);
                _holdFrames = 1 + (int)(Next() * 3f);
                ButtonClicks++;
            }
            else if (roll < 0.4f)
            {
                Input.SetPointer(new Vector2(Next() * Screen.Width, Next() * Screen.Height));
                Input.SetButton(0, true);
                _holdFrames = 1 + (int)(Next() * 30f);
            }
            else if (roll < 0.45f)
            {
                Input.AddScroll((Next() - 0.5f) * 6f);
            }
        }

        private bool TryPickButton(out Vector2 centre)
        {
            var buttons = World.Objects
                .Where(o => o.IsAlive() && o.ActiveInHierarchy && o.Name != "Quit")
                .Select(o => o.GetComponent<Button>())
                .Where(b => b is not null && b.IsActiveAndEnabled && b.Interactable && b.Transform is RectTransform)
                .ToList();
            centre = default;
            if (buttons.Count == 0)
            {
                return false;
            }

            // Next stays below 1, so with 4 buttons a draw of 0.6 gives 2.4 and picks index 2.
            var rect = ((RectTransform)buttons[(int)(Next() * buttons.Count) % buttons.Count]!.Transform).ScreenRect;
            centre = rect.Center;
            return true;
        }

        private float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            // Dropping 8 bits leaves 24, which a float holds exactly, so the result lies in 0 up
            // to but not including 1; a shifted value of 8388608 gives 0.5.
            return (_state >> 8) / 16777216f;
        }
    }
}
