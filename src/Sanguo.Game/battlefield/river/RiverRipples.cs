/*
 * Draws drifting streaks as line renderers whose positions depend only on game time and the
 * river's path. Awake fills parallel arrays, one slot per streak, with lane, speed, length and
 * phase. LateUpdate rebuilds _arc when PathVersion changes, then calls Flow, which must come
 * second because it wraps each streak over _arc.Total.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.River;

/// <summary>
/// Short pale streaks that drift downstream along the river and sway a little across it. Their lanes, speeds
/// and lengths follow a fixed spread, so they draw nothing from the game's random sequence.
/// </summary>
public class RiverRipples : Behaviour
{
    /// <summary>
    /// Read only in Awake; a later change adds or removes no streaks, as Flow loops over _lines.
    /// </summary>
    public int rippleCount = 14;
    /// <summary>
    /// Needs at least 2, because Flow divides by the last point's index.
    /// </summary>
    public int pointsPerRipple = 4;

    private const float Lift = -0.02f;
    private const float GoldenRatio = 0.618034f;

    private readonly RiverArc _arc = new();
    private RiverController? _river;
    private LineRenderer[] _lines = Array.Empty<LineRenderer>();
    private float[] _lane = Array.Empty<float>();
    private float[] _speed = Array.Empty<float>();
    private float[] _length = Array.Empty<float>();
    private float[] _phase = Array.Empty<float>();
    private int _builtVersion = -1;

    protected override void Awake()
    {
        _river = GameObject.GetComponentInParent<RiverController>();
        _lines = new LineRenderer[rippleCount];
        _lane = new float[rippleCount];
        _speed = new float[rippleCount];
        _length = new float[rippleCount];
        _phase = new float[rippleCount];
        for (int i = 0; i < rippleCount; i++)
        {
            var line = GameObject.Create("Ripple_" + i, Transform).AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.PositionCount = pointsPerRipple;
            line.StartWidth = 0.035f;
            line.EndWidth = 0.01f;
            line.StartColor = RiverPalette.RippleHead;
            line.EndColor = RiverPalette.RippleTail;
            line.SortingLayerName = "Ground";
            // Above the water band's 10 in the same layer, so the streaks draw over it.
            line.SortingOrder = 12;
            _lines[i] = line;

            // Golden-ratio steps keep lanes apart for any count: streak 0 gets -0.31, streak 1
            // about 0.07.
            float spread = Fraction(i * GoldenRatio);
            _lane[i] = (spread - 0.5f) * 0.62f;
            _speed[i] = 0.35f + 0.3f * Fraction(i * 0.377f + 0.2f);
            _length[i] = 0.45f + 0.4f * Fraction(i * 0.731f + 0.5f);
            _phase[i] = i / (float)rippleCount;
        }
    }

    protected override void LateUpdate()
    {
        if (_river is null)
        {
            return;
        }

        if (_river.PathVersion != _builtVersion)
        {
            _builtVersion = _river.PathVersion;
            _arc.Rebuild(_river._linePoints);
        }

        Flow(Time.GameTime);
    }

    /// <summary>Places every streak where it is at a moment of game time.</summary>
    public void Flow(float time)
    {
        float total = _arc.Total;
        for (int i = 0; i < _lines.Length; i++)
        {
            var line = _lines[i];
            float length = _length[i];
            // The added length lets the tail leave before the wrap: with total 8 and length 0.5,
            // the tail is at 8 when the head reaches 8.5.
            float cycle = total + length;
            float head = Fraction(_phase[i] + _speed[i] * time / cycle) * cycle;
            float lane = _lane[i] + 0.04f * MathF.Sin(time * 1.3f + i * 2.1f);

            // Fade in as the streak enters the river and out as it leaves.
            float fade = MathF.Min(1f, MathF.Min(head / length, (cycle - head) / length));
            line.Color = new Color(1f, 1f, 1f, Math.Clamp(fade, 0f, 1f));

            int last = line.PositionCount - 1;
            for (int k = 0; k <= last; k++)
            {
                // Negative while the streak enters and beyond Total while it leaves, so PointAt is
                // asked for distances past both ends.
                float along = head - length * k / last;
                var p = RiverGeometry.OnBoard(_arc.PointAt(along, lane));
                line.SetPosition(k, new Vector3(p, Lift));
            }
        }
    }

    /// <summary>
    /// Floor makes negatives wrap upwards too: -0.25 gives 0.75.
    /// </summary>
    private static float Fraction(float v) => v - MathF.Floor(v);
}
