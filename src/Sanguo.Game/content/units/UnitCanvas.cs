using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Scenes;
using Sanguo.Game.Content.UI;

namespace Sanguo.Game.Content.Units;

/// <summary>
/// The overhead canvas of a unit: a world-space canvas above its head, facing the battle camera, holding the
/// health bar "HealthImage" (a horizontal fill over its back) and the level badge "Level/Sart" with its "Text".
/// </summary>
internal static class UnitCanvas
{
    // Canvas units to world units: the 120-unit bar is a little under one cell wide.
    private const float CanvasScale = 0.0085f;
    private static readonly Vector2 BarSize = new(100f, 14f);

    public static GameObject Build(Transform root)
    {
        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.Transform.SetParent(root, false);
        canvas.Transform.LocalEulerAngles = new Vector3(BattleCamera.PitchDegrees, 0f, 0f);
        canvas.Transform.LocalScale = new Vector3(CanvasScale);
        UiBuild.Rect(canvas).SizeDelta = new Vector2(130f, 40f);
        canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;

        var center = new Vector2(0.5f, 0.5f);
        var back = UiBuild.Placed("HealthBack", canvas, center, new Vector2(12f, 0f), BarSize + new Vector2(4f, 4f));
        UiBuild.Image(back, Resources.Load<Sprite>(UnitArt.HealthBack), Color.White);
        var fill = UiBuild.Placed("HealthImage", canvas, center, new Vector2(12f, 0f), BarSize);
        var image = UiBuild.Image(fill, Resources.Load<Sprite>(UnitArt.HealthFillHero), Color.White);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;

        var level = UiBuild.Placed("Level", canvas, center, new Vector2(-50f, 0f), new Vector2(34f, 34f));
        var badge = UiBuild.Node("Sart", level);
        UiBuild.Rect(badge).Stretch();
        UiBuild.Image(badge, Resources.Load<Sprite>(UnitArt.LevelBadge), Color.White);
        var text = UiBuild.TextChild(badge, "1", 22f, UiBuild.PaperText);
        text.Bold = true;
        text.OutlineColor = UiBuild.InkText;
        return canvas;
    }
}
