using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art.Figures;
using Color = Sanguo.Engine.Color;

namespace Sanguo.Desktop.Rendering.Gallery;

/// <summary>
/// Times the desktop drawing of a full board of animated figures: 60 skeletons advanced, posed and drawn
/// per frame into the gallery's canvas. Reports the CPU time of building the geometry (tessellation and
/// vertex submission into raylib's batch) and, apart, of flushing the batch to the GL driver.
/// </summary>
public static class SkeletonDrawTiming
{
    /// <summary>Figures per frame.</summary>
    public const int Figures = 60;

    // The warm-up covers a full pass of every animation, so each attachment is tessellated before measuring.
    private const int WarmUpFrames = 150, MeasuredFrames = 240;

    private static readonly string[] Animations = { "待机", "行走_有腿", "攻击_长戟类", "攻击_单剑类", "行走_长衣和女性", "攻击_弓类_孙尚香" };

    /// <summary>
    /// Mean milliseconds per frame of our side (posing, transforming and copying vertices, nothing sent),
    /// of the whole drawing with the GL driver, the vertices per frame and the managed bytes allocated.
    /// </summary>
    public readonly record struct Result(double CpuMs, double WithDriverMs, long VerticesPerFrame, long AllocatedBytes);

    /// <summary>Runs the measurement on a canvas (its content is overwritten).</summary>
    public static Result Measure(ShapeRenderer shapes, OffscreenCanvas canvas, SkeletonData data)
    {
        var drawer = new SkeletonDrawer(shapes);
        var players = new SkeletonAnimation[Figures];
        var skins = new List<string>(UnitSkeleton.SkinNames);
        for (int i = 0; i < Figures; i++)
        {
            var player = new GameObject("Timing" + i).AddComponent<SkeletonAnimation>();
            player.SkeletonData = data;
            player.Initialize(true);
            player.SetSkin(skins[i % (skins.Count - 2)]);
            player.SetAnimation(Animations[i % Animations.Length], true);
            player.AnimationState!.Update(i * 0.037f);
            players[i] = player;
        }

        drawer.Batch.SubmitToGpu = false;
        var cpu = Run(drawer, players, canvas, out long allocated, out long vertices);
        drawer.Batch.SubmitToGpu = true;
        var full = Run(drawer, players, canvas, out _, out _);
        foreach (var player in players)
        {
            World.DestroyImmediate(player.GameObject);
        }

        return new Result(cpu, full, vertices, allocated);
    }

    private static double Run(SkeletonDrawer drawer, SkeletonAnimation[] players, OffscreenCanvas canvas, out long allocated, out long verticesPerFrame)
    {
        var watch = new Stopwatch();
        allocated = 0;
        long flushedBefore = 0;
        for (int frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            bool measured = frame >= WarmUpFrames;
            if (frame == WarmUpFrames)
            {
                flushedBefore = drawer.Batch.Flushed;
            }

            canvas.Begin(Color.Hex("#7fa356"));
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (measured)
            {
                watch.Start();
            }

            for (int i = 0; i < Figures; i++)
            {
                // Ten figures a row, about 100 px tall, as on a full board at 1920x1080.
                var feet = new Vector2(80f + (i % 10) * 190f, 180f + (i / 10) * 170f) * canvas.Supersample;
                players[i].AnimationState!.Update(1f / 60f);
                drawer.Draw(players[i], SkeletonDrawer.OnScreen(feet, 100f / 8.6f * canvas.Supersample, i % 2 == 1), Color.White);
            }

            Rlgl.DrawRenderBatchActive();
            watch.Stop();
            if (measured)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            OffscreenCanvas.End();
        }

        verticesPerFrame = (drawer.Batch.Flushed - flushedBefore) / MeasuredFrames;
        return watch.Elapsed.TotalMilliseconds / MeasuredFrames;
    }
}
