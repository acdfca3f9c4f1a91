using System.Text;

namespace Sanguo.Game.Data.Csv;

/// <summary>
/// Splits the text of our own table files into lines of cells. Rules: lines end with LF or CRLF; blank lines
/// and lines whose first character is '#' are skipped; cells are separated by commas; a cell may be quoted
/// with double quotes, inside which commas are literal and "" stands for one quote. A cell never spans lines.
/// </summary>
public static class CsvText
{
    /// <summary>The lines of <paramref name="text"/>; malformed lines go to <paramref name="problems"/> instead.</summary>
    public static List<CsvLine> Split(string text, string file, List<CsvProblem> problems)
    {
        var lines = new List<CsvLine>();
        var rawLines = text.Split('\n');
        for (int i = 0; i < rawLines.Length; i++)
        {
            var raw = rawLines[i].EndsWith('\r') ? rawLines[i][..^1] : rawLines[i];
            if (i == 0 && raw.Length > 0 && raw[0] == '\uFEFF')
            {
                raw = raw[1..];
            }

            if (raw.Trim().Length == 0 || raw[0] == '#')
            {
                continue;
            }

            if (TrySplitCells(raw, out var cells, out int badColumn, out string reason))
            {
                lines.Add(new CsvLine(i + 1, cells));
            }
            else
            {
                problems.Add(new CsvProblem(file, i + 1, badColumn, reason + "，该行已跳过"));
            }
        }

        return lines;
    }

    private static bool TrySplitCells(string line, out List<string> cells, out int badColumn, out string reason)
    {
        cells = new List<string>();
        var cell = new StringBuilder();
        int pos = 0;
        while (true)
        {
            cell.Clear();
            int column = cells.Count + 1;
            if (pos < line.Length && line[pos] == '"')
            {
                pos++;
                bool closed = false;
                while (pos < line.Length)
                {
                    char c = line[pos++];
                    if (c != '"')
                    {
                        cell.Append(c);
                    }
                    else if (pos < line.Length && line[pos] == '"')
                    {
                        cell.Append('"');
                        pos++;
                    }
                    else
                    {
                        closed = true;
                        break;
                    }
                }

                if (!closed)
                {
                    badColumn = column;
                    reason = "引号未闭合";
                    return false;
                }

                if (pos < line.Length && line[pos] != ',')
                {
                    badColumn = column;
                    reason = "引号后出现多余字符";
                    return false;
                }
            }
            else
            {
                while (pos < line.Length && line[pos] != ',')
                {
                    if (line[pos] == '"')
                    {
                        badColumn = column;
                        reason = "未加引号的单元格中出现引号";
                        return false;
                    }

                    cell.Append(line[pos++]);
                }
            }

            cells.Add(cell.ToString());
            if (pos >= line.Length)
            {
                badColumn = 0;
                reason = string.Empty;
                return true;
            }

            pos++; // the comma
        }
    }
}
