using Sanguo.Engine;
using Sanguo.Game.Content.Audio.Dsp;
using Sanguo.Game.Content.Audio.Music;

namespace Sanguo.Game.Content.Audio;

/// <summary>
/// Every clip the game can play, by list and name, and where it lives among the resources:
/// "Audio/" + list + "/" + clip (for example "Audio/UI/单击"). Clips render on first use.
/// </summary>
public static class SoundCatalog
{
    private const string Ui = "UI";
    private const string Weapons = "武器";

    private static readonly SoundRecipe[] _recipes = Build();

    /// <summary>Where rendered music is kept between runs; null (the default) renders it every run.</summary>
    public static MusicCache? Cache { get; set; }

    /// <summary>All recipes, music first.</summary>
    public static IReadOnlyList<SoundRecipe> Recipes => _recipes;

    /// <summary>The resource path of a clip.</summary>
    public static string PathOf(string list, string clip) => "Audio/" + list + "/" + clip;

    /// <summary>The recipe of a clip, or null.</summary>
    public static SoundRecipe? Find(string list, string clip)
    {
        foreach (var recipe in _recipes)
        {
            if (recipe.List == list && recipe.Clip == clip)
            {
                return recipe;
            }
        }

        return null;
    }

    /// <summary>Registers every clip as a resource that renders when first loaded.</summary>
    public static void RegisterResources()
    {
        foreach (var recipe in _recipes)
        {
            var r = recipe;
            Resources.Register(r.ResourcePath, () => r.SharedClip);
        }
    }

    /// <summary>
    /// Starts rendering (or loading) every clip on worker threads, so none waits when first played: the effects
    /// side by side, the music one piece after the other in catalogue order (the menu's first), each piece on
    /// all cores, so the first one is ready soonest and two never take memory at once.
    /// </summary>
    public static Task Prefetch()
    {
        var loads = new List<Task> { LoadInTurn(_recipes.Where(r => r.IsMusic).ToArray()) };
        foreach (var recipe in _recipes)
        {
            if (!recipe.IsMusic)
            {
                loads.Add(recipe.SharedClip.LoadInBackground());
            }
        }

        return Task.WhenAll(loads);
    }

    private static async Task LoadInTurn(SoundRecipe[] music)
    {
        foreach (var recipe in music)
        {
            await recipe.SharedClip.LoadInBackground().ConfigureAwait(false);
        }
    }

    private static SoundRecipe[] Build()
    {
        var menu = MenuTheme.Compose();
        var battle = BattleTheme.Compose();
        var list = new List<SoundRecipe>
        {
            SoundRecipe.Music("BGM", "主界面BGM", menu.Frames, seed => ScoreRenderer.Render(MenuTheme.Compose(), seed)),
            SoundRecipe.Music("BGM", "关卡BGM", battle.Frames, seed => ScoreRenderer.Render(BattleTheme.Compose(), seed)),
            SoundRecipe.Effect(Ui, "单击", 0.15f, -3f, UiSounds.Click),
            SoundRecipe.Effect(Ui, "选中", 0.7f, -5f, UiSounds.Select),
            SoundRecipe.Effect(Ui, "刷新", 1.0f, -4f, UiSounds.Refresh),
            SoundRecipe.Effect(Ui, "升级", 1.3f, -4f, UiSounds.Upgrade),
            SoundRecipe.Effect(Ui, "购买失败", 0.5f, -5f, UiSounds.BuyFailed),
            SoundRecipe.Effect(Ui, "交互", 1.0f, -2f, UiSounds.Interact),
            SoundRecipe.Effect(Ui, "暂停", 0.75f, -5f, UiSounds.Pause),
            SoundRecipe.Effect(Ui, "解除暂停", 0.75f, -5f, UiSounds.Resume),
            SoundRecipe.Effect(Ui, "游戏胜利", 2.8f, -2f, UiSounds.Victory),
            SoundRecipe.Effect(Ui, "游戏失败", 2.6f, -2f, UiSounds.Defeat),
            SoundRecipe.Effect(Ui, "冻结", 0.9f, -4f, UiSounds.Freeze),
            SoundRecipe.Effect(Ui, "摆放", 0.3f, -4f, UiSounds.Place),
            SoundRecipe.Effect(Ui, "购买", 0.7f, -5f, UiSounds.Buy),
            SoundRecipe.Effect(Ui, "铜锣", 2.9f, -1.5f, UiSounds.GongClip),
            SoundRecipe.Effect("单位", "投石", 1.1f, -2f, WorldSounds.CatapultThrow),
            SoundRecipe.Effect("技能", "冻结", 1.6f, -2f, WorldSounds.FrostSpell),
            SoundRecipe.Effect("乐器", "古筝", 2.6f, -2f, WorldSounds.Zither),
            SoundRecipe.Effect("乐器", "琵琶", 2.2f, -2f, WorldSounds.Lute),
            SoundRecipe.Effect("自然", "风呼啸", 2.8f, -3f, WorldSounds.Wind),
        };

        AddTakes(list, Weapons, "刀", 0.6f, -2f, WeaponSounds.Saber);
        AddTakes(list, Weapons, "剑", 0.7f, -2f, WeaponSounds.Sword);
        AddTakes(list, Weapons, "盾牌格挡", 0.5f, -2f, WeaponSounds.ShieldBlock);
        AddTakes(list, Weapons, "射箭", 0.6f, -2f, WeaponSounds.Arrow);
        AddTakes(list, "单位", "落石", 1.0f, -2f, WorldSounds.RockFall);
        AddTakes(list, "受击", "受击", 0.4f, -2f, WeaponSounds.Hit);
        return list.ToArray();
    }

    // The three takes of a sound drawn at random: "刀", "刀_2", "刀_3".
    private static void AddTakes(List<SoundRecipe> list, string listName, string clip, float seconds, float peakDb, EffectRecipe recipe)
    {
        for (int take = 1; take <= 3; take++)
        {
            string name = take == 1 ? clip : clip + "_" + take;
            list.Add(SoundRecipe.Effect(listName, name, seconds, peakDb, recipe, take));
        }
    }
}
