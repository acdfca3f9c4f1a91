using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>The lacquered tablets of the menu's button column.</summary>
public static class MenuButtons
{
    /// <summary>A tablet named <paramref name="name"/> under the column, its caption in a "Text" child.</summary>
    public static GameObject Tablet(string name, GameObject column, Vector2 offset, string caption)
    {
        var go = Placed(name, column, new Vector2(0.5f, 0.5f), offset, MenuArt.TabletSize);
        Image(go, UiTemplates.Sprite(UiTemplates.TabletSprite), Color.White, raycastTarget: true);
        var text = TextChild(go, caption, 48f, PaperText);
        text.Bold = true;
        text.ShadowColor = Color.Black.WithAlpha(0.5f);
        Rect(text.GameObject).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2f, 3f), new Vector2(-40f, -30f));
        return go;
    }
}
