/*
 * Builds a one-object scene whose only content is a fixed vector picture. Open registers a builder
 * under the scene name and then loads that name; the builder creates a game object, adds the
 * picture component and fills it from Build. The component only holds the picture and draws
 * nothing itself.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Desktop.Hosting;

/// <summary>A picture the window draws over the whole screen (reference 1920x1080 space).</summary>
public sealed class PlaceholderPicture : Behaviour
{
    /// <summary>The picture, in reference pixels.</summary>
    public VectorPicture Picture { get; set; } = new();
}

/// <summary>A small stand-in scene used while the game's own start-up is not wired in.</summary>
public static class PlaceholderScene
{
    /// <summary>Scene name.</summary>
    public const string Name = "DesktopPlaceholder";

    /// <summary>Registers and opens the scene.</summary>
    public static void Open()
    {
        SceneManager.Register(Name, _ =>
        {
            var go = new GameObject("Placeholder");
            go.AddComponent<PlaceholderPicture>().Picture = Build();
        });
        // Must follow the registration, since the name is the only link between this load and the
        // builder above.
        SceneManager.LoadSceneImmediate(Name);
        Log.Info("场景加载完成: " + Name);
    }

    /// <summary>
    /// Coordinates are in the 1920x1080 reference space with y growing downwards. The opaque
    /// full-size backdrop goes in first, so the later shapes lie over it.
    /// </summary>
    private static VectorPicture Build()
    {
        var ink = Color.Hex("#2B2420");
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(0, 0), new Vector2(1920, 1080), 0, Paint.Gradient(Color.Hex("#EFE4C8"), Color.Hex("#D9C79D"))));
        // Nine ridge points run left to right, the highest at y 420; the last two, at y 1080,
        // close the shape along the bottom edge.
        p.Add(new PolygonShape(new[]
        {
            new Vector2(0, 760), new Vector2(260, 520), new Vector2(420, 640), new Vector2(700, 420), new Vector2(980, 700),
            new Vector2(1200, 560), new Vector2(1500, 760), new Vector2(1700, 600), new Vector2(1920, 780), new Vector2(1920, 1080), new Vector2(0, 1080),
        }, Paint.Gradient(Color.Hex("#8C9A8A").WithAlpha(0.8f), Color.Hex("#4E5B55"))));
        p.Add(new StrokeShape(new[] { new Vector2(0, 930), new Vector2(500, 880), new Vector2(980, 960), new Vector2(1400, 900), new Vector2(1920, 950) },
            36, false, Paint.Solid(Color.Hex("#6F93A8").WithAlpha(0.85f))));
        p.Add(new EllipseShape(new Vector2(1560, 230), new Vector2(90, 90), Paint.Outlined(Color.Hex("#C8402F"), Color.Hex("#8E2A1E"), 6)));
        p.Add(new TextShape("三国棋阵", new Vector2(960, 300), 190, Paint.Outlined(ink, Color.Hex("#F3EAD3"), 3)));
        p.Add(new TextShape("载入中：0123 ABC！", new Vector2(960, 520), 48, Paint.Solid(ink)));
        return p;
    }
}
