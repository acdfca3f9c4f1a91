using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Waves;
using Sanguo.Game.Characters;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>
/// Bare units (tag, layer, collider and model) under the unit template paths, registered only while no
/// real template is, so that placement and waves have something to place before the unit templates exist.
/// A real registration, earlier or later, always wins.
/// </summary>
internal static class UnitTemplateStandIns
{
    public static void Register()
    {
        RegisterIfMissing(PlacementGridCelController.HeroTemplatePath, "Hero", isEnemy: false);
        RegisterIfMissing(EnemyLevelManager.EnemyTemplatePath, "Enemy", isEnemy: true);
    }

    private static void RegisterIfMissing(string path, string name, bool isEnemy)
    {
        if (Resources.RegisteredPaths.Contains(path))
        {
            return;
        }

        Resources.Register(path, () => new Prefab(name, () =>
        {
            var unit = new GameObject(name) { Tag = name, Layer = Layers.NameToLayer(name) };
            unit.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(0.6f, 1f, 0.6f) });
            unit.AddComponent<CharacterData>().IsEnemy = isEnemy;
            return unit;
        }));
    }
}
