using Sanguo.Engine;
using Sanguo.Game.Characters.Effects;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Game.Characters.Combat;

/// <summary>
/// Part of the battle scene: ends the fight's effect objects when a Ready phase begins, and switches every
/// pooled arrow, stone and effect off when the scene unloads (the pools live on under the managers).
/// </summary>
public sealed class CombatObjectsKeeper : Behaviour
{
    public const string ObjectName = "CombatObjects";

    private Action<IEventMessage>? _onReady;

    /// <summary>Scene builder part.</summary>
    public static void AddToScene(Scene scene) => new GameObject(ObjectName).AddComponent<CombatObjectsKeeper>();

    protected override void Start()
    {
        _onReady = _ => CharacterAttackDamageRangeController.EndAllBefore(Time.FrameCount);
        EventManager.Instance?.AddListener<VelEGamePlay.ChangeToReadyState>(_onReady);
    }

    protected override void OnDestroy()
    {
        PooledCombatObject.RecycleAll();
        if (_onReady is not null && !SceneManager.IsUnloading)
        {
            EventManager.Instance?.RemoveListener<VelEGamePlay.ChangeToReadyState>(_onReady);
        }
    }
}
