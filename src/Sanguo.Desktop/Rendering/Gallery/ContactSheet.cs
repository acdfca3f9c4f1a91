/*
 * Lays out the art page as a flow of blocks and draws it when a renderer was given. Render walks
 * the skins and then the sprites, reserving space for each block through SheetLayout in final page
 * pixels. The drawing helpers do nothing without a renderer, so a measuring pass and a drawing
 * pass take the same layout path and return the same height. The scale is applied only where
 * shapes are sent out, never in the layout, and one skeleton player is reused for all figures.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art;
using Sanguo.Game.Content.Art.Figures;

namespace Sanguo.Desktop.Rendering.Gallery;

/// <summary>
/// The labelled contact sheet of the game's art: every skin in its poses, then every sprite and effect.
/// Drawn twice: once to measure the page, once into the canvas.
/// </summary>
public sealed class ContactSheet
{
    /// <summary>Page width in pixels.</summary>
    public const float PageWidth = 2040f;

    private const float CellWidth = 112f, CellHeight = 168f, FigurePixels = 100f, HeroUnits = 8.6f;

    private static readonly Color PageColor = Color.Hex("#efe2c2");
    private static readonly Color CardColor = Color.Hex("#f8f0dc");
    private static readonly Color InkColor = Color.Hex("#2a1c14");
    private static readonly Color RuleColor = Color.Hex("#b89a6a");

    private readonly ShapeRenderer? _shapes;
    private readonly SkeletonDrawer? _skeletons;
    private readonly float _scale;
    private readonly SkeletonData _data;
    private readonly SkeletonAnimation _player;

    /// <summary>Creates a sheet; without a renderer it only measures.</summary>
    public ContactSheet(ShapeRenderer? shapes, float scale, SkeletonData data, SkeletonAnimation player)
    {
        _shapes = shapes;
        // Null exactly when there is no renderer; Figure relies on this to skip posing while
        // measuring.
        _skeletons = shapes is null ? null : new SkeletonDrawer(shapes);
        _scale = scale;
        _data = data;
        _player = player;
    }

    /// <summary>The shape renderer drawn with, if any.</summary>
    public ShapeRenderer Shapes => _shapes ?? throw new InvalidOperationException("A measuring sheet draws nothing.");

    /// <summary>Page background colour.</summary>
    public static Color Background => PageColor;

    /// <summary>Lays out (and draws, with a renderer) the sheet; returns the page height.</summary>
    public float Render()
    {
        var flow = new SheetLayout(PageWidth, 16f, 16f);
        Title(flow.Band(70f), "三国棋阵 · 美术图集", 40f);
        Section(flow, "人物皮肤：待机 · 行走 · 攻击（Event_Attack 帧）· 死亡");
        foreach (var skin in UnitSkeleton.SkinNames)
        {
            SkinBlock(flow, skin);
        }

        string? section = null;
        foreach (var (name, path) in ArtContent.SpritePaths)
        {
            // A heading is written whenever the name changes, so sprites of one section must be
            // adjacent in SpritePaths or its heading repeats.
            if (name != section)
            {
                section = name;
                Section(flow, name);
            }

            SpriteBlock(flow, path, Resources.Load<Sprite>(path) ?? throw new InvalidOperationException("Missing sprite " + path));
        }

        flow.NewRow();
        // NewRow has already added the 16 px margin below the last row, so the page ends 32 px
        // under the last block.
        return flow.Bottom + 16f;
    }

    private void Section(SheetLayout flow, string caption)
    {
        float top = flow.Band(44f);
        Text(caption, new Vector2(PageWidth / 2f, top + 18f), 24f, InkColor);
        Rect(new Vector2(16f, top + 38f), new Vector2(PageWidth - 32f, 2f), RuleColor);
    }

    private void SkinBlock(SheetLayout flow, string skin)
    {
        var poses = FigurePoses.For(skin);
        // The same prefix makes FigurePoses.For add a skill pose, so a boss block is five poses
        // wide: 150 * (4 + 1.3) = 795 px. An ordinary skin takes 112 * (3 + 1.3) = 481.6 px.
        bool boss = skin.StartsWith("大剑类_", StringComparison.Ordinal);
        float cellWidth = boss || skin is "投石车" or "粮草车" ? 150f : CellWidth;
        float cellHeight = boss ? CellHeight + 50f : CellHeight;
        float width = 0f;
        foreach (var pose in poses)
        {
            width += cellWidth * pose.WidthFactor;
        }

        // The full width is summed first so that the flow wraps the block as a whole; the extra 30
        // px hold the skin's name above the cells.
        var at = flow.Place(width, cellHeight + 30f);
        Rect(at, new Vector2(width, cellHeight + 30f), CardColor);
        Text(skin, new Vector2(at.X + width / 2f, at.Y + 15f), 17f, InkColor);
        float left = at.X;
        foreach (var pose in poses)
        {
            float w = cellWidth * pose.WidthFactor;
            var cell = new Vector2(left, at.Y + 30f);
            // The feet stand 26 px above the cell's bottom, plus the pose's lift. An ordinary
            // death pose (shift 26, lift 14) lands 26 px right of centre and 40 px above the
            // bottom, clear of the label centred 10 px above it.
            Figure(skin, pose, new Vector2(cell.X + w / 2f + pose.ShiftPixels, cell.Y + cellHeight - 26f - pose.LiftPixels));
            left += w;
        }

        // Labels after the figures, in their own band below the feet.
        left = at.X;
        foreach (var pose in poses)
        {
            float w = cellWidth * pose.WidthFactor;
            Text(pose.Label, new Vector2(left + w / 2f, at.Y + 30f + cellHeight - 10f), 13f, RuleColor.Shade(-0.4f));
            left += w;
        }
    }

    private void SpriteBlock(SheetLayout flow, string path, Sprite sprite)
    {
        bool wide = sprite.Size.X > 600f;
        bool animated = sprite.Animation is not null && !wide;
        var box = wide ? new Vector2(384f, 216f) : sprite.Size.Y > 300f ? new Vector2(128f, 180f) : new Vector2(120f, 120f);
        // An animated sprite gets three boxes with 8 px gaps, so 120 px boxes make a block of 3 *
        // 120 + 2 * 8 = 376 px.
        int frames = animated ? 3 : 1;
        float width = MathF.Max(box.X * frames + 8f * (frames - 1), 120f);
        var at = flow.Place(width, box.Y + 26f);
        bool onGrass = path.Contains("/Board/") || path.Contains("/Tile/") || path.Contains("/Effect/") || path.Contains("/Weather/") || path.Contains("/Bullet/");
        for (int i = 0; i < frames; i++)
        {
            var min = at + new Vector2(i * (box.X + 8f), 0f);
            Rect(min, box, onGrass ? Color.Hex("#7fa356") : CardColor);
            if (wide)
            {
                Rect(min + new Vector2(0f, box.Y * 0.55f), new Vector2(box.X, box.Y * 0.45f), Color.Hex("#6d9448"));
            }

            // Fit the sprite's box into the cell, keeping its proportions.
            float fit = MathF.Min(box.X / sprite.Size.X, box.Y / sprite.Size.Y) * (wide ? 1f : 0.9f);
            // A 240 by 120 sprite in a 120 px box gets a fit of min(0.5, 1) * 0.9 = 0.45, so it
            // measures 108 by 54 and starts 6 px right of and 33 px below the box corner. Wide
            // sprites skip the 0.9 and touch the box edges.
            var size = sprite.Size * fit;
            var origin = min + (box - size) * 0.5f;
            // The three frames sample the animation at 10%, 40% and 70% of its length; a single
            // frame is taken at 30%.
            float seconds = animated ? sprite.AnimationSeconds * (0.1f + 0.3f * i) : sprite.AnimationSeconds * 0.3f;
            // The leftmost matrix applies first: fit the sprite, move it to its place on the page,
            // then scale the page, so the offset is scaled too.
            _shapes?.DrawSprite(sprite, seconds, Matrix3x2.CreateScale(fit) * Matrix3x2.CreateTranslation(origin) * Matrix3x2.CreateScale(_scale), Color.White);
        }

        string label = path.StartsWith("Art/", StringComparison.Ordinal) ? path[4..] : path;
        Text(label, new Vector2(at.X + width / 2f, at.Y + box.Y + 13f), 12f, InkColor);
    }

    private void Figure(string skin, FigurePoses.Pose pose, Vector2 feet)
    {
        if (_skeletons is null)
        {
            return;
        }

        // The player still holds the previous figure's state, so skin and animation are set anew
        // before every draw.
        _player.SetSkin(skin);
        _player.SetAnimation(null, false);
        var entry = _player.SetAnimation(pose.Animation, true);
        // Comparing the name as well keeps a different animation from being shown under this
        // pose's label. This throws only in a drawing pass, since measuring returned above.
        if (entry is null || entry.Animation.Name != pose.Animation)
        {
            throw new InvalidOperationException("Missing animation " + pose.Animation);
        }

        // An explicit time wins, even 0; a null one means the attack event's time, or the start of
        // the animation if it has no such event.
        float t = pose.Seconds ?? entry.Animation.FindEvent("Event_Attack")?.Time ?? 0f;
        _player.AnimationState!.Update(t);
        // 100 / 8.6 gives about 11.6 px per skeleton unit, and about 14.5 for the two carts.
        float ppu = FigurePixels / HeroUnits * (skin is "投石车" or "粮草车" ? 1.25f : 1f);
        var placement = SkeletonDrawer.OnScreen(feet, ppu) * Matrix3x2.CreateScale(_scale);
        _skeletons.Draw(_player, placement, Color.White);
    }

    private void Title(float top, string text, float size) => Text(text, new Vector2(PageWidth / 2f, top + 36f), size, InkColor);

    private void Text(string text, Vector2 centre, float size, Color color) =>
        _shapes?.Draw(new TextShape(text, centre, size, Paint.Solid(color)), Matrix3x2.CreateScale(_scale), Color.White);

    /// <summary>
    /// Scales position and size directly, where the text and sprite calls pass a scaling matrix.
    /// </summary>
    private void Rect(Vector2 min, Vector2 size, Color color) => _shapes?.FillRect(min * _scale, size * _scale, color);
}
