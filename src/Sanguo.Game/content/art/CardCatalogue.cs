namespace Sanguo.Game.Content.Art;

/// <summary>
/// The cards that get pictures: name, camp (as the card table writes it), the skin of their figure and, for
/// the siege and supply units, the skin of their side machine. The battle's units and the encyclopedia's
/// figures both take their skins from here.
/// </summary>
internal static class CardCatalogue
{
    public readonly record struct Entry(string Name, string Camp, string? Skin, string? SideSkin = null);

    public static readonly IReadOnlyList<Entry> All = new Entry[]
    {
        new("弓兵", "兵", "弓类_弓兵"), new("盾兵", "兵", "盾类_盾兵"), new("长枪兵", "兵", "长戟类_长枪兵_投石兵"),
        new("投石兵", "兵", "长戟类_长枪兵_投石兵", "投石车"), new("后勤兵", "兵", "长戟类_长枪兵_投石兵", "粮草车"), new("粮草车", "兵", "粮草车"),
        new("刘备", "蜀", "双剑_刘备"), new("关羽", "蜀", "长戟类_关羽"), new("张飞", "蜀", "长戟类_张飞"), new("赵云", "蜀", "长戟类_赵云"),
        new("诸葛亮", "蜀", "扇子类_诸葛亮"), new("黄月英", "蜀", "扇子类_黄月英"),
        new("曹操", "魏", "单剑类_曹操"), new("典韦", "魏", "双剑类_典韦"), new("司马懿", "魏", "单剑类_司马懿"), new("甄洛", "魏", "扇子类_甄洛"),
        new("郭嘉", "魏", "扇子类_郭嘉"),
        new("孙权", "吴", "单剑类_孙权"), new("太史慈", "吴", "弓类_太史慈"), new("孙尚香", "吴", "弓类_孙尚香"), new("周瑜", "吴", "扇子类_周瑜"),
        new("孙策", "吴", "长戟类_孙策"),
        new("吕布", "汉", "长戟类_吕布"), new("袁绍", "汉", "单剑类_袁绍"), new("貂蝉", "汉", "琴类_貂蝉"), new("王昭君", "汉", "琴类_王昭君"),
        new("诸葛连弩", "器", null), new("空城计", "器", null), new("传国玉玺", "器", null), new("太平要术", "器", null),
        new("木流牛马", "器", null), new("赤兔马", "器", null), new("青囊书", "器", null), new("拒马", "器", null),
        new("黄巾_长枪兵_锄头", "敌人", "单剑类_黄巾锄头兵"), new("黄巾_长枪兵", "敌人", "长戟类_黄巾_长枪兵_投石兵"),
        new("黄巾_弓兵", "敌人", "弓类_黄巾弓兵"), new("黄巾_投石兵", "敌人", "长戟类_黄巾_长枪兵_投石兵", "投石车"), new("黄巾_盾兵", "敌人", "盾类_黄巾盾兵"),
        new("BOSS张角", "敌人", "大剑类_张角"),
        new("西凉_长枪兵", "敌人", "长戟类_董卓_长枪兵_投石兵"), new("西凉_弓兵", "敌人", "弓类_董卓弓兵"), new("西凉_死士", "敌人", "弓类_董卓蒙面兵"),
        new("西凉_盾兵", "敌人", "盾类_董卓盾兵"), new("西凉_投石兵", "敌人", "长戟类_董卓_长枪兵_投石兵", "投石车"), new("BOSS董卓", "敌人", "大剑类_董卓"),
    };

    private static readonly Dictionary<string, string> _skins = All
        .Where(e => e.Skin is not null)
        .ToDictionary(e => e.Name, e => e.Skin!, StringComparer.Ordinal);

    private static readonly Dictionary<string, string> _sideSkins = All
        .Where(e => e.SideSkin is not null)
        .ToDictionary(e => e.Name, e => e.SideSkin!, StringComparer.Ordinal);

    /// <summary>The skin of the unit skeleton that shows a card, or none (props, unknown names).</summary>
    public static string? SkinOf(string cardName) => _skins.GetValueOrDefault(cardName);

    /// <summary>The skin of a card's side machine (catapult or supply cart), or none for units that have none.</summary>
    public static string? SideSkinOf(string cardName) => _sideSkins.GetValueOrDefault(cardName);

    /// <summary>The camps that have a card frame.</summary>
    public static readonly string[] Camps = { "蜀", "魏", "吴", "汉", "兵", "器", "敌人" };

    /// <summary>The eight props.</summary>
    public static readonly string[] Props = { "诸葛连弩", "空城计", "传国玉玺", "太平要术", "木流牛马", "赤兔马", "青囊书", "拒马" };

    /// <summary>Colour of a card's seal character: its camp, or its side for enemies.</summary>
    public static Engine.Color SealColor(Entry card) => card.Camp != "敌人" ? Ink.Camp(card.Camp)
        : card.Name.StartsWith("黄巾", StringComparison.Ordinal) || card.Name == "BOSS张角" ? Ink.Camp("黄巾") : Ink.Camp("西凉");

    /// <summary>
    /// The large character of a card's seal and the small one of its corner stamp, chosen so that no two seals
    /// of one colour look alike. A name leads with its first character; where another card's name starts with
    /// the same one (孙权, 孙策 and 孙尚香; 诸葛亮 and 诸葛连弩), it leads with its own last character and keeps the
    /// shared one in the corner. An enemy troop leads with its weapon and stamps its side (巾 or 凉) in the corner.
    /// </summary>
    public static (string Lead, string Small) SealCharacters(string name)
    {
        string bare = Bare(name);
        int bar = bare.IndexOf('_');
        if (bar > 0)
        {
            string kind = bare[(bar + 1)..];
            string weapon = kind.Contains('锄') ? "锄" : kind.StartsWith("长枪", StringComparison.Ordinal) ? "枪" : kind[..1];
            return (weapon, bare.StartsWith("黄巾", StringComparison.Ordinal) ? "巾" : "凉");
        }

        bool shared = All.Any(e => e.Name != name && Bare(e.Name).IndexOf('_') < 0 && Bare(e.Name)[0] == bare[0]);
        return shared ? (bare[^1..], bare[..1]) : (bare[..1], bare[^1..]);
    }

    private static string Bare(string name) => name.StartsWith("BOSS", StringComparison.Ordinal) ? name[4..] : name;
}
