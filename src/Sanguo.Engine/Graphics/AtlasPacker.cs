namespace Sanguo.Engine;

/// <summary>
/// Packs rectangles (glyph bitmaps) into one power-of-two atlas by shelves, tallest first, each with an empty
/// border of <c>padding</c> pixels. Every rectangle gets a place, or the packing fails as a whole.
/// </summary>
public static class AtlasPacker
{
    /// <summary>
    /// Places rectangles of the given sizes; <paramref name="places"/> receives each one's top-left corner
    /// (inside its border). False when they do not fit in <paramref name="maxSide"/> squared.
    /// </summary>
    public static bool Pack(ReadOnlySpan<(int Width, int Height)> sizes, int padding, int maxSide, Span<(int X, int Y)> places, out int width, out int height)
    {
        int n = sizes.Length;
        var order = new int[n];
        long area = 0;
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            area += (long)(Math.Max(0, sizes[i].Width) + 2 * padding) * (Math.Max(0, sizes[i].Height) + 2 * padding);
        }

        var heights = new int[n];
        for (int i = 0; i < n; i++)
        {
            heights[i] = sizes[i].Height;
        }

        Array.Sort(order, (a, b) => heights[b].CompareTo(heights[a]));
        width = 64;
        while ((long)width * width < area * 1.15 && width < maxSide)
        {
            width *= 2;
        }

        for (; width <= maxSide; width *= 2)
        {
            int x = 0, y = 0, row = 0;
            bool fits = true;
            foreach (int i in order)
            {
                int w = Math.Max(0, sizes[i].Width) + 2 * padding, h = Math.Max(0, sizes[i].Height) + 2 * padding;
                if (w > width)
                {
                    fits = false;
                    break;
                }

                if (x + w > width)
                {
                    x = 0;
                    y += row;
                    row = 0;
                }

                places[i] = (x + padding, y + padding);
                x += w;
                row = Math.Max(row, h);
            }

            int used = y + row;
            if (!fits || used > maxSide)
            {
                continue;
            }

            height = 1;
            while (height < used)
            {
                height *= 2;
            }

            return true;
        }

        height = 0;
        return false;
    }
}
