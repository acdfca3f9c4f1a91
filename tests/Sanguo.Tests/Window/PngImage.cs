/*
 * Decodes a PNG file into a flat RGBA array so that tests can compare pictures pixel by pixel.
 * Load walks the file's chunks, takes size and colour type from IHDR, joins the IDAT data,
 * inflates it, undoes the row filters and widens RGB to RGBA. At and ShareDiffering then read that
 * array. Formats outside the supported subset fail with an assertion or an exception instead of
 * giving wrong pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Sanguo.Tests.Window;

/// <summary>Reads 8-bit RGB/RGBA PNGs (what the game writes) into RGBA pixels.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Rows are stored top to bottom, four bytes a pixel. x must stay below Width, since a
        // larger value would land in the next row.
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>
    /// Share of pixels, sampled every <paramref name="step"/> pixels in both directions, whose colours differ
    /// from another picture of the same size by more than <paramref name="tolerance"/> (sum over R, G, B).
    /// </summary>
    public double ShareDiffering(PngImage other, int step = 1, int tolerance = 0)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        int differing = 0, sampled = 0;
        for (int y = 0; y < Height; y += step)
        {
            for (int x = 0; x < Width; x += step)
            {
                var (r1, g1, b1) = At(x, y);
                var (r2, g2, b2) = other.At(x, y);
                sampled++;
                // The tolerance is for the three channels together: differences of 10, 10 and 5
                // sum to 25 and count at a tolerance of 24, not at 25. Alpha is ignored.
                differing += Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > tolerance ? 1 : 0;
            }
        }

        return differing / (double)sampled;
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 8 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G', "not a PNG: " + path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Skips the 8-byte signature; the loop needs 8 more bytes for each chunk's length and
        // type.
        int pos = 8;
        while (pos + 8 <= bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Only 8 bits per channel is read here, and data[12] below must be 0, meaning no
                // interlacing, because the rows are decoded in one pass.
                Assert.Equal(8, data[8]);
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException("colour type " + data[9]) };
                Assert.Equal(0, data[12]);
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be split over several IDAT chunks at any byte, so they
                // are joined before inflating.
                idat.Write(data);
            }

            // The 12 is 4 bytes of length, 4 of type and 4 of checksum; the checksum is not
            // verified.
            pos += 12 + length;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var scan = raw.ToArray();
        int stride = width * channels;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each row is preceded by one filter byte, hence stride + 1.
            byte filter = scan[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // a, b and c are the already decoded bytes to the left, above and above left, with
                // 0 outside the picture. This is why rows and bytes must be decoded in order.
                int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                int v = scan[y * (stride + 1) + 1 + x];
                // The cast wraps modulo 256, as the filters require: 200 + 100 is stored as 44.
                pixels[y * stride + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new NotSupportedException("filter " + filter),
                });
            }
        }

        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            rgba[i * 4] = pixels[i * channels];
            rgba[i * 4 + 1] = pixels[i * channels + 1];
            rgba[i * 4 + 2] = pixels[i * channels + 2];
            rgba[i * 4 + 3] = channels == 4 ? pixels[i * channels + 3] : (byte)255;
        }

        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
