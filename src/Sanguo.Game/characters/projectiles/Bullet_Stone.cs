using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Markers;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.Characters.Projectiles;

/// <summary>
/// A thrown stone: a quadratic curve whose middle point stands above the (moving) target, flown in about
/// 0.87 s whatever the distance. A target gone in flight is missed: the stone lands where it last stood.
/// </summary>
public class Bullet_Stone : PooledCombatObject
{
    public const float SlowPhaseEnd = 0.6f;
    public const float FastPhaseRate = 1.5f;
    public const float SpinDegreesPerFrame = 2f;
    public const string StoneSprite = "Art/Bullet/Stone";
    public const string BombSprite = "Art/Bullet/Bomb";

    public Vector3 Start_point, Midle_point, End_point;
    public float Top_Value;
    public float Beiser;
    public float Speed;
    public float damage;
    public GameObject? Target_object;
    public GameObject? Modle;
    public GameObject? m_Camera;

    private bool _flying;
    private SpriteRenderer? _look;

    /// <summary>Whether the stone is in flight (tests and the tester overlay).</summary>
    public bool IsFlying => _flying;

    /// <summary>Launches the stone at a target from where it stands; the first step is taken at once.</summary>
    public void Inite_Bullet(GameObject? target_point, float speed, float attack_value)
    {
        Target_object = target_point;
        End_point = target_point?.Transform.Position ?? Transform.Position;
        Start_point = Transform.Position + new Vector3(0f, 1f, 1f);
        Top_Value = 0.8f * Vector3.Distance(Start_point, End_point);
        Speed = speed;
        damage = attack_value;
        Beiser = 0f;
        Midle_point = End_point + new Vector3(0f, Top_Value, 0f);
        _flying = true;
        Step(false);
    }

    /// <summary>Shows the stone, or the bomb the 西凉 catapult throws.</summary>
    public void SetLook(bool bomb)
    {
        _look ??= Modle?.GetComponent<SpriteRenderer>();
        if (_look is not null && Resources.Load<Sprite>(bomb ? BombSprite : StoneSprite) is { } sprite)
        {
            _look.Sprite = sprite;
        }
    }

    protected override void Start() => m_Camera = Camera.Main?.GameObject;

    protected override void Update()
    {
        if (_flying)
        {
            Step(true);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _flying = false;
        Target_object = null;
    }

    private void Step(bool advance)
    {
        if (advance)
        {
            Beiser += Beiser < SlowPhaseEnd ? Time.DeltaTime : FastPhaseRate * Time.DeltaTime;
        }

        if (Beiser > 1f)
        {
            Land();
            return;
        }

        if (Target_object.IsAlive())
        {
            End_point = Target_object!.Transform.Position;
            Midle_point = End_point + new Vector3(0f, Top_Value, 0f);
        }

        float t = Beiser, u = 1f - t;
        Transform.Position = u * u * Start_point + 2f * u * t * Midle_point + t * t * End_point;
        if (Modle is not null)
        {
            var spin = Modle.Transform.LocalEulerAngles;
            spin.Z += SpinDegreesPerFrame;
            Modle.Transform.LocalEulerAngles = spin;
        }
    }

    private void Land()
    {
        _flying = false;
        if (Target_object.IsAlive() && Target_object!.GetComponent<CharacterData>() is { } struck)
        {
            HitFeedback.Hit(struck, damage);
        }

        AudioManager.Instance?.Play_Random_Audio("单位", "落石");
        Recycle();
    }
}
