/*
 * Layers a gold star-shaped rim, a disc in the role's colour and one character into a still badge.
 * The role table holds colours as hex text, so they must be turned into a Color before a badge is
 * drawn.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>The eight role badges: a lacquer medallion with a gold rim and the role's first character.</summary>
internal static class RoleBadgeArt
{
    public static readonly (string Role, string Color)[] Roles =
    {
        ("统帅", "#b8322a"), ("乐师", "#c0568a"), ("护卫", "#4a6a8a"), ("特殊", "#7d4fa3"),
        ("猛将", "#a8501e"), ("神射", "#3f7a4a"), ("谋士", "#2f5596"), ("道具", "#8a6a2a"),
    };

    public static Sprite Badge(string role, Color color)
    {
        var p = new Pen(3f);
        p.Poly(new Paint(Ink.Gold, Ink.GoldDark, Ink.Line, 3f), Pen.Star(48f, 48f, 45f, 40f, 8, 22.5f));
        p.Ellipse(48f, 48f, 35f, 35f, new Paint(color.Shade(0.15f), color.Shade(-0.3f), Ink.GoldDark, 2.5f));
        // The range takes one UTF-16 unit, so "统帅" shows "统"; an empty role would throw here.
        p.Add(new TextShape(role[..1], new System.Numerics.Vector2(48f, 47f), 38f, new Paint(Ink.Paper, null, color.Shade(-0.5f), 1.5f)));
        return SpriteKit.Still("Art/Role/" + role, 96f, 96f, p.Picture);
    }
}
