namespace Sanguo.Game.Data;

/// <summary>One level: its number, name and the count of each enemy kind in its wave.</summary>
public class Level_Data
{
    public int level_ID;
    public string level_name = string.Empty;
    public int S_黄巾_长枪兵_锄头;
    public int S_黄巾_长枪兵;
    public int S_黄巾_弓兵;
    public int S_黄巾_投石兵;
    public int S_黄巾_盾兵;
    public int S_西凉_长枪兵;
    public int S_西凉_弓兵;
    public int S_西凉_死士;
    public int S_西凉_盾兵;
    public int S_西凉_投石兵;
    public int BOSS张角;
    public int BOSS董卓;
    public int R_树林地块数量;
    public int R_营帐地块数量;
    public int R_村镇地块数量;
}
