/*
 * Lays out the volume card and fills it with two identical lines, one 80 above the centre for
 * music and one 80 below for effects. Build makes the card and a stretched "MusicVolume" node,
 * then calls Line once for each prefix. The slider, number, percent sign and mute switch are
 * children of the fill image, so they move with it. Nothing here connects them to sound; they only
 * start in matching full-volume states.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UI.Widgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The volume block "Panel/MusicVolume" shared by the settings and pause screens: for music ("BGMImage")
/// and effects ("SFXImage") a groove, the gold fill image itself, its "Slider" with a jade handle, its
/// percentage label "VolumeText" and its mute switch "Toggle".
/// </summary>
public static class VolumePanel
{
    /// <summary>
    /// Shared by groove, fill and slider; changing it also shifts the labels anchored to the fill's
    /// right end.
    /// </summary>
    private static readonly Vector2 TrackSize = new(500f, 34f);
    private const float TrackX = -50f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Adds "Panel/MusicVolume" to a screen panel, centred at <paramref name="offset"/>.</summary>
    public static GameObject Build(GameObject screenPanel, Vector2 offset)
    {
        var panel = Placed("Panel", screenPanel, Centre, offset, new Vector2(1100f, 360f));
        Image(panel, MenuSprites.Sized("RowCard", new Vector2(1100f, 360f), MenuArt.RowCard), Color.White);
        var volume = Node("MusicVolume", panel);
        // Stretched over the card, so the offsets in Line count from the card's centre.
        Rect(volume).Stretch();
        Line(volume, "BGM", "音乐音量", 80f);
        Line(volume, "SFX", "音效音量", -80f);
        return panel;
    }

    /// <summary>
    /// The prefix keeps the outer node names apart ("BGMImage", "SFXImage"); the inner names repeat
    /// in both lines, so look them up under their own fill image.
    /// </summary>
    private static void Line(GameObject volume, string prefix, string caption, float y)
    {
        var title = Placed(prefix + "Caption", volume, Centre, new Vector2(-430f, y), new Vector2(200f, 60f));
        var titleLabel = Label(title, caption, 40f, MenuPalette.Ink);
        titleLabel.Bold = true;
        titleLabel.Wrap = false;

        // 8 larger than the fill in both directions, which leaves a rim of 4 around it.
        var groove = Placed(prefix + "Track", volume, Centre, new Vector2(TrackX, y), TrackSize + new Vector2(8f, 8f));
        Image(groove, MenuSprites.Sized("SliderTrack", TrackSize + new Vector2(8f, 8f), MenuArt.SliderTrack), Color.White);

        var fillNode = Placed(prefix + "Image", volume, Centre, new Vector2(TrackX, y), TrackSize);
        var fill = Image(fillNode, MenuSprites.Sized("SliderFill", TrackSize, MenuArt.SliderFill), Color.White);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;

        var sliderNode = Node("Slider", fillNode);
        // Stretched anchors make the size an addition to the parent: 500 wide and 34 + 40 = 74
        // high, a taller press area than the groove.
        Rect(sliderNode).Place(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new Vector2(0f, 40f));
        // Clear, but it catches presses along the whole groove.
        Image(sliderNode, null, Color.Clear, raycastTarget: true);
        var area = Node("Handle Slide Area", sliderNode);
        Rect(area).Stretch();
        var handle = Node("Handle", area);
        // Both x anchors are 1, so the handle starts at the right end, matching a value of 1.
        Rect(handle).Place(new Vector2(1f, 0f), new Vector2(1f, 1f), Centre, Vector2.Zero, new Vector2(64f, 24f));
        var handleImage = Image(handle, MenuSprites.Load(MenuSprites.SliderHandle), Color.White, raycastTarget: true);
        handleImage.PreserveAspect = true;

        var slider = sliderNode.AddComponent<Slider>();
        slider.HandleRect = Rect(handle);
        slider.TargetGraphic = handleImage;
        slider.Colors = ButtonFeel.LacquerColors;
        // Set without raising the change event; it agrees with the full fill and the "100" label.
        slider.SetValueWithoutNotify(1f);

        // Spans 50 to 150 beyond the fill's right end; the percent sign follows directly, from 150
        // to 186.
        var text = Placed("VolumeText", fillNode, new Vector2(1f, 0.5f), new Vector2(100f, 0f), new Vector2(100f, 60f));
        var label = Label(text, "100", 42f, MenuPalette.Ink);
        label.Bold = true;
        label.Wrap = false;
        label.Alignment = TextAnchor.MiddleRight;
        var percent = Placed("Percent", fillNode, new Vector2(1f, 0.5f), new Vector2(168f, -2f), new Vector2(36f, 50f));
        Label(percent, "%", 34f, MenuPalette.InkSoft).Wrap = false;
        MenuWidgets.Switch("Toggle", fillNode, new Vector2(1f, 0.5f), new Vector2(265f, 0f), "静音", 70f);
    }
}
