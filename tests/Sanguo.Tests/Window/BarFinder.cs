/*
 * Picks bar-like patches out of a picture by flood fill. Bars scans the pixels row by row and at
 * each unvisited fill pixel calls Fill, which walks the whole patch of side-by-side neighbours and
 * returns its inclusive bounds; only patches that are wide and flat enough are kept. The seen
 * array is shared between the scan and Fill, so a patch is reported at most once.
 */
namespace Sanguo.Tests.Window;

/// <summary>Finds health bars in a screenshot: long thin connected runs of a fill colour.</summary>
public static class BarFinder
{
    /// <summary>Every bar-shaped patch of the fill colour, as its pixel bounds.</summary>
    public static List<(int MinX, int MaxX, int MinY, int MaxY)> Bars(PngImage image, Func<byte, byte, byte, bool> isFill, int minWidth = 20)
    {
        var bars = new List<(int, int, int, int)>();
        var seen = new bool[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (seen[y * image.Width + x] || !Is(image, x, y, isFill))
                {
                    continue;
                }

                var (minX, maxX, minY, maxY) = Fill(image, x, y, isFill, seen);
                int w = maxX - minX + 1, h = maxY - minY + 1;
                // The width must reach both minWidth and three times the height: with the default,
                // 20 by 6 passes, but 20 by 7 fails because it would need 21.
                if (w >= minWidth && w >= 3 * h)
                {
                    bars.Add((minX, maxX, minY, maxY));
                }
            }
        }

        return bars;
    }

    /// <summary>Whether a patch lies over the board, clear of the battle screen's top bar, bond panel and store.</summary>
    public static bool OverBoard(PngImage image, (int MinX, int MaxX, int MinY, int MaxY) bar) =>
        bar.MinY > image.Height * 0.075 && bar.MaxY < image.Height * 0.74 && bar.MinX > image.Width * 0.16;

    private static (int, int, int, int) Fill(PngImage image, int x0, int y0, Func<byte, byte, byte, bool> isFill, bool[] seen)
    {
        var stack = new Stack<(int X, int Y)>();
        stack.Push((x0, y0));
        // A pixel is marked when it is pushed, not when it is popped, so it cannot enter the stack
        // twice through two neighbours.
        seen[y0 * image.Width + x0] = true;
        int minX = x0, maxX = x0, minY = y0, maxY = y0;
        while (stack.Count > 0)
        {
            var (x, y) = stack.Pop();
            (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                // The bounds tests come first because x + 1 at the right edge would otherwise
                // index the next row's first pixel in seen.
                if (nx >= 0 && ny >= 0 && nx < image.Width && ny < image.Height && !seen[ny * image.Width + nx] && Is(image, nx, ny, isFill))
                {
                    seen[ny * image.Width + nx] = true;
                    stack.Push((nx, ny));
                }
            }
        }

        return (minX, maxX, minY, maxY);
    }

    private static bool Is(PngImage image, int x, int y, Func<byte, byte, byte, bool> isFill)
    {
        var (r, g, b) = image.At(x, y);
        return isFill(r, g, b);
    }
}
