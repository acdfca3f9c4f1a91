using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>The lacquered tablets of the menu's button column.</summary>
public static class MenuButtons
{
    // Lacquer is dark, so a tablet rests slightly dimmed and lights up under the pointer.
    private static readonly ColorBlock TabletTints = new(
        new Color(0.86f, 0.86f, 0.86f),
        Color.White,
        new Color(0.66f, 0.62f, 0.6f),
        new Color(0.55f, 0.55f, 0.55f, 0.7f));

    /// <summary>A tablet button named <paramref name="name"/> under the column, its caption in a "Text" child.</summary>
    public static Button Tablet(string name, GameObject column, Vector2 offset, string caption)
    {
        var go = Placed(name, column, new Vector2(0.5f, 0.5f), offset, MenuArt.TabletSize);
        var image = Image(go, UiTemplates.Sprite(UiTemplates.TabletSprite), Color.White, raycastTarget: true);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = TabletTints;
        var text = TextChild(go, caption, 48f, PaperText);
        text.Bold = true;
        text.ShadowColor = Color.Black.WithAlpha(0.5f);
        Rect(text.GameObject).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2f, 3f), new Vector2(-40f, -30f));
        return button;
    }
}
