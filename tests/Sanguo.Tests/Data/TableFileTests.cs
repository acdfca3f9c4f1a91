/*
 * Feeds small hand-written tables to the parsers and checks which rows survive and which problems
 * are reported. Most tests call a parser directly with text and a problem list; one goes through
 * DataTables.Build with files in a temporary folder to see the problems as log warnings. The
 * common rule is that a bad row costs only itself: it is reported by line and column, both counted
 * from 1, and the others load.
 */
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Csv;

namespace Sanguo.Tests.Data;

public sealed class TableFileTests
{
    /// <summary>
    /// The name hides System.IO.File inside this class, which is why the file calls below are
    /// written out in full.
    /// </summary>
    private const string File = "Data/SOData/SOData_Shop.csv";
    private const string Header = "Index,Name,Price,Description,IsPurchased,Image";

    public TableFileTests() => World.Reset();

    /// <summary>
    /// Each case spoils row 2 in one way. The column is the cell at fault; for the row with five
    /// cells it is 6, the first one missing.
    /// </summary>
    [Theory]
    [InlineData("2,剑,12,说明,false", 6, "应有 6 个单元格")]
    [InlineData("2,剑,十二,说明,false,Art/Shop/剑", 3, "Price: 不是整数")]
    [InlineData("2,剑,12,说明,maybe,Art/Shop/剑", 5, "IsPurchased: 不是 true/false")]
    [InlineData("2,剑,12,\"说明,false,Art/Shop/剑", 4, "引号未闭合")]
    [InlineData("2,剑,12,说明,false,../../etc/passwd", 6, "资源路径无效")]
    [InlineData("2,,12,说明,false,Art/Shop/剑", 2, "商品名称为空")]
    [InlineData("2,刀,5,重名,false,Art/Shop/刀", 2, "重复的 Name")]
    [InlineData("2,剑,-1,说明,false,Art/Shop/剑", 3, "价格不能为负")]
    public void A_bad_row_is_reported_with_line_and_column_and_the_other_rows_still_load(string badRow, int column, string reason)
    {
        var text = Header + "\r\n1,刀,10,\"锋利, 且\"\"快\"\"\",false,Art/Shop/刀\r\n" + badRow + "\r\n3,盾,7,坚固,true,\r\n";
        var problems = new List<CsvProblem>();

        var shop = TableParsers.Shop(text, File, problems);

        Assert.Equal(new[] { "刀", "盾" }, shop.ShopItems.Select(i => i.Name));
        Assert.Equal("锋利, 且\"快\"", shop.ShopItems[0].Description);
        Assert.Equal("Art/Shop/刀", shop.ShopItems[0].Image!.Path);
        Assert.True(shop.ShopItems[1].IsPurchased);
        var problem = Assert.Single(problems);
        Assert.Equal((File, 3, column), (problem.File, problem.Line, problem.Column));
        Assert.Contains(reason, problem.Reason);
    }

    [Fact]
    public void Header_faults_are_reported_and_the_rows_still_load()
    {
        var problems = new List<CsvProblem>();

        // Columns are found by header name, as Name stands first here and not second. The comment
        // line and the blank line give no row, and the unknown third column does not stop the
        // load.
        var shop = TableParsers.Shop("Name,Price,Colour\n# a comment line\n\n刀,10,red", File, problems);

        var item = Assert.Single(shop.ShopItems);
        Assert.Equal(("刀", 10), (item.Name, item.Price));
        Assert.Contains(problems, p => p.Line == 1 && p.Column == 3 && p.Reason.Contains("未知列 \"Colour\""));
        Assert.Contains(problems, p => p.Reason.Contains("缺少列 \"Description\""));
    }

    [Fact]
    public void A_table_factory_logs_each_problem_as_a_warning_and_builds_from_the_sound_rows()
    {
        var root = Path.Combine(Path.GetTempPath(), "sanguo-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Data", "SOData"));
        // The second row has an invalid boolean and is skipped, so the first row then points to 乙,
        // which was dropped, and to 丙, which never existed.
        System.IO.File.WriteAllText(Path.Combine(root, "Data", "SOData", "SOData_Map.csv"),
            "Id,MapName,NextMaps,IsLocked,IsUnlock,IsComplete,HighestScore,IsGetBounty\n1,甲,乙|丙,false,true,false,0,false\n2,乙,,yes,false,false,0,false");
        var oldRoot = Resources.RootFolder;
        // RootFolder is static, so it is put back in the finally block; otherwise later tests
        // would look for tables in a deleted folder.
        Resources.RootFolder = root;
        try
        {
            using var log = new LogCapture();

            var map = DataTables.Build(DataTables.Map, TableParsers.Map);

            Assert.Equal("甲", Assert.Single(map!.mapDatas).MapName);
            Assert.Equal(
                new[]
                {
                    "数据表错误: Data/SOData/SOData_Map.csv 第3行 第4列: IsLocked: 不是 true/false \"yes\"，该行已跳过",
                    "数据表错误: Data/SOData/SOData_Map.csv 第2行 第3列: 后续地图 \"乙\" 不存在（完成时跳过）",
                    "数据表错误: Data/SOData/SOData_Map.csv 第2行 第3列: 后续地图 \"丙\" 不存在（完成时跳过）",
                },
                log.Texts(LogKind.Warning));
            Assert.Null(DataTables.Build("Data/SOData/NoSuchTable", TableParsers.Map));
        }
        finally
        {
            Resources.RootFolder = oldRoot;
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void The_runtime_level_loader_skips_bad_and_blank_lines_instead_of_aborting()
    {
        var problems = new List<CsvProblem>();
        var text = "h\r\n1,a,0,0,0,0,0,0,0,0,0,0,0,0\r\n2,b,0,0\r\n3,c,0,0,0,0,0,0,0,0,0,0,0,-1\r\n1,d,0,0,0,0,0,0,0,0,0,0,0,0\r\n4,e,0,0,0,0,0,0,0,0,0,0,0,0\r\n";

        var level = TableParsers.Level(text, "Data/CSV/关卡数据.csv", problems);

        Assert.Equal(new[] { 1, 4 }, level.Level_Data_List.Select(r => r.level_ID));
        Assert.Equal(new[] { (3, 5), (4, 3), (5, 1) }, problems.Select(p => (p.Line, p.Column)));
    }
}
