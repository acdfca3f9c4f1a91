namespace Sanguo.Tests.Window;

/// <summary>
/// Finds health bars in a screenshot: connected runs of a fill colour that are long and thin (at least 40
/// pixels wide, 2 to 12 tall and three times as wide as tall), so hearts, seals, flames, text and the
/// interface's ruled frames of the same colour are left out.
/// </summary>
public static class BarShapes
{
    /// <summary>Every bar of the fill colour: its box and its number of pixels.</summary>
    public static List<(int X, int Y, int Width, int Height, int Pixels)> Find(PngImage image, Func<byte, byte, byte, bool> isFill)
    {
        var seen = new bool[image.Width * image.Height];
        var bars = new List<(int, int, int, int, int)>();
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (seen[y * image.Width + x] || !Is(image, x, y, isFill))
                {
                    continue;
                }

                var (minX, maxX, minY, maxY, pixels) = Fill(image, x, y, isFill, seen);
                int w = maxX - minX + 1, h = maxY - minY + 1;
                if (w >= 40 && h >= 2 && h <= 12 && w >= 3 * h)
                {
                    bars.Add((minX, minY, w, h, pixels));
                }
            }
        }

        return bars;
    }

    private static (int, int, int, int, int) Fill(PngImage image, int x0, int y0, Func<byte, byte, byte, bool> isFill, bool[] seen)
    {
        var stack = new Stack<(int X, int Y)>();
        stack.Push((x0, y0));
        seen[y0 * image.Width + x0] = true;
        int minX = x0, maxX = x0, minY = y0, maxY = y0, pixels = 0;
        while (stack.Count > 0)
        {
            var (x, y) = stack.Pop();
            pixels++;
            (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                if (nx >= 0 && ny >= 0 && nx < image.Width && ny < image.Height && !seen[ny * image.Width + nx] && Is(image, nx, ny, isFill))
                {
                    seen[ny * image.Width + nx] = true;
                    stack.Push((nx, ny));
                }
            }
        }

        return (minX, maxX, minY, maxY, pixels);
    }

    private static bool Is(PngImage image, int x, int y, Func<byte, byte, byte, bool> isFill)
    {
        var (r, g, b) = image.At(x, y);
        return isFill(r, g, b);
    }
}
