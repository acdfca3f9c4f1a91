using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art;

/// <summary>Makes still sprites and animated sprites whose frames are drawn once and replayed without allocating.</summary>
internal static class SpriteKit
{
    /// <summary>Frames per second of baked animations.</summary>
    public const int FramesPerSecond = 30;

    public static Sprite Still(string name, float width, float height, VectorPicture picture, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
        new(name, new Vector2(width, height), picture, pivot, pixelsPerUnit);

    /// <summary>An animation of <paramref name="seconds"/>; <paramref name="frame"/> draws the picture at a fraction 0..1 of it.</summary>
    public static Sprite Animated(string name, float width, float height, float seconds, bool loop, Func<float, VectorPicture> frame, Vector2? pivot = null, float pixelsPerUnit = 100f, int fps = FramesPerSecond)
    {
        int count = Math.Max(2, (int)MathF.Round(seconds * fps));
        var frames = new VectorPicture[count];
        for (int i = 0; i < count; i++)
        {
            // Looping animations never draw the end frame (it equals the first); one-shots end on it.
            frames[i] = frame(loop ? (float)i / count : (float)i / (count - 1));
        }

        return new Sprite(name, new Vector2(width, height), frames[0], pivot, pixelsPerUnit)
        {
            Animation = t => frames[Math.Clamp((int)(t / seconds * count), 0, count - 1)],
            AnimationSeconds = seconds,
            Loop = loop,
        };
    }
}

/// <summary>Deterministic scatter for art (never the game's random source: drawing must not change the run).</summary>
internal static class Scatter
{
    /// <summary>A value in [0, 1) from an integer, the same on every machine.</summary>
    public static float Hash(int i)
    {
        uint x = (uint)i * 0x9E3779B9u;
        x ^= x >> 16;
        x *= 0x85EBCA6Bu;
        x ^= x >> 13;
        x *= 0xC2B2AE35u;
        x ^= x >> 16;
        return (x & 0xFFFFFF) / 16777216f;
    }

    public static float Range(int i, float min, float max) => min + (max - min) * Hash(i);
}
