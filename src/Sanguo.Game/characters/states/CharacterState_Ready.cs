using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Effects;

namespace Sanguo.Game.Characters.States;

/// <summary>
/// Before a fight and on the bench: the unit waits on its cell, and a hero carries the player's hand —
/// lifted and dragged, given a prop, merged with a copy of itself, snapped back to its cell. The hand acts
/// only in the battle's Ready phase, so clicks during a fight never move a bench hero.
/// </summary>
public partial class CharacterState_Ready : CharacterBaseState
{
    public const float ResetEffectSeconds = 1f;
    public const float DragFollowRate = 50f;

    public Vector3 _mouseWorldPos;
    public BoxCollider? _boxCollider;

    private static readonly Plane Ground = PlaneUtil.FromNormalAndPoint(Vector3.UnitY, Vector3.Zero);

    /// <summary>Listens for nothing of its own.</summary>
    public virtual void RegisterEvent()
    {
    }

    public override void Enter()
    {
        base.Enter();
        if (CurrentCharacterData is not { } me || MyCharacterController is not { } controller)
        {
            return;
        }

        me.CurrentAttackObject = null;
        if (me.GameObject.CompareTag("Hero"))
        {
            me.InGameReadyStateRestPosition();
        }

        if (controller.noFristGame)
        {
            ShowEffect("复位", ResetEffectSeconds, Position);
            if (me.CharacterName == "后勤兵" && PlacementManager.Instance is { } purse)
            {
                purse.CurrentCion += 1;
            }
        }

        if (GamePlayManager.Instance is { Is下一轮恢复: true } && Card is { } card)
        {
            card.Health = me.MaxHealth;
            me.RefreshHealthBar();
        }

        controller.noFristGame = true;
    }

    public override void StateUpdate()
    {
        CommonStep();
        var battle = GamePlayManager.Instance;
        if (battle?.IsSelectCard == true)
        {
            SetColliderEnabled(true);
            return;
        }

        if (!IsPlayersHand(battle))
        {
            SetColliderEnabled(true);
            return;
        }

        if (IsHero && PlacementManager.Instance is not { IsPlacement: true })
        {
            DragStep();
        }
    }

    /// <summary>The release of the button is taken after every cell has seen it, so a cell's move of the lifted hero comes first.</summary>
    public override void StateLateUpdate()
    {
        var battle = GamePlayManager.Instance;
        if (battle?.IsSelectCard == true || !IsPlayersHand(battle) || !Input.GetMouseButtonUp(0))
        {
            return;
        }

        if (IsHero)
        {
            PropDropStep();
        }

        ReleaseStep();
    }

    public override void PlayAnimation()
    {
        string name = UnitName;
        Play(UnitAnimations.Ready(name, Position.X), 1f, true);
        if (UnitAnimations.CatapultThrow(name) is { } throwClip)
        {
            PlaySide(throwClip, 0f);
        }
    }

    private bool IsHero => MyCharacterController?.GameObject.CompareTag("Hero") ?? false;

    private static bool IsPlayersHand(GamePlayManager? battle) => battle is null || battle._gamePlayState == GamePlayState.Ready;

    private void DragStep()
    {
        if (MyCharacterController is not { } controller)
        {
            return;
        }

        if (controller.IsMouseDrag)
        {
            var ray = Camera.Main?.ScreenPointToRay(Input.MousePosition);
            if (ray is { } pointer && Ground.Raycast(pointer, out float enter))
            {
                var hit = pointer.GetPoint(enter);
                _mouseWorldPos = new Vector3(hit.X, 0f, hit.Z);
                var p = controller.Transform.Position;
                controller.Transform.Position = p + (_mouseWorldPos - p) * Math.Clamp(Time.DeltaTime * DragFollowRate, 0f, 1f);
            }

            // Pointer and overlap queries see the cells beneath the lifted hero.
            SetColliderEnabled(false);
            return;
        }

        SetColliderEnabled(true);
        var at = controller.Transform.Position;
        bool offBoard = at.X >= 3.4f || at.X < -2.4f || at.Z < -0.45f || at.Z > 8.4f;
        bool betweenBenchAndBoard = at.X > -1.45f && at.X < -0.45f;
        if (offBoard || betweenBenchAndBoard)
        {
            CurrentCharacterData?.InGameReadyStateRestPosition();
        }
    }

    private void SetColliderEnabled(bool enabled)
    {
        if (_boxCollider is not null && _boxCollider.Enabled != enabled)
        {
            _boxCollider.Enabled = enabled;
        }
    }

    private static void ShowEffect(string name, float seconds, Vector3 at, GameObject? follow = null) =>
        CombatPool.Take<CharacterAttackDamageRangeController>(CombatPool.EffectPath, at)?.InitializeData(name, seconds, at, follow);
}
