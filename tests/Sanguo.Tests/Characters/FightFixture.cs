using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Characters;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Tests.Scripting;

namespace Sanguo.Tests.Characters;

/// <summary>
/// The battle scene for the fighting units: template units, the purse and the Ready phase, heroes standing on
/// cells of their own, and a player who acts through the engine's scripted input.
/// </summary>
public abstract class FightFixture : BattleFixture
{
    private static readonly Vector3 BodyHeight = new(0f, 0.45f, 0f);

    protected FightFixture(long seed = 7)
        : base(seed) => OpenHand();

    internal PlacementManager Hand { get; private set; } = null!;

    /// <summary>A fresh seeded game in the battle scene, in its Ready phase.</summary>
    protected void Reboot(long seed)
    {
        Boot(seed);
        OpenHand();
    }

    private void OpenHand()
    {
        Hand = PlacementManager.Instance.IsAlive() ? PlacementManager.Instance! : new GameObject("PlacementManager").AddComponent<PlacementManager>();
        Flow._gamePlayState = GamePlayState.Ready;
    }

    internal ScriptedPlayer Player { get; } = new();

    internal static CardData Row(string name) =>
        DataManager.Instance!.SOData_Card!.CardDataList.First(c => c.Name == name);

    /// <summary>A hero placed on a cell of its own at a point, as a cell places it.</summary>
    protected CharacterData HeroOnCell(string name, float x, float z)
    {
        var hero = Hero(name, x, z);
        var cell = new GameObject("Cell " + name + " " + x + "," + z).AddComponent<PlacementGridCelController>();
        cell.Transform.Position = new Vector3(x, 0f, z);
        hero.SetPlacementGridCellDataController(cell, true, true);
        return hero;
    }

    /// <summary>A point on the unit's body, where the pointer presses it.</summary>
    internal static Vector3 Body(CharacterData unit) => unit.Transform.Position + BodyHeight;

    internal static CharacterController Machine(CharacterData unit) => unit.GameObject.GetComponent<CharacterController>()!;

    internal static bool InState(CharacterData unit, CharacterStateType state) => Machine(unit).IsCurrentState(state);

    internal static SkeletonAnimation Skeleton(CharacterData unit) =>
        unit.Transform.Find("Modle/SkeletonAnimation")!.GameObject.GetComponent<SkeletonAnimation>()!;

    internal static void Strike(CharacterData attacker) =>
        attacker.GameObject.GetComponent<CharacterAttack>()!.SpineEvent_ActivationAttack(attacker.CurrentAttackObject!.GameObject);

    internal static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    protected void Fight()
    {
        Flow._gamePlayState = GamePlayState.Fighting;
        Vel.Event.VelEGamePlay.ChangeToFightingState.SendEventMessage();
    }
}
