using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Game.Characters.Markers;

/// <summary>
/// What a player sees of a unit's condition: frost, flame, circling stars, a heart in the colour of the side
/// a charmed unit fights for (the model colours its health bar by side), a veil over a stealthy unit, a flash
/// when it loses health and a rising "闪避" when a hit misses it. No rule of the battle reads any of it.
/// </summary>
public sealed class UnitStatusMarkers : Behaviour
{
    public const string RootName = "Status";
    public const float FlashSeconds = 0.1f;
    public const float MissSeconds = 0.7f;
    public const float MissRise = 0.45f;

    private static readonly Color Frost = new(0.72f, 0.86f, 1f);
    private static readonly Color Flash = new(1f, 0.7f, 0.65f);
    private const float VeilAlpha = 0.45f;
    // Upright over the unit (not leaned with the figure, which would flatten the text): its height on screen
    // is about two thirds of this under the battle camera.
    private static readonly Vector3 MissStart = new(0f, 1.7f, 0f);

    private readonly List<SkeletonRenderer> _figures = new(6);
    private CharacterData? _unit;
    private GameObject? _frost, _flame, _stars, _heart, _veil, _miss;
    private SpriteRenderer? _heartRenderer, _missRenderer;
    private Sprite? _heartHero, _heartEnemy;
    private float _lastHealth = float.NaN;
    private float _flashLeft, _missLeft;

    /// <summary>The marker children, by effect, for tests: "寒冷", "点燃", "眩晕", "魅惑", "隐匿", "闪避".</summary>
    public GameObject? Marker(string effect) => effect switch
    {
        "寒冷" => _frost,
        "点燃" => _flame,
        "眩晕" => _stars,
        "魅惑" => _heart,
        "隐匿" => _veil,
        "闪避" => _miss,
        _ => null,
    };

    /// <summary>The markers' holder; the unit's states lean it with the figures, so heights are the figure's own.</summary>
    public GameObject? Root { get; private set; }

    /// <summary>Whether the last frame tinted the figures for a loss of health.</summary>
    public bool IsFlashing => _flashLeft > 0f;

    /// <summary>Shows "闪避" rising over the unit.</summary>
    public void ShowMiss()
    {
        if (_miss is null)
        {
            return;
        }

        _missLeft = MissSeconds;
        _miss.Transform.LocalPosition = MissStart;
        _miss.SetActive(true);
    }

    protected override void Awake()
    {
        var root = GameObject.Create(RootName, Transform);
        Root = root;
        _frost = Make(root, "Frost", "Art/Status/寒冷", new Vector3(0f, 0.4f, 0f), out _);
        _flame = Make(root, "Flame", "Art/Status/点燃", new Vector3(0f, 0.3f, 0f), out _);
        _stars = Make(root, "Stars", "Art/Status/眩晕", new Vector3(0f, 1.05f, 0f), out _);
        _heart = Make(root, "Heart", "Art/Status/魅惑_Hero", new Vector3(0.4f, 1.15f, 0f), out _heartRenderer);
        _veil = Make(root, "Veil", "Art/Status/隐匿", new Vector3(0f, 0.5f, 0f), out _);
        _miss = Make(GameObject, "Miss", "Art/Status/闪避", MissStart, out _missRenderer);
        _heartHero = Resources.Load<Sprite>("Art/Status/魅惑_Hero");
        _heartEnemy = Resources.Load<Sprite>("Art/Status/魅惑_Enemy");
    }

    protected override void Start()
    {
        _unit = GameObject.GetComponent<CharacterData>();
        foreach (var skeleton in GameObject.GetComponentsInChildren<SkeletonAnimation>(true))
        {
            _figures.Add(skeleton.Renderer);
        }
    }

    protected override void LateUpdate()
    {
        if (_unit is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        bool alive = !_unit.IsDie;
        Show(_frost, alive && _unit.Is_寒冷);
        Show(_flame, alive && _unit.Is_点燃);
        Show(_stars, alive && _unit.Is_眩晕);
        Show(_veil, alive && _unit.Is_隐匿);
        ShowCharm(alive && _unit.Is_魅惑);
        NoteHealth();
        AnimateMiss(dt);
        TintFigures();
        _flashLeft -= dt;
    }

    private void NoteHealth()
    {
        var card = _unit!.CurrentCardData;
        if (card is null)
        {
            return;
        }

        if (card.Health < _lastHealth - 1e-3f)
        {
            _flashLeft = FlashSeconds;
        }

        _lastHealth = card.Health;
    }

    private void ShowCharm(bool charmed)
    {
        Show(_heart, charmed);
        if (charmed && _heartRenderer is not null)
        {
            // The side it fights for now: a charmed enemy counts as a hero and the other way round.
            _heartRenderer.Sprite = _unit!.IsEnemy ? _heartEnemy : _heartHero;
        }
    }

    private void AnimateMiss(float dt)
    {
        if (_miss is null || !_miss.ActiveSelf)
        {
            return;
        }

        _missLeft -= dt;
        if (_missLeft <= 0f)
        {
            _miss.SetActive(false);
            return;
        }

        float done = 1f - _missLeft / MissSeconds;
        _miss.Transform.LocalPosition = MissStart + new Vector3(0f, MissRise * done, 0f);
        if (_missRenderer is not null)
        {
            _missRenderer.Color = Color.White.WithAlpha(done < 0.6f ? 1f : 1f - (done - 0.6f) / 0.4f);
        }
    }

    private void TintFigures()
    {
        var tint = Color.White;
        if (!_unit!.IsDie)
        {
            if (_unit.Is_寒冷)
            {
                tint *= Frost;
            }

            if (_flashLeft > 0f)
            {
                tint *= Flash;
            }

            if (_unit.Is_隐匿)
            {
                tint = tint.WithAlpha(VeilAlpha);
            }
        }

        for (int i = 0; i < _figures.Count; i++)
        {
            _figures[i].Color = tint;
        }
    }

    private static void Show(GameObject? marker, bool shown)
    {
        if (marker is not null && marker.ActiveSelf != shown)
        {
            marker.SetActive(shown);
        }
    }

    private static GameObject Make(GameObject root, string name, string sprite, Vector3 at, out SpriteRenderer renderer)
    {
        var go = GameObject.Create(name, root.Transform);
        go.Transform.LocalPosition = at;
        renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(sprite);
        renderer.SortingLayerName = "Effect";
        go.SetActive(false);
        return go;
    }
}
