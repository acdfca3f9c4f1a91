using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.Art.Figures;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Tests.Scripting;
using Vel.Event;

namespace Sanguo.Tests.Characters;

/// <summary>
/// The booted game in its battle scene, with the battle's managers where the scene does not bring them yet,
/// and units built like the unit templates (their model a <see cref="TestUnit"/>). The player acts through
/// the engine's scripted input.
/// </summary>
public abstract class BattleFixture : IDisposable
{
    private static readonly Vector3 BodyHeight = new(0f, 0.5f, 0f);

    protected BattleFixture()
    {
        World.Reset();
        Log = new LogCapture();
        GameBoot.Start(11);
        World.Step();
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        World.Step();
        Battle = GamePlayManager.Instance.IsAlive() ? GamePlayManager.Instance! : new GameObject("GamePlayManager").AddComponent<GamePlayManager>();
        Hand = PlacementManager.Instance.IsAlive() ? PlacementManager.Instance! : new GameObject("PlacementManager").AddComponent<PlacementManager>();
        Battle._gamePlayState = GamePlayState.Ready;
    }

    internal LogCapture Log { get; }

    internal GamePlayManager Battle { get; }

    internal PlacementManager Hand { get; }

    internal ScriptedPlayer Player { get; } = new();

    public virtual void Dispose() => Log.Dispose();

    internal static CardData Row(string name) =>
        DataManager.Instance!.SOData_Card!.CardDataList.First(c => c.Name == name);

    /// <summary>A unit of a card at a place, woken like a template instance; a hero gets a cell of its own there.</summary>
    internal static TestUnit Spawn(string name, Vector3 at, bool enemy = false)
    {
        var unit = World.Batch(() =>
        {
            var root = new GameObject(name) { Tag = enemy ? "Enemy" : "Hero", Layer = enemy ? 7 : 6 };
            root.Transform.Position = at;
            root.AddComponent(new BoxCollider { Center = BodyHeight, Size = new Vector3(0.6f, 1f, 0.6f) });
            var model = GameObject.Create("Modle", root.Transform);
            var skeleton = GameObject.Create("SkeletonAnimation", model.Transform);
            skeleton.AddComponent(new SkeletonAnimation { SkeletonData = Resources.Load<SkeletonData>(UnitSkeleton.ResourcePath) });
            GameObject.Create("Canvas", root.Transform);
            var data = root.AddComponent<TestUnit>();
            data.SetData(name);
            data.IsEnemy = enemy;
            data.Give(Row(name));
            root.AddComponent<CharacterSpine>();
            root.AddComponent<CharacterController>();
            root.AddComponent<CharacterAttack>();
            root.AddComponent<CharacterSkill>();
            root.AddComponent<CharacterRaycastDetection>();
            var walker = root.AddComponent<Character_Move_action>();
            walker.is_enemy = enemy;
            walker.Owner = data;
            data.MCharacterMove_Action = walker;
            data.SkillController = root.GetComponent<CharacterSkill>();
            data.Controller = root.GetComponent<CharacterController>();
            return data;
        });
        if (!enemy)
        {
            var cell = new GameObject("Cell " + name);
            cell.Transform.Position = at;
            unit.LastGridCell = cell.AddComponent<PlacementGridCelController>();
        }

        return unit;
    }

    /// <summary>A point on the unit's body, where the pointer presses it.</summary>
    internal static Vector3 Body(CharacterData unit) => unit.Transform.Position + BodyHeight;

    internal static CharacterController Machine(CharacterData unit) => unit.GameObject.GetComponent<CharacterController>()!;

    internal static bool InState(CharacterData unit, CharacterStateType state) => Machine(unit).IsCurrentState(state);

    internal static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step();
        }
    }

    internal static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));
}
