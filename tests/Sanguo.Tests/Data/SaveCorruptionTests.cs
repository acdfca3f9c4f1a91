/*
 * Feeds damaged, odd and leftover files to the save system and checks what the next start makes of
 * them. The usual path is to boot once so the game writes its files, tamper with one, clear the
 * log and boot again, then compare the files, the warnings and the loaded values. Corrupt does the
 * tampering on bytes, and Aside finds what the start moved out of the way. Two tests guard the
 * opposite side: intact saves must still load, and a stray temporary file must not cost the player
 * the save beside it.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Sanguo.Game.Data.Saves;

namespace Sanguo.Tests.Data;

/// <summary>
/// Damage a lenient reader would load with a changed meaning: a bit flipped in a key, a value out of range,
/// text that is not UTF-8. Each must make the file a broken one, kept aside and rebuilt with its warning.
/// </summary>
public sealed partial class SaveCorruptionTests : SaveFixture
{
    private const string Map = "ArchiveData_Map.json", Shop = "ArchiveData_Shop.json",
        Achievement = "ArchiveData_Achievement.json", Other = "ArchiveData_Other.json";

    // Each case replaces the first occurrence of a piece of the file as the game wrote it; "<FF>" in the
    // replacement stands for that raw byte.
    public static readonly TheoryData<string, string, string> Corruptions = new()
    {
        // A bit flipped in an inner key: the member would fall back to its default.
        { Map, "\"IsLocked\": true", "\"ISLocked\": true" },
        { Map, "\"MapName\"", "\"M`pName\"" },
        { Shop, "\"IsPurchased\"", "\"IsPurchaseD\"" },
        { Achievement, "\"unlocked_Level_3\"", "\"unlocked_Level_1\"" },
        { Achievement, "\"unlocked_Level_3\"", "\"unlocked_Level_s\"" },
        { Other, "\"MusicVolume_SFX\"", "\"MusicVolume_SFx\"" },
        // A member repeated, or one added that the record does not have.
        { Shop, "\"Price\": 120,", "\"Price\": 120, \"Price\": 0," },
        { Map, "\"IsGetBounty\": false", "\"IsGetBounty\": false, \"IsHidden\": true" },
        { Other, "\"MusicSoundOff_BGM\"", "\"Extra\": 1, \"MusicSoundOff_BGM\"" },
        // Values no game operation can produce.
        { Map, "\"Id\": 2,", "\"Id\": 3," },
        { Map, "\"HighestScore\": 0", "\"HighestScore\": -1" },
        { Map, "\"currentUnlockedMaxLevelIndex\": 0", "\"currentUnlockedMaxLevelIndex\": 64" },
        { Map, "\"颍川\",", "null," },
        { Map, "\"MapName\": \"颍川\"", "\"MapName\": \"\"" },
        { Map, "\"MapName\": \"颍川\"", "\"MapName\": null" },
        { Shop, "\"Price\": 120", "\"Price\": -120" },
        { Shop, "\"currentCoins\": 0", "\"currentCoins\": -8" },
        { Shop, "\"Name\": \"丈八蛇矛\"", "\"Name\": \"青龙偃月刀\"" },
        { Shop, "\"Image\": \"Art/Shop/青龙偃月刀\"", "\"Image\": 5" },
        { Shop, "\"currentCoins\": 0", "\"currentCoins\": 99999999999" },
        { Achievement, "\"currentScore\": 0", "\"currentScore\": -5" },
        { Achievement, "\"levelScore_2\": 50", "\"levelScore_2\": 5" },
        { Achievement, "\"unlocked_Level_1\": false,\n      \"unlocked_Level_2\": false", "\"unlocked_Level_1\": true,\n      \"unlocked_Level_2\": true" },
        { Other, "\"MusicVolume_BGM\": 1", "\"MusicVolume_BGM\": 1e39" },
        // Text that is not UTF-8, or escapes that make no character.
        { Shop, "丈八", "<FF><FE>八" },
        { Map, "涿", "<E6><B6>" },
        { Achievement, "百战百胜", "百战<C0><80>胜" },
        { Other, "MusicSoundOff_SFX", "MusicSoundOff_<ED><A0><80>" },
        { Shop, "\"Description\": \"关羽", "\"Description\": \"\\ud800关羽" },
        // Comments are not part of a save.
        { Other, "{", "{ // edited\n" },
    };

    /// <summary>
    /// Matches exactly two upper-case hex digits in angle brackets, one byte per match; other text
    /// in a replacement is taken literally.
    /// </summary>
    [GeneratedRegex("<([0-9A-F]{2})>")]
    private static partial Regex RawByte();

    /// <summary>
    /// Joins the text before the match, the replacement and the text after it as bytes. A string
    /// could not carry the damage, since encoding the character U+00FF as UTF-8 gives the two bytes
    /// C3 BF, never a lone FF.
    /// </summary>
    private static byte[] Corrupt(byte[] original, string find, string replace)
    {
        var text = Encoding.UTF8.GetString(original);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        // A case whose search text has vanished from the file fails here instead of testing an
        // undamaged file.
        Assert.True(at >= 0, $"\"{find}\" is not in the file");
        var bytes = new List<byte>(Encoding.UTF8.GetBytes(text[..at]));
        // End of the previous marker within the replacement. For "<FF><FE>八" it goes 0, 4, 8: byte
        // FF, byte FE, then the three UTF-8 bytes of the last character.
        int last = 0;
        foreach (Match m in RawByte().Matches(replace))
        {
            bytes.AddRange(Encoding.UTF8.GetBytes(replace[last..m.Index]));
            bytes.Add(Convert.ToByte(m.Groups[1].Value, 16));
            last = m.Index + m.Length;
        }

        bytes.AddRange(Encoding.UTF8.GetBytes(replace[last..]));
        bytes.AddRange(Encoding.UTF8.GetBytes(text[(at + find.Length)..]));
        return bytes.ToArray();
    }

    /// <summary>
    /// Looks for entries of any type, because a directory or a link can be moved aside too, not
    /// just a regular file.
    /// </summary>
    private string[] Aside(string file) => Directory.GetFileSystemEntries(Dir, file + ".corrupt-*");

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void A_corrupted_save_is_kept_aside_and_rebuilt_from_the_tables_with_its_warning(string file, string find, string replace)
    {
        // The data folder starts empty, so this boot writes the files with their initial content.
        Boot();
        var pristine = File.ReadAllBytes(PathOf(file));
        var damaged = Corrupt(pristine, find, replace);
        File.WriteAllBytes(PathOf(file), damaged);
        // Drops what the first boot logged, so the single warning expected below belongs to the
        // second.
        Log.Clear();

        Boot();

        var aside = Assert.Single(Aside(file));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // The first boot saved nothing but initial content, so the rebuilt file has to match it
        // byte for byte.
        Assert.Equal(pristine, File.ReadAllBytes(PathOf(file)));
        var warning = Assert.Single(Warnings());
        Assert.StartsWith("存档无法读取: " + PathOf(file), warning, StringComparison.Ordinal);
        Assert.Contains(aside, warning);
        // A broken save must not stop the start: the game still reaches its menu.
        Assert.Equal("Menu", Sanguo.Engine.World.ActiveScene.Name);
    }

    [Fact]
    public void A_save_as_written_still_loads_and_one_with_a_byte_order_mark_from_an_editor_too()
    {
        Boot();
        Saves.Shop!.SaveCoinCount(300);
        Saves.Shop.SetData_PurchaseShopItem("丈八蛇矛");
        Saves.Map!.SetData_CompleteLevel("涿郡", 40);
        var bytes = File.ReadAllBytes(PathOf(Shop));
        // EF BB BF is the UTF-8 byte order mark, which some editors put at the front of a file.
        File.WriteAllBytes(PathOf(Shop), new byte[] { 0xEF, 0xBB, 0xBF }.Concat(bytes).ToArray());
        Log.Clear();

        Boot();

        Assert.Empty(Warnings());
        // 300 coins less the 120 paid for the item.
        Assert.Equal(180, Saves.Shop!.GetData_CurrentCoins());
        Assert.True(Saves.Shop.GetData_StroeItemData("丈八蛇矛")!.IsPurchased);
        Assert.Equal(40, Saves.Map!.GetData_MapDataByName("涿郡")!.HighestScore);
        Assert.All(FileNames, f => Assert.Empty(Aside(f)));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("too large")]
    public void A_save_that_is_no_small_regular_file_is_refused_at_once_and_kept_aside(string kind)
    {
        // There was no boot before this, so the path is still free for the odd file.
        OddFiles.Make(kind, PathOf(Shop), SaveSystem.MaxFileBytes);

        // Opening a pipe without a writer can block, and /dev/zero never ends, so a reader that
        // does not check first would hang here.
        var watch = Stopwatch.StartNew();
        // Loading only reports the problem; the file stays in place until the boot below moves it.
        var result = SaveSystem.TryLoad<SaveData_Shop>(Shop, out _, out var reason);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"reading took {watch.Elapsed}");
        Assert.Equal(SaveLoadResult.Unreadable, result);
        Assert.NotEmpty(reason);

        Boot();

        var aside = Assert.Single(Aside(Shop));
        // Only the link case tests anything here, as the second half is true for the other kinds.
        // A null LinkTarget would mean something other than the link was moved.
        Assert.True(new FileInfo(aside).LinkTarget is not null || kind != "a link to /dev/zero", "the link itself is moved aside");
        Assert.Contains(aside, Assert.Single(Warnings()));
        Assert.Equal(0, Saves.Shop!.GetData_CurrentCoins());
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_removed_at_start_and_the_save_itself_kept()
    {
        Boot();
        Saves.Shop!.SaveCoinCount(77);
        // JSON cut off in the middle of a key, as a save killed while writing would leave it.
        File.WriteAllText(PathOf(Shop) + ".tmp", "{ \"shopItems\": [ { \"Index\": 1, \"Na");
        // Shows that the clean-up goes by the names of the save files and does not sweep up every
        // .tmp in the folder.
        File.WriteAllText(PathOf("unrelated.tmp"), "not ours");

        Boot();

        Assert.False(File.Exists(PathOf(Shop) + ".tmp"));
        Assert.True(File.Exists(PathOf("unrelated.tmp")));
        Assert.Equal(77, Saves.Shop!.GetData_CurrentCoins());
        Assert.Empty(Warnings());
    }
}
