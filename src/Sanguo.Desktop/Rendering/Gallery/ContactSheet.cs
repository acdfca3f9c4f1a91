using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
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
        _skeletons = shapes is null ? null : new SkeletonDrawer(shapes);
        _scale = scale;
        _data = data;
        _player = player;
    }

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

        flow.NewRow();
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
        float width = poses.Count * CellWidth;
        var at = flow.Place(width, CellHeight + 30f);
        Rect(at, new Vector2(width, CellHeight + 30f), CardColor);
        Text(skin, new Vector2(at.X + width / 2f, at.Y + 15f), 17f, InkColor);
        for (int i = 0; i < poses.Count; i++)
        {
            var cell = at + new Vector2(i * CellWidth, 30f);
            Text(poses[i].Label, new Vector2(cell.X + CellWidth / 2f, cell.Y + CellHeight - 10f), 13f, RuleColor.Shade(-0.4f));
            Figure(skin, poses[i], new Vector2(cell.X + CellWidth / 2f + poses[i].ShiftPixels, cell.Y + CellHeight - 26f));
        }
    }

    private void Figure(string skin, FigurePoses.Pose pose, Vector2 feet)
    {
        if (_skeletons is null)
        {
            return;
        }

        _player.SetSkin(skin);
        _player.SetAnimation(null, false);
        var entry = _player.SetAnimation(pose.Animation, true);
        if (entry is null || entry.Animation.Name != pose.Animation)
        {
            throw new InvalidOperationException("Missing animation " + pose.Animation);
        }

        float t = pose.Seconds ?? entry.Animation.FindEvent("Event_Attack")?.Time ?? 0f;
        _player.AnimationState!.Update(t);
        float ppu = FigurePixels / HeroUnits * (skin is "投石车" or "粮草车" ? 1.25f : 1f);
        var placement = SkeletonDrawer.OnScreen(feet, ppu) * Matrix3x2.CreateScale(_scale);
        _skeletons.Draw(_player, placement, Color.White);
    }

    private void Title(float top, string text, float size) => Text(text, new Vector2(PageWidth / 2f, top + 36f), size, InkColor);

    private void Text(string text, Vector2 centre, float size, Color color) =>
        _shapes?.Draw(new TextShape(text, centre, size, Paint.Solid(color)), Matrix3x2.CreateScale(_scale), Color.White);

    private void Rect(Vector2 min, Vector2 size, Color color) => _shapes?.FillRect(min * _scale, size * _scale, color);
}
