using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Menu.MenuRows;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The row template "Prefabs/UI/Menu/InfoPanel_Achievement": the four trophy pictures "Image/Icon_0" to
/// "Image/Icon_3" stacked on one plinth (the empty plinth under the cup of the tier reached), then
/// "Text/Name", "Text/Description", the cup reached "Text/Tier" and the way to the next one ("Text/Progress"
/// over the bar "Image/ProgressBar").
/// </summary>
public static class AchievementRow
{
    /// <summary>Resource path of the template.</summary>
    public const string Path = "Prefabs/UI/Menu/InfoPanel_Achievement";

    /// <summary>The root of a new row.</summary>
    public static GameObject Build()
    {
        var row = Root("InfoPanel_Achievement", new Vector2(728f, 170f));
        var images = Group("Image", row);
        for (int level = 0; level <= 3; level++)
        {
            // Later siblings draw on top: the cup of a tier covers the empty plinth of Icon_0.
            var icon = Picture("Icon_" + level, images, new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(136f, 136f), null);
            icon.GameObject.SetActive(level == 0);
        }

        var texts = Group("Text", row);
        var name = Text("Name", texts, new Vector2(0f, 1f), new Vector2(182f, -18f), new Vector2(500f, 52f), "成就", 40f, MenuPalette.Ink);
        name.Bold = true;
        name.Wrap = false;
        Text("Description", texts, new Vector2(0f, 1f), new Vector2(182f, -72f), new Vector2(505f, 62f), string.Empty, 24f, MenuPalette.InkSoft,
            TextAnchor.UpperLeft);
        var tier = Text("Tier", texts, new Vector2(0f, 0f), new Vector2(182f, 12f), new Vector2(200f, 34f), "尚未获得奖杯", 24f, MenuPalette.SealRed);
        tier.Wrap = false;
        Text("Progress", texts, new Vector2(1f, 0f), new Vector2(-24f, 30f), new Vector2(300f, 30f), string.Empty, 22f, MenuPalette.InkSoft, TextAnchor.MiddleRight)
            .Wrap = false;

        var barSize = new Vector2(300f, 10f);
        var bar = Picture("ProgressBar", images, new Vector2(1f, 0f), new Vector2(-24f, 16f), barSize, MenuSprites.Sized("SliderTrack", barSize, MenuArt.SliderTrack));
        bar.PreserveAspect = false;
        var fill = Picture("Fill", bar.GameObject, new Vector2(0f, 0.5f), Vector2.Zero, barSize, MenuSprites.Sized("SliderFill", barSize, MenuArt.SliderFill));
        fill.PreserveAspect = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return row;
    }
}
