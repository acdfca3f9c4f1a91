using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.River;

/// <summary>
/// Builds the battle's river: tagged "Rive" on the "Rive" layer (the units' terrain probes look for both),
/// with its plane turned onto the board so that plane x is world x and plane y is world z.
/// </summary>
public static class RiverObject
{
    public const string Name = "River";
    public const string TagName = "Rive";
    public const string LayerName = "Rive";

    /// <summary>Adds the river to the scene being built.</summary>
    public static void AddToScene(Scene scene) => Build(null);

    public static RiverController Build(Transform? parent)
    {
        var root = GameObject.Create(Name, parent);
        root.Tag = TagName;
        root.Layer = Layers.NameToLayer(LayerName);
        // A quarter turn about x lays the plane's y axis along world z, face down; the water is lifted off
        // the board by negative plane z.
        root.Transform.LocalEulerAngles = new System.Numerics.Vector3(90f, 0f, 0f);

        var line = GameObject.Create("Line", root.Transform).AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.StartWidth = 0.12f;
        line.EndWidth = 0.12f;
        line.StartColor = RiverPalette.Current;
        line.EndColor = RiverPalette.Current;
        line.SortingLayerName = "Ground";
        line.SortingOrder = 11;

        var river = root.AddComponent<RiverController>();
        GameObject.Create("Water", root.Transform).AddComponent<RiverWaterView>();
        GameObject.Create("Ripples", root.Transform).AddComponent<RiverRipples>();
        return river;
    }
}
