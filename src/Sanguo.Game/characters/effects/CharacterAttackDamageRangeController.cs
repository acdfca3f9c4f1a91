using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Data;

namespace Sanguo.Game.Characters.Effects;

/// <summary>
/// A timed effect object: shows one of its "Skill_" children (a skill, "复位" or "升级") at a place for some
/// seconds, then goes back to its pool. Given a parent it keeps its offset to it, as a child would, without
/// leaving the pool's holder.
/// </summary>
public class CharacterAttackDamageRangeController : PooledCombatObject
{
    public const string ChildPrefix = "Skill_";

    public int _row;
    public float _attack;
    public AttackDamageRangeType _attackDamageRangeType;
    public CardType_Role _bulletType;
    public float _moveSpeed;
    public float _currentDestroyTime;
    public float _destroyTime = 10f;
    public SortingGroup? _sortingGroup;
    public float _time;
    public GameObject? m_Camera;

    private readonly Dictionary<string, Shown> _effects = new(StringComparer.Ordinal);
    private Transform? _follow;
    private Vector3 _followOffset;
    private int _bornFrame;

    /// <summary>The name of the effect shown last (for tests and the tester overlay).</summary>
    public string? CurrentEffect { get; private set; }

    /// <summary>Shows effect <paramref name="name"/> at <paramref name="spawnpos"/> for <paramref name="time"/> seconds, following <paramref name="panterTransform"/> if given.</summary>
    public void InitializeData(string name, float time, Vector3 spawnpos, GameObject? panterTransform)
    {
        _destroyTime = time;
        _time = 0f;
        _bornFrame = Time.FrameCount;
        Transform.Position = spawnpos;
        _follow = panterTransform.IsAlive() ? panterTransform!.Transform : null;
        _followOffset = _follow is null ? Vector3.Zero : spawnpos - _follow.Position;
        ShowEffect(name);
    }

    /// <summary>Shows the child "Skill_" + <paramref name="name"/> from its first frame; a name without a child shows nothing.</summary>
    public bool ShowEffect(string name)
    {
        if (!_effects.TryGetValue(name, out var shown))
        {
            return false;
        }

        if (shown.Renderer is { } renderer)
        {
            // Reassigning the picture restarts its animation on a reused copy.
            var sprite = renderer.Sprite;
            renderer.Sprite = null;
            renderer.Sprite = sprite;
        }

        shown.Child.SetActive(true);
        CurrentEffect = name;
        return true;
    }

    /// <summary>Stores the five values and sorts the object on a layer at <paramref name="sortingOrder"/> + 1.</summary>
    public void SetBulletData(int row, float attack, float speed, CardType_Role bulletType, AttackDamageRangeType attackDamageRangeType, string sortingLayer, int sortingOrder)
    {
        _row = row;
        _attack = attack;
        _moveSpeed = speed;
        _bulletType = bulletType;
        _attackDamageRangeType = attackDamageRangeType;
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingLayerName = sortingLayer;
            _sortingGroup.SortingOrder = sortingOrder + 1;
        }
    }

    /// <summary>Ends every effect shown before frame <paramref name="frame"/> (a Ready phase began; what it shows itself stays).</summary>
    public static void EndAllBefore(int frame)
    {
        var live = Live;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (i < live.Count && live[i] is CharacterAttackDamageRangeController effect && effect.IsAlive() && effect._bornFrame < frame)
            {
                effect.Recycle();
            }
        }
    }

    protected override void Awake()
    {
        _sortingGroup = GameObject.GetComponent<SortingGroup>();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name.StartsWith(ChildPrefix, StringComparison.Ordinal))
            {
                _effects[child.Name[ChildPrefix.Length..]] = new Shown(child, child.GetComponentInChildren<SpriteRenderer>(true));
            }
        }
    }

    protected override void Start() => m_Camera = Camera.Main?.GameObject;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time >= _destroyTime)
        {
            Recycle();
        }
    }

    protected override void LateUpdate()
    {
        if (_follow is not null)
        {
            if (_follow.IsAlive())
            {
                Transform.Position = _follow.Position + _followOffset;
            }
            else
            {
                _follow = null;
            }
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var shown in _effects.Values)
        {
            shown.Child.SetActive(false);
        }

        _follow = null;
        CurrentEffect = null;
    }

    private readonly record struct Shown(GameObject Child, SpriteRenderer? Renderer);
}
