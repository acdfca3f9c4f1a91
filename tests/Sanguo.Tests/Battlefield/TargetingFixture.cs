using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;
using Sanguo.Game.Data;

namespace Sanguo.Tests.Battlefield;

/// <summary>
/// A bare battle: the targeting manager, a battle flow whose phase the test sets, and units that are plain
/// objects with a model and a walker (no card table, no state machine).
/// </summary>
public abstract class TargetingFixture : IDisposable
{
    protected TargetingFixture()
    {
        World.Reset(5);
        Log = new LogCapture();
        Flow = new GameObject("GamePlayManager").AddComponent<GamePlayManager>();
        Manager = new GameObject(AttackPointUnifiedManager.ObjectName).AddComponent<AttackPointUnifiedManager>();
        World.Step();
        // The battle's own start (its first Ready, the roster clearing it asks for) is not what these tests read.
        Log.Clear();
        Flow._gamePlayState = GamePlayState.Ready;
    }

    protected LogCapture Log { get; }

    protected GamePlayManager Flow { get; }

    protected AttackPointUnifiedManager Manager { get; }

    public virtual void Dispose()
    {
        BattleLog.Enabled = false;
        Log.Dispose();
    }

    protected void Fight() => Flow._gamePlayState = GamePlayState.Fighting;

    /// <summary>A unit standing at (x, 0, z), its walker registered at its start (after the next frame).</summary>
    protected static Character_Move_action Unit(string name, bool enemy, float x, float z, CardType_Role role = CardType_Role.猛将)
    {
        var obj = new GameObject(name) { Tag = enemy ? "Enemy" : "Hero" };
        obj.Transform.Position = new Vector3(x, 0f, z);
        var model = obj.AddComponent<FixtureUnit>();
        model.CharacterName = name;
        model.IsEnemy = enemy;
        model.UseCard(new CardData { Name = name, Role = role, MoveSpeed = 1f });
        var walker = obj.AddComponent<Character_Move_action>();
        walker.is_enemy = enemy;
        walker.Owner = model;
        model.MCharacterMove_Action = walker;
        return walker;
    }

    /// <summary>Units made with <see cref="Unit"/> start (and register) on this frame.</summary>
    protected static void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step();
        }
    }

    protected static Vector3 At(Character_Move_action walker) => walker.Transform.Position;

    /// <summary>A model whose card the fixture gives, as the card table would when the unit is initialised.</summary>
    public sealed class FixtureUnit : CharacterData
    {
        // The fixture's card stands in for the table: no lookup by name at start.
        protected override void Start()
        {
        }

        public void UseCard(CardData card)
        {
            _initialCardData = card;
            _currentCardData = new CardData(card);
        }
    }
}
