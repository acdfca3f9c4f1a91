using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.Characters;

/// <summary>
/// 诸葛亮's east wind: every enemy left of x = 7 slides one cell back over a second, then loses his skill
/// attack directly. The slide stops at the board's far edge, where walkers can still move.
/// </summary>
public partial class CharacterSkill
{
    /// <summary>Where the wind's effect stands: the middle of the board.</summary>
    public static readonly Vector3 WindEffectPoint = new(3.5f, 0f, 3.5f);

    /// <summary>Enemies at or beyond this x are not pushed.</summary>
    public const float WindReachX = 7f;

    /// <summary>The far edge of the board for walkers; no push ends beyond it.</summary>
    public const float BoardEdgeX = 7.5f;

    /// <summary>Seconds a push takes.</summary>
    public const float PushSeconds = 1f;

    // Room for several casts over a full wave, taken at the first cast: only 诸葛亮 needs it.
    private const int PushCapacity = 128;

    private readonly List<Push> _pushes = new();
    private readonly List<CharacterData> _windTargets = new();

    /// <summary>Pushes still sliding.</summary>
    public int PushesRunning => _pushes.Count;

    public void Skill_诸葛亮()
    {
        AudioManager.Instance?.PlaySFX("自然", "风呼啸");
        SetSkillObject(WindEffectPoint, 10f, GameObject);
        SkillTargets.TaggedWithin("Enemy", Vector3.Zero, float.PositiveInfinity, _windTargets);
        float loss = Card?.ActiveSkillAttack ?? 0f;
        if (_pushes.Capacity == 0)
        {
            _pushes.Capacity = PushCapacity;
        }

        foreach (var enemy in _windTargets)
        {
            var from = enemy.Transform.Position;
            if (from.X >= WindReachX)
            {
                continue;
            }

            var to = new Vector3(MathF.Min(from.X + 1f, BoardEdgeX), from.Y, from.Z);
            _pushes.Add(new Push(enemy, from, to, loss));
        }
    }

    private void UpdatePushes(float dt)
    {
        for (int i = _pushes.Count - 1; i >= 0; i--)
        {
            var push = _pushes[i];
            if (!push.Target.IsAlive())
            {
                _pushes.RemoveAt(i);
                continue;
            }

            push.Elapsed += dt;
            if (GameTime.Reached(push.Elapsed, PushSeconds))
            {
                _pushes.RemoveAt(i);
                push.Target.Transform.Position = push.To;
                push.Target.ApplyDirectDamage(push.Loss);
                continue;
            }

            push.Target.Transform.Position = Vector3.Lerp(push.From, push.To, push.Elapsed / PushSeconds);
            _pushes[i] = push;
        }
    }

    private struct Push
    {
        public readonly CharacterData Target;
        public readonly Vector3 From;
        public readonly Vector3 To;
        public readonly float Loss;
        public float Elapsed;

        public Push(CharacterData target, Vector3 from, Vector3 to, float loss)
        {
            Target = target;
            From = from;
            To = to;
            Loss = loss;
            Elapsed = 0f;
        }
    }
}
