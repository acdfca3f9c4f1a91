using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// Moves the backdrop's living parts over the still landscape, in landscape pixels mapped onto the canvas
/// (so they stay on the picture however it is stretched): mist wisps drift downwind and bob, the flock
/// crosses the sky flapping, glints slide down the river fading in and out. Real time, so a paused clock
/// does not freeze the scenery. Only positions, colours and prebuilt poses change: nothing is allocated.
/// </summary>
public sealed class InkBackdropMotion : Behaviour
{
    private const float Width = 1920f, Height = 1080f;

    // Mist bands: height, speed (pixels per second), spacing of wisps; the nearer band drifts faster.
    private static readonly Vector3[] Bands = { new(548f, 9f, 760f), new(808f, 15f, 700f) };

    // The flock: offsets from its leader (x, y) and each bird's size.
    private static readonly Vector3[] Flock = { new(0f, 22f, 1f), new(52f, 0f, 0.8f), new(82f, 48f, 0.7f), new(120f, 12f, 0.6f) };

    private static readonly int[] FlapCycle = { 0, 1, 2, 1 };

    internal RectTransform[] Wisps = Array.Empty<RectTransform>();
    internal Image[] Birds = Array.Empty<Image>();
    internal Sprite[] BirdPoses = Array.Empty<Sprite>();
    internal Image[] Glints = Array.Empty<Image>();

    /// <summary>Size of a bird of the flock relative to the largest.</summary>
    internal static float BirdScale(int bird) => Flock[bird % Flock.Length].Z;

    /// <summary>Puts every part where it is at a time in seconds.</summary>
    public void Place(float seconds)
    {
        PlaceMist(seconds);
        PlaceBirds(seconds);
        PlaceGlints(seconds);
    }

    /// <inheritdoc />
    protected override void Update() => Place(Time.UnscaledTime);

    private void PlaceMist(float t)
    {
        int perBand = Math.Max(1, Wisps.Length / Bands.Length);
        for (int i = 0; i < Wisps.Length; i++)
        {
            var band = Bands[i / perBand % Bands.Length];
            int k = i % perBand;
            // Each wisp wraps round a course wider than the picture, so it leaves before it comes back.
            float course = band.Z * perBand;
            float x = Wrap(k * band.Z + 130f * (i / perBand) + band.Y * t, course) - (course - Width) / 2f;
            float y = band.X + 7f * MathF.Sin(t * 0.23f + i * 1.9f);
            At(Wisps[i], x, y);
        }
    }

    private void PlaceBirds(float t)
    {
        // The flock crosses from left to right in about 100 s, rising and sinking a little.
        const float course = Width + 600f;
        float leaderX = Wrap(520f + 24f * t, course) - 300f;
        float leaderY = 150f + 16f * MathF.Sin(t * 0.19f);
        for (int i = 0; i < Birds.Length; i++)
        {
            var offset = Flock[i % Flock.Length];
            float bob = 4f * MathF.Sin(t * 1.1f + i * 2.3f);
            At((RectTransform)Birds[i].Transform, leaderX + offset.X, leaderY + offset.Y + bob);
            int pose = FlapCycle[(int)Wrap(t * 5.5f + i * 1.3f, FlapCycle.Length) % FlapCycle.Length];
            if (pose < BirdPoses.Length)
            {
                Birds[i].Sprite = BirdPoses[pose];
            }
        }
    }

    private void PlaceGlints(float t)
    {
        for (int i = 0; i < Glints.Length; i++)
        {
            // Each glint runs down a stretch of the river once per cycle, brightest halfway.
            float cycle = 5f + 1.7f * (i % 3);
            float life = Wrap(t / cycle + i * 0.37f, 1f);
            float along = 0.3f + 0.58f * Wrap(i * 0.61f + life * 0.18f, 1f);
            float across = 0.55f * MathF.Sin(i * 2.7f + 0.6f);
            var centre = InkLandscape.RiverCentre(along);
            float half = InkLandscape.RiverHalfWidth(along);
            var glint = Glints[i];
            var rect = (RectTransform)glint.Transform;
            At(rect, centre.X + across * half, centre.Y);
            float scale = 0.5f + 1.3f * along;
            rect.SizeDelta = InkBackdrop.GlintSize * scale;
            float shine = MathF.Sin(MathF.PI * life);
            glint.Color = Color.White.WithAlpha(0.7f * shine * shine);
        }
    }

    // A landscape pixel (y down) as the anchor of a part, so the part follows the picture's stretch.
    private static void At(RectTransform rect, float x, float y)
    {
        var anchor = new Vector2(x / Width, 1f - y / Height);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
    }

    private static float Wrap(float value, float period) => value - period * MathF.Floor(value / period);
}
