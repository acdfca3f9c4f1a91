/*
 * Checks how level rows are read from CSV text: line ends, surplus cells, bad lines, repeated
 * imports and missing text. Most tests attach the text to a fresh table and run UpdateData, then
 * read Level_Data_List.
 */
using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Tests.Data;

public sealed class LevelImportTests
{
    private const string Header = "id,name,a,b,c,d,e,zj,f,g,h,i,j,dz";

    public LevelImportTests() => World.Reset();

    private static SOData_Level Import(string text)
    {
        var table = new SOData_Level { CSVDataFile = new TextAsset("t", text) };
        table.UpdateData();
        return table;
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Two_data_lines_give_two_rows_in_order_with_either_line_end(string eol)
    {
        var text = Header + eol + "1,黄巾一,1,2,3,4,5,6,7,8,9,10,11,12" + eol + "2,黄巾二,0,0,0,0,0,1,0,0,0,0,0,0";

        var rows = Import(text).Level_Data_List;

        Assert.Equal(new[] { 1, 2 }, rows.Select(r => r.level_ID));
        Assert.Equal(new[] { "黄巾一", "黄巾二" }, rows.Select(r => r.level_name));
        // Cells map by position: the eighth is BOSS张角, the ninth S_西凉_长枪兵 and the fourteenth
        // BOSS董卓. The forest tile count has no cell and stays 0.
        Assert.Equal(6, rows[0].BOSS张角);
        Assert.Equal(7, rows[0].S_西凉_长枪兵);
        Assert.Equal(12, rows[0].BOSS董卓);
        Assert.Equal(0, rows[0].R_树林地块数量);
    }

    [Fact]
    public void A_line_with_twenty_cells_uses_the_first_fourteen()
    {
        var rows = Import(Header + "\n3,多,1,1,1,1,1,1,1,1,1,1,1,9,x,y,z,w,v,u").Level_Data_List;

        Assert.Equal(9, Assert.Single(rows).BOSS董卓);
    }

    [Theory]
    [InlineData("2,短,1,1,1,1,1,1", 9)]
    [InlineData("2,坏,1,1,one,1,1,1,1,1,1,1,1,1", 5)]
    [InlineData("", 2)]
    public void A_bad_line_aborts_the_import_there_and_keeps_the_rows_before_it(string badLine, int column)
    {
        var table = new SOData_Level
        {
            CSVDataFile = new TextAsset("t", Header + "\n1,好,0,0,0,0,0,0,0,0,0,0,0,0\n" + badLine + "\n4,后,0,0,0,0,0,0,0,0,0,0,0,0"),
        };

        // Calls the import step directly, so that the exception itself can be examined.
        var error = Assert.Throws<LevelImportException>(table.ImportDataFromCSV);

        Assert.Equal((3, column), (error.Line, error.Column));
        Assert.Equal(1, Assert.Single(table.Level_Data_List).level_ID);
    }

    [Fact]
    public void Importing_twice_gives_the_same_rows_not_twice_as_many()
    {
        var table = new SOData_Level { CSVDataFile = new TextAsset("t", Header + "\n1,a,0,0,0,0,0,0,0,0,0,0,0,0\n2,b,0,0,0,0,0,0,0,0,0,0,0,0") };

        table.UpdateData();
        table.UpdateData();

        Assert.Equal(new[] { 1, 2 }, table.Level_Data_List.Select(r => r.level_ID));
    }

    [Fact]
    public void Without_attached_text_the_import_logs_both_lines_and_leaves_the_table_unchanged()
    {
        var table = new SOData_Level();
        // A row put in beforehand shows that the list is not cleared when there is nothing to
        // import.
        table.Level_Data_List.Add(new Level_Data { level_ID = 7 });
        using var log = new LogCapture();

        table.UpdateData();

        Assert.Equal(7, Assert.Single(table.Level_Data_List).level_ID);
        Assert.Equal(
            new[] { (LogKind.Error, "未能加载 CSV 文件，请检查路径和文件名称是否正确！"), (LogKind.Warning, "No CSV file assigned.") },
            log.Entries.Select(e => (e.Kind, e.Text)));
    }

    [Fact]
    public void Other_tables_ignore_attached_text_on_update()
    {
        // The text holds a plausible data row, so an empty list means that it was not read at all.
        var table = new SOData_Card { CSVDataFile = new TextAsset("t", "Id,Name\n1,x") };
        using var log = new LogCapture();

        table.UpdateData();

        Assert.Empty(table.CardDataList);
        Assert.Empty(log.Entries);
    }
}
