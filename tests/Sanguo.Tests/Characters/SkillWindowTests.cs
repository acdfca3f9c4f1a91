using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Effects;
using Sanguo.Game.Content.Scenes;
using Sanguo.Tests.Scripting;
using Sanguo.Tests.Window;

namespace Sanguo.Tests.Characters;

/// <summary>
/// A staged fight photographed in the window as skills go off, and the same fight played headless to show
/// that each picture catches its skill: its name over the caster and its effect on the board.
/// </summary>
public sealed class SkillWindowTests : IDisposable
{
    private const long Seed = 3;
    private const int BannerFrames = 520;

    // Casters beside the enemies they strike; 张角 reaches every hero on the board.
    private const string Stage = """
        hero 张飞 3 2
        hero 关羽 3 4
        hero 刘备 2 3
        hero 王昭君 1 3
        hero 诸葛亮 1 5
        hero 孙策 3 6
        enemy 黄巾_盾兵 4 2
        enemy 黄巾_盾兵 4 4
        enemy 黄巾_长枪兵 4 6
        enemy 黄巾_长枪兵 5 3
        enemy BOSS张角 5 5
        enemy 黄巾_弓兵 6 2
        """;

    // Who casts, its skill's name, and by when after the fight starts it must have gone off: 张飞's roar
    // (cool-down 3 s), 张角's thunder (6 s), 诸葛亮's wind (10 s), each at its first attack event after.
    private static readonly (string Caster, string Skill, float BySeconds)[] Casts =
    {
        ("张飞", "咆哮", 6f), ("BOSS张角", "黄天当立", 9f), ("诸葛亮", "借东风", 13f),
    };

    // A picture is taken this far into the name's moment over the caster.
    private const int IntoCallout = 24;

    public SkillWindowTests() => World.Reset();

    public void Dispose() => BattleStage.Current = null;

    [Fact]
    public void Played_headless_the_staged_fight_shows_each_skill_with_its_name_and_effect_in_time()
    {
        var frames = PictureFrames();

        Assert.Equal(Casts.Length, frames.Count);
    }

    [Fact]
    public void Skills_going_off_mid_fight_are_photographed_one_picture_each()
    {
        DesktopProcess.RequireDisplay();
        // The same seed plays the same fight in the window: the headless run tells when to take each picture.
        var frames = PictureFrames();
        World.Reset();
        var folder = DesktopProcess.TempFolder();
        var stage = Path.Combine(folder, "stage.txt");
        var script = Path.Combine(folder, "fight.txt");
        File.WriteAllText(stage, Stage);
        var lines = new List<string>(OpeningCommands);
        int at = 0;
        for (int i = 0; i < Casts.Length; i++)
        {
            lines.Add($"wait {frames[i] - at}");
            lines.Add($"screenshot \"{Path.Combine(folder, Casts[i].Skill + ".png")}\"");
            at = frames[i];
        }

        lines.Add("wait 2");
        lines.Add("quit");
        File.WriteAllText(script, string.Join("\n", lines) + "\n");

        var run = DesktopProcess.Run(new[] { "--stage", stage, "--script", script, "--seed", Seed.ToString() }, timeoutSeconds: 180);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.DoesNotContain("[Error]", run.Output, StringComparison.Ordinal);
        foreach (var (_, skill, _) in Casts)
        {
            var shot = PngImage.Load(Path.Combine(folder, skill + ".png"));
            Assert.True(Colours(shot) > 400, skill + ": the picture looks empty");
        }
    }

    // Into the battle, then the testers' overlay starts the fight and is put away again.
    private static readonly string[] OpeningCommands =
    {
        "wait 30", "click \"Canvas_Menu(Clone)/Main/Button/Play\"", $"wait {BannerFrames}", "key F9",
        "click \"Exception_handle/Panel/Button_Fight\"", "key F9",
    };

    /// <summary>
    /// Plays the staged fight headless and returns, for each cast, the frame after the fight's start at which
    /// its picture is taken: its name is over the caster and its effect is on the board.
    /// </summary>
    private static List<int> PictureFrames()
    {
        using var log = new LogCapture();
        BattleStage.Current = BattleStage.Parse("stage", Stage).Units;
        GameBoot.Start(Seed);
        var player = new ScriptedPlayer();
        player.StepFrames(30);
        player.Click("Canvas_Menu(Clone)/Main/Button/Play");
        player.StepFrames(BannerFrames);
        player.Key(Key.F9);
        player.Click("Exception_handle/Panel/Button_Fight");
        player.Key(Key.F9);

        var frames = new List<int>();
        int frame = 0;
        foreach (var (caster, skill, bySeconds) in Casts)
        {
            var skills = Unit(caster).SkillController!;
            while (!skills.CalloutShown && frame < bySeconds * 60f)
            {
                player.StepFrames(1);
                frame++;
            }

            Assert.True(skills.CalloutShown, skill + " has not gone off within " + bySeconds + " s");
            Assert.Equal(skill, skills.SkillName);
            player.StepFrames(IntoCallout);
            frame += IntoCallout;
            Assert.True(skills.CalloutShown);
            Assert.Contains(PooledCombatObject.Live, o => o is CharacterAttackDamageRangeController e && e.IsAlive() && e.CurrentEffect == caster);
            frames.Add(frame);
        }

        Assert.DoesNotContain(log.Entries, e => e.Kind == LogKind.Error);
        return frames;
    }

    private static CharacterData Unit(string name) =>
        World.ActiveScene.RootObjects.Select(o => o.IsAlive() ? o.GetComponent<CharacterData>() : null)
            .First(u => u is not null && u.CharacterName == name)!;

    private static int Colours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 3)
        {
            for (int x = 0; x < image.Width; x += 3)
            {
                var (r, g, b) = image.At(x, y);
                seen.Add((r << 16) | (g << 8) | b);
            }
        }

        return seen.Count;
    }
}
