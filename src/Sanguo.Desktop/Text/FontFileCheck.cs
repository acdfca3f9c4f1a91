/*
 * Vets the bytes of a font and returns null or a message with the first reason to refuse it.
 * Problem checks the signature, walks the table directory, requires certain tables, and then asks
 * Maps about each character of mustMap. Maps tries the Unicode subtables in turn through Format4
 * and Format12. The order matters: the character map is sliced only after the directory walk has
 * found it and checked its bounds. Tables other than cmap are checked for presence and position,
 * not content.
 */
using System.Buffers.Binary;

namespace Sanguo.Desktop.Text;

/// <summary>
/// Checks a font file before the native rasteriser sees it (which does not survive malformed input):
/// a single-face TrueType/OpenType file whose tables lie inside the file and whose character map
/// covers the given characters.
/// </summary>
public static class FontFileCheck
{
    /// <summary>
    /// Outline tables are left out because they differ between font flavours; Problem tests them
    /// separately.
    /// </summary>
    private static readonly string[] _required = { "cmap", "head", "hhea", "hmtx", "maxp" };

    /// <summary>Null when usable, else why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> font, string mustMap)
    {
        if (font.Length < 12)
        {
            return "文件太小，不是字体";
        }

        uint tag = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (tag == 0x74746366)
        {
            return "字体集合（.ttc）不受支持，请指定单个 TTF/OTF 文件";
        }

        // Accepts version 1.0 and the ASCII tags "OTTO" and "true", read as big-endian numbers.
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565)
        {
            return "不是 TrueType/OpenType 字体";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        // The directory is a 12-byte header plus 16 bytes a table, so 10 tables need 172 bytes.
        if (tables == 0 || 12 + tables * 16 > font.Length)
        {
            return "字体表目录损坏";
        }

        int cmapOffset = -1, cmapLength = 0;
        bool outlines = false;
        var found = new HashSet<string>();
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + i * 16, 16);
            string name = System.Text.Encoding.ASCII.GetString(record[..4]);
            // Held as long so that the sum of two 32-bit values cannot wrap past the bounds check.
            // Once that check passes, both fit an int.
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length)
            {
                return $"字体表 {name} 超出文件范围（文件不完整？）";
            }

            found.Add(name);
            // Table names are four characters long, so the space in "CFF " is part of the name.
            outlines |= name is "glyf" or "CFF " or "CFF2";
            if (name == "cmap")
            {
                cmapOffset = (int)offset;
                cmapLength = (int)length;
            }
        }

        foreach (var r in _required)
        {
            if (!found.Contains(r))
            {
                return $"字体缺少 {r} 表";
            }
        }

        // TrueType outlines in glyf need loca to locate each glyph; the CFF tables do not.
        if (!outlines || (found.Contains("glyf") && !found.Contains("loca")))
        {
            return "字体没有字形轮廓";
        }

        var cmap = font.Slice(cmapOffset, cmapLength);
        // Walking runes joins surrogate pairs into one code point. An empty mustMap skips this
        // test.
        foreach (var rune in mustMap.EnumerateRunes())
        {
            if (!Maps(cmap, rune.Value))
            {
                return $"字体不含字符「{rune}」";
            }
        }

        return null;
    }

    // True when some Unicode subtable (format 4 or 12) gives the character a glyph.
    private static bool Maps(ReadOnlySpan<byte> cmap, int codepoint)
    {
        if (cmap.Length < 4)
        {
            return false;
        }

        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        // Encoding records take 8 bytes each from offset 4; the length test ends the loop when the
        // count overstates them.
        for (int i = 0; i < count && 4 + i * 8 + 8 <= cmap.Length; i++)
        {
            int platform = BinaryPrimitives.ReadUInt16BigEndian(cmap[(4 + i * 8)..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(cmap[(6 + i * 8)..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(8 + i * 8)..]);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the BMP and 10
            // full Unicode.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || offset + 4 > cmap.Length)
            {
                continue;
            }

            var sub = cmap[(int)offset..];
            int format = BinaryPrimitives.ReadUInt16BigEndian(sub);
            // A miss does not settle the matter: a later subtable may still map the character.
            if ((format == 4 && Format4(sub, codepoint)) || (format == 12 && Format12(sub, codepoint)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Looks up a format 4 subtable, which holds 16-bit characters only, so higher code points are
    /// refused at once.
    /// </summary>
    private static bool Format4(ReadOnlySpan<byte> t, int cp)
    {
        if (cp > 0xFFFF || t.Length < 14)
        {
            return false;
        }

        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(t[6..]);
        // Four parallel arrays, with 2 padding bytes after the first. With segX2 = 4 they start at
        // 14, 20, 24 and 28, and the table needs 32 bytes.
        int ends = 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        if (ranges + segX2 > t.Length)
        {
            return false;
        }

        for (int s = 0; s < segX2; s += 2)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(t[(ends + s)..]);
            if (cp > end)
            {
                continue;
            }

            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + s)..]);
            // Segments are ordered by end, so the first one ending at or after cp is the only
            // candidate; a start above cp means a gap.
            if (cp < start)
            {
                return false;
            }

            int delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(t[(ranges + s)..]);
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits: 0x4E00 with delta -0x4DFF gives glyph 1. Glyph 0 means
                // missing.
                return ((cp + delta) & 0xFFFF) != 0;
            }

            // rangeOffset counts bytes from its own slot: ranges 28, s 2, rangeOffset 2 and the
            // fourth character of the segment give 28 + 2 + 2 + 6 = 38.
            int at = ranges + s + rangeOffset + (cp - start) * 2;
            return at + 2 <= t.Length && BinaryPrimitives.ReadUInt16BigEndian(t[at..]) != 0;
        }

        return false;
    }

    private static bool Format12(ReadOnlySpan<byte> t, int cp)
    {
        if (t.Length < 16)
        {
            return false;
        }

        long groups = BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
        // The long counter keeps a huge group count from overflowing the offset, and the length
        // test stops at the last whole 12-byte group.
        for (long g = 0; g < groups && 16 + g * 12 + 12 <= t.Length; g++)
        {
            var group = t[(int)(16 + g * 12)..];
            long start = BinaryPrimitives.ReadUInt32BigEndian(group);
            long end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            long glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            if (cp >= start && cp <= end)
            {
                // Glyphs run on from the group's first: start 0x4E00 with glyph 100 gives 105 for
                // 0x4E05.
                return glyph + (cp - start) != 0;
            }
        }

        return false;
    }
}
