using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The menu's backdrop: "Background", the still landscape marked as a static layer (the window paints it
/// once into a texture), and above it "Backdrop" with what moves: mist drifting along the valleys, a flock
/// of birds crossing the sky and light glinting on the river, moved by <see cref="InkBackdropMotion"/>.
/// </summary>
public static class InkBackdrop
{
    /// <summary>Wisps per mist band, birds in the flock, glints on the river.</summary>
    public const int WispsPerBand = 3, Birds = 4, Glints = 8;

    /// <summary>Size of a mist wisp and of a full-size bird in landscape pixels.</summary>
    internal static readonly Vector2 WispSize = new(560f, 76f), BirdSize = new(44f, 26f), GlintSize = new(42f, 7f);

    /// <summary>Builds both nodes under a root canvas.</summary>
    public static void Build(GameObject root)
    {
        var background = Node("Background", root);
        Rect(background).Stretch();
        Image(background, UiTemplates.Sprite(UiTemplates.LandscapeSprite), Color.White);
        background.AddComponent<StaticLayer>();

        var moving = Node("Backdrop", root);
        Rect(moving).Stretch();
        // Parts drift in from beyond the edges; the window shows only what is on the picture.
        moving.AddComponent<RectMask>();
        var motion = moving.AddComponent<InkBackdropMotion>();
        var wisp = WispSprite();
        motion.Wisps = new RectTransform[WispsPerBand * 2];
        for (int i = 0; i < motion.Wisps.Length; i++)
        {
            motion.Wisps[i] = Piece("Mist" + i, moving, wisp, WispSize, Color.White);
        }

        motion.BirdPoses = new[] { BirdSprite(-0.95f), BirdSprite(-0.45f), BirdSprite(0.15f) };
        motion.Birds = new Image[Birds];
        for (int i = 0; i < Birds; i++)
        {
            var bird = Piece("Bird" + i, moving, motion.BirdPoses[0], BirdSize * InkBackdropMotion.BirdScale(i), Color.White);
            motion.Birds[i] = bird.GameObject.GetComponent<Image>()!;
        }

        var glint = GlintSprite();
        motion.Glints = new Image[Glints];
        for (int i = 0; i < Glints; i++)
        {
            motion.Glints[i] = Piece("Glint" + i, moving, glint, GlintSize, Color.White.WithAlpha(0f)).GameObject.GetComponent<Image>()!;
        }

        motion.Place(0f);
    }

    private static RectTransform Piece(string name, GameObject parent, Sprite sprite, Vector2 size, Color color)
    {
        var go = Node(name, parent);
        var rect = Rect(go);
        rect.SizeDelta = size;
        Image(go, sprite, color);
        return rect;
    }

    // Three soft banks side by side, thickest in the middle, so a wisp has no edge.
    private static Sprite WispSprite()
    {
        var p = new VectorPicture();
        var mist = InkLandscape.Mist;
        p.Add(new EllipseShape(new Vector2(150f, 42f), new Vector2(140f, 22f), Paint.Solid(mist.WithAlpha(0.22f))));
        p.Add(new EllipseShape(new Vector2(400f, 40f), new Vector2(150f, 20f), Paint.Solid(mist.WithAlpha(0.2f))));
        p.Add(new EllipseShape(new Vector2(280f, 38f), new Vector2(250f, 30f), Paint.Solid(mist.WithAlpha(0.26f))));
        p.Add(new EllipseShape(new Vector2(290f, 36f), new Vector2(170f, 14f), Paint.Solid(mist.WithAlpha(0.3f))));
        return new Sprite("UI/Menu/MistWisp", WispSize, p);
    }

    // A bird as two curved wing strokes; the wing tips sit higher or lower with the pose (-1 up, +1 down).
    private static Sprite BirdSprite(float tips)
    {
        const float s = 18f;
        var c = new Vector2(BirdSize.X / 2f, BirdSize.Y * 0.55f);
        float joint = MathF.Min(tips, 0f) * 0.6f - 0.5f;
        var wing = new[]
        {
            c + new Vector2(-s, s * tips * 0.5f), c + new Vector2(-s * 0.4f, s * joint * 0.5f), c,
            c + new Vector2(s * 0.4f, s * joint * 0.5f), c + new Vector2(s, s * tips * 0.5f),
        };
        var p = new VectorPicture();
        p.Add(new StrokeShape(wing, 4f, false, Paint.Solid(InkLandscape.NearInk.WithAlpha(0.8f))));
        return new Sprite("UI/Menu/Bird", BirdSize, p);
    }

    private static Sprite GlintSprite()
    {
        var p = new VectorPicture();
        p.Add(new EllipseShape(GlintSize / 2f, new Vector2(GlintSize.X / 2f, GlintSize.Y / 2f), Paint.Solid(Color.White.WithAlpha(0.55f))));
        p.Add(new EllipseShape(GlintSize / 2f, new Vector2(GlintSize.X * 0.3f, GlintSize.Y * 0.3f), Paint.Solid(InkLandscape.Mist)));
        return new Sprite("UI/Menu/RiverGlint", GlintSize, p);
    }
}
