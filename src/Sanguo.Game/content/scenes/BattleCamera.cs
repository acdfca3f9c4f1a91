using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.River;

namespace Sanguo.Game.Content.Scenes;

/// <summary>
/// The battle's camera: in front of the board and above it, looking down at 50° so that the near edge (z = 0)
/// sits just above the store and the bars of the far rows' tallest figures stay clear of the top bar, and wide
/// enough for the reserve bench left of the board.
/// </summary>
public static class BattleCamera
{
    public const string Name = "Main Camera";
    public static readonly Vector3 Position = new(3f, 9.8f, -6f);
    public const float PitchDegrees = 50f;
    public const float FieldOfViewDegrees = 40f;
    public static readonly Color Background = new(0.16f, 0.17f, 0.13f);

    /// <summary>Adds the camera to the scene being built unless the scene already has a main camera.</summary>
    public static void AddToScene(Scene scene)
    {
        if (GameObject.FindWithTag("MainCamera") is { } existing && existing.Scene == scene)
        {
            return;
        }

        var go = new GameObject(Name) { Tag = "MainCamera" };
        go.Transform.Position = Position;
        go.Transform.LocalEulerAngles = new Vector3(PitchDegrees, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = FieldOfViewDegrees;
        camera.BackgroundColor = Background;
        go.AddComponent<CameraController>();
    }
}
