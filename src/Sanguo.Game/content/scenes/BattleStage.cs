using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.Units;

namespace Sanguo.Game.Content.Scenes;

/// <summary>One unit of a stage: side, card name, board point and level.</summary>
public sealed record StagedUnit(bool Enemy, string Name, float X, float Z, int Level);

/// <summary>
/// A tester's stage (the desktop's --stage FILE): units that stand on the board when the battle scene opens,
/// to look at them before a player can place any. One unit a line, "hero|enemy NAME X Z [LEVEL]", '#' starts
/// a comment. The units are made from the unit templates, as a cell or a wave makes them. A line
/// "fight SECONDS" starts the fight that long after the scene opens, to watch the units fight.
/// </summary>
public sealed class BattleStage : Behaviour
{
    // Card names are a few characters; anything longer is no card.
    private const int MaxNameLength = 32;

    private const float MaxFightDelaySeconds = 600f;

    private readonly List<(CharacterData Unit, int Level)> _staged = new();
    private float _age;
    private bool _fightStarted;

    /// <summary>The units the next battle scenes open with; none when no stage was given.</summary>
    public static IReadOnlyList<StagedUnit>? Current { get; set; }

    /// <summary>Seconds after the scene opens at which the stage starts the fight; none to leave it to the player.</summary>
    public static float? FightAfterSeconds { get; set; }

    /// <summary>Reads a stage; every bad line is reported as "file:line: reason".</summary>
    public static (List<StagedUnit> Units, List<string> Errors) Parse(string file, string text) => Parse(file, text, out _);

    /// <summary>Reads a stage with its "fight SECONDS" line, if any.</summary>
    public static (List<StagedUnit> Units, List<string> Errors) Parse(string file, string text, out float? fightAfterSeconds)
    {
        fightAfterSeconds = null;
        var units = new List<StagedUnit>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int hash = lines[i].IndexOf('#');
            var line = (hash >= 0 ? lines[i][..hash] : lines[i]).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            if (ParseLine(line) is { } unit)
            {
                units.Add(unit);
            }
            else if (ParseFight(line) is { } delay)
            {
                fightAfterSeconds = delay;
            }
            else
            {
                errors.Add($"{file}:{i + 1}: 应为 \"hero|enemy 名称 X Z [等级1-4]\" 或 \"fight 秒数\"");
            }
        }

        return (units, errors);
    }

    /// <summary>Adds the stage's holder to the battle scene being built, when a stage is set.</summary>
    public static void AddToScene(Scene scene)
    {
        if (Current is { Count: > 0 })
        {
            new GameObject("Stage").AddComponent<BattleStage>();
        }
    }

    // On the first frame, once the battle's managers are awake: units register like placed ones.
    protected override void Start()
    {
        foreach (var staged in Current ?? Array.Empty<StagedUnit>())
        {
            var template = Resources.Load<Prefab>(staged.Enemy ? UnitTemplates.EnemyPath : UnitTemplates.HeroPath);
            if (template is null)
            {
                continue;
            }

            var go = template.Instantiate();
            go.Transform.Position = new Vector3(staged.X, 0f, staged.Z);
            var unit = go.GetComponent<CharacterData>()!;
            unit.SetData(staged.Name);
            if (!staged.Enemy)
            {
                unit.InitializeCardData();
                SetLevel(unit, staged.Level);
            }
            else
            {
                _staged.Add((unit, staged.Level));
            }
        }
    }

    // Enemies take their card on their own first frame; their level is set a frame later.
    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (!_fightStarted && FightAfterSeconds is { } delay && _age >= delay &&
            GamePlayManager.Instance is { } flow &&
            flow.GetGamePlayState() == GamePlayState.Ready)
        {
            _fightStarted = true;
            flow.SetGamePlayState(GamePlayState.Fighting, false);
        }

        for (int i = _staged.Count - 1; i >= 0; i--)
        {
            var (unit, level) = _staged[i];
            if (unit.CurrentCardData is not null || !unit.IsAlive())
            {
                SetLevel(unit, level);
                _staged.RemoveAt(i);
            }
        }
    }

    private static void SetLevel(CharacterData unit, int level)
    {
        if (unit.IsAlive() && unit.CurrentCardData is { } card)
        {
            card.CurrentLevel = level;
            unit.UpdateLevel();
        }
    }

    private static StagedUnit? ParseLine(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is < 4 or > 5 || parts[0] is not ("hero" or "enemy") || parts[1].Length > MaxNameLength ||
            !Number(parts[2], out float x) || !Number(parts[3], out float z))
        {
            return null;
        }

        int level = 1;
        if (parts.Length == 5 && (!int.TryParse(parts[4], NumberStyles.None, CultureInfo.InvariantCulture, out level) || level is < 1 or > 4))
        {
            return null;
        }

        return new StagedUnit(parts[0] == "enemy", parts[1], x, z, level);
    }

    private static float? ParseFight(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2 && parts[0] == "fight" &&
               float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) &&
               seconds is >= 0f and <= MaxFightDelaySeconds
            ? seconds
            : null;
    }

    private static bool Number(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && MathF.Abs(value) <= 20f;
}
