using Sanguo.Engine;

namespace Sanguo.Game.Content.Units;

/// <summary>
/// Stand-ins for the pooled templates of the strikes (effect range, arrow, stone) while their own builders
/// are not registered, so that the pools of the start-up find every template. A later registration of the
/// real template replaces the stand-in; a template already registered is left alone.
/// </summary>
internal static class PoolTemplates
{
    private static readonly (string Path, string Name)[] _strikeTemplates =
    {
        ("Prefabs/Character/CharacterAttackDamageRange", "CharacterAttackDamageRange"),
        ("Prefabs/Bullet/Arrow_Bullet", "Arrow_Bullet"),
        ("Prefabs/Bullet/Stone_Bullet", "Stone_Bullet"),
    };

    public static void RegisterMissing()
    {
        var registered = new HashSet<string>(Resources.RegisteredPaths, StringComparer.Ordinal);
        foreach (var (path, name) in _strikeTemplates)
        {
            if (!registered.Contains(path))
            {
                Resources.Register(path, () => new Prefab(name, () => new GameObject(name)));
            }
        }
    }
}
