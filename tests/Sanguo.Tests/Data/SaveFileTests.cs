/*
 * Follows save files through their life on disk: first creation, rereading, replacement when
 * broken, failed writes and deletion. Most tests boot the game and then act on the shop file,
 * through its manager or directly through SaveSystem. The broken-file test instead plants its file
 * before the only boot, and the unmovable one uses a save manager of its own without booting.
 * SaveSystem is static and keeps its clock between tests, which is why the fixture resets it
 * before each test and puts the system clock back after.
 */
using System.Text;
using System.Text.Json;
using Sanguo.Engine;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Data;

public sealed class SaveFileTests : SaveFixture
{
    private const string Shop = "ArchiveData_Shop.json";

    /// <summary>
    /// Makes the name of a moved file predictable: 10:15:00 becomes the 101500 at its end.
    /// </summary>
    private sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);

        /// <summary>
        /// GetLocalNow converts through this zone, so local time equals the time above on any
        /// machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    // A name so long that no "….corrupt-…" name beside it is allowed: the broken file cannot be moved aside.
    private sealed class UnmovableSave : BaseSaveManager<SaveData_Other>
    {
        /// <summary>
        /// The name has 240 characters. The suffix ".corrupt-" with its time stamp adds 24, and 264
        /// is over the 255 that common file systems allow, while the name itself still fits.
        /// </summary>
        public override string SaveFileName { get; } = new string('x', 235) + ".json";

        /// <summary>
        /// Volumes of 1 let the test tell an initialized record from an untouched one, whose floats
        /// would be 0.
        /// </summary>
        public override void InitializeData(SaveData_Other data) => data.MusicVolume_BGM = data.MusicVolume_SFX = 1f;
    }

    /// <summary>
    /// The first value only labels the case, and null bytes ask for a directory. Several entries
    /// are well-formed JSON, so it is not enough that the text parses: missing keys and null
    /// entries must be refused too.
    /// </summary>
    public static readonly TheoryData<string, byte[]?> BrokenFiles = new()
    {
        { "garbage bytes", new byte[] { 0xFF, 0xFE, 0x00, 0x13, 0x9C, 0x7B, 0x22 } },
        { "truncated JSON", Encoding.UTF8.GetBytes("{\n  \"shopItems\": [\n    { \"Index\": 1, \"Name\": \"青龙") },
        { "wrong types", Encoding.UTF8.GetBytes("{ \"shopItems\": \"many\", \"currentCoins\": \"ten\" }") },
        { "an empty file", Array.Empty<byte>() },
        { "a null record", Encoding.UTF8.GetBytes("null") },
        { "a missing entry", Encoding.UTF8.GetBytes("{ \"shopItems\": [ null ], \"currentCoins\": 50 }") },
        { "a missing key", Encoding.UTF8.GetBytes("{ \"currentCoins\": 50 }") },
        { "an empty object", Encoding.UTF8.GetBytes("{}") },
        { "a directory in its place", null },
    };

    [Fact]
    public void A_first_start_creates_the_four_files_with_their_initial_content_and_a_second_reads_them_unchanged()
    {
        Boot();

        Assert.All(FileNames, f => Assert.True(File.Exists(PathOf(f)), f));
        using (var other = JsonDocument.Parse(File.ReadAllText(PathOf("ArchiveData_Other.json"))))
        {
            // Compares names, order and values at once. ToString gives "False" for a JSON false
            // and the raw text of a number, so a volume written as 1.0 would fail.
            Assert.Equal(
                new[] { "MusicSoundOff_BGM=False", "MusicSoundOff_SFX=False", "MusicVolume_BGM=1", "MusicVolume_SFX=1" },
                other.RootElement.EnumerateObject().Select(p => p.Name + "=" + p.Value.ToString()));
        }

        Assert.Equal(0, Saves.Shop!.GetData_CurrentCoins());
        Assert.Equal(DataManager.Instance!.SOData_Shop!.ShopItems.Select(i => i.Name), Saves.Shop.GetShopItems().Select(i => i.Name));
        Assert.Equal("Art/Shop/青龙偃月刀", Saves.Shop.GetShopItems()[0].Image!.Path);
        Assert.Equal(DataManager.Instance.SOData_Map!.mapDatas.Count, Saves.Map!.LoadData().maps.Count);
        Assert.Equal(DataManager.Instance.SOData_Achievement!.AchievementDataList.Count, Saves.Achievement!.LoadData().AchievementDataList.Count);
        var first = FileNames.Select(f => File.ReadAllBytes(PathOf(f))).ToArray();

        // Drops the first game, so the second one has to get its records from disk.
        World.Reset();
        Boot();

        Assert.Equal(first, FileNames.Select(f => File.ReadAllBytes(PathOf(f))));
        Assert.Empty(Warnings());
        Assert.Equal(new[] { "[Shop]", "[Map]", "[Achievement]", "[Other]" },
            Enumerable.Range(0, Saves.Transform.ChildCount).Select(i => Saves.Transform.GetChild(i).GameObject.Name));
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_kept_aside_and_replaced_by_the_initial_content_with_one_warning(string kind, byte[]? bytes)
    {
        // Has to be set before Boot, which is when the broken file is renamed.
        SaveSystem.Clock = new FixedClock();
        var path = PathOf(Shop);
        var earlier = path + ".corrupt-20261223-101500";
        // Takes the very name the move would choose, which forces the "-2" ending and shows that
        // an older copy is not overwritten.
        File.WriteAllText(earlier, "kept from an earlier start");
        if (bytes is null)
        {
            // The inner folder makes the directory non-empty, so the check below can tell that its
            // content moved with it.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
        else
        {
            File.WriteAllBytes(path, bytes);
        }

        Boot();

        var aside = earlier + "-2";
        Assert.Equal("kept from an earlier start", File.ReadAllText(earlier));
        if (bytes is null)
        {
            Assert.True(Directory.Exists(Path.Combine(aside, "inside")), kind);
        }
        else
        {
            Assert.Equal(bytes, File.ReadAllBytes(aside));
        }

        var warning = Assert.Single(Warnings());
        Assert.Contains(path, warning);
        Assert.Contains(aside, warning);
        Assert.Equal(0, Saves.Shop!.GetData_CurrentCoins());
        Assert.Equal(DataManager.Instance!.SOData_Shop!.ShopItems.Count, Saves.Shop.GetShopItems().Count);
        Assert.Equal("Menu", World.ActiveScene.Name);
    }

    [Fact]
    public void A_broken_file_that_cannot_be_moved_aside_is_never_overwritten_and_is_reported_once()
    {
        // Must be the same name as UnmovableSave.SaveFileName.
        var path = PathOf(new string('x', 235) + ".json");
        File.WriteAllText(path, "garbage the player may still want");

        var save = new GameObject("Unmovable").AddComponent<UnmovableSave>();
        // The caller still gets an initialized record to play on with. The save and the second
        // load after it must neither touch the file nor warn again.
        var record = save.LoadData();
        save.SaveData(record);
        save.LoadData();

        Assert.Equal(1f, record.MusicVolume_BGM);
        Assert.Equal("garbage the player may still want", File.ReadAllText(path));
        var warning = Assert.Single(Warnings());
        Assert.Contains(path, warning);
        // Just the garbage file itself: no moved copy and no leftover temporary file.
        Assert.Single(Directory.GetFiles(Dir));
    }

    [Fact]
    public void A_read_only_file_is_still_replaced_whole_by_the_next_save()
    {
        Boot();
        // A read-only file normally cannot be opened for writing, so the save only succeeds by
        // putting a new file in its place.
        File.SetAttributes(PathOf(Shop), FileAttributes.ReadOnly);

        Saves.Shop!.SaveCoinCount(42);

        Assert.Equal(42, Saves.Shop.GetData_CurrentCoins());
        Assert.Empty(Warnings());
    }

    [Fact]
    public void A_write_that_cannot_happen_is_reported_once_until_a_write_succeeds_and_the_game_goes_on()
    {
        Boot();
        // Counts the warnings for this one file, so that others cannot upset the numbers.
        string[] Failures() => Warnings().Where(w => w.StartsWith("存档写入失败: " + PathOf(Shop), StringComparison.Ordinal)).ToArray();
        void BreakFolder()
        {
            // With a plain file where the folder was, no path below it can be created, whatever
            // rights the user running the tests has.
            Directory.Delete(Dir, true);
            File.WriteAllText(Dir, "a file where the data folder should be");
        }

        void MendFolder()
        {
            File.Delete(Dir);
            Directory.CreateDirectory(Dir);
        }

        BreakFolder();
        try
        {
            Assert.False(SaveSystem.Save(Shop, new SaveData_Shop { currentCoins = 5 }));
            Assert.False(SaveSystem.Save(Shop, new SaveData_Shop { currentCoins = 6 }));
            // Two failures in a row give one warning.
            Assert.Single(Failures());

            MendFolder();
            // The success makes the next failure worth reporting again, hence two warnings in all
            // at the end.
            Assert.True(SaveSystem.Save(Shop, new SaveData_Shop { currentCoins = 7 }));
            BreakFolder();
            Assert.False(SaveSystem.Save(Shop, new SaveData_Shop { currentCoins = 8 }));
            Assert.Equal(2, Failures().Length);
        }
        finally
        {
            // The fixture's Dispose deletes Dir as a directory, which would fail on the plain
            // file.
            MendFolder();
        }
    }

    [Fact]
    public void A_record_that_cannot_be_written_as_json_is_reported_like_a_failed_write_and_the_file_keeps_its_content()
    {
        Boot();
        const string Other = "ArchiveData_Other.json";
        var before = File.ReadAllText(PathOf(Other));

        // System.Text.Json throws on NaN by default, so this save fails while the record is being
        // turned into text, and the old file must survive that.
        Assert.False(SaveSystem.Save(Other, new SaveData_Other { MusicVolume_BGM = float.NaN }));

        Assert.Contains(Warnings(), w => w.StartsWith("存档写入失败: " + PathOf(Other), StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllText(PathOf(Other)));
    }

    [Fact]
    public void A_deleted_file_is_recreated_from_the_tables_when_read_again()
    {
        Boot();
        // Differs from the initial 0, so reading 0 after the deletion proves that no remembered
        // record was used.
        Saves.Shop!.SaveCoinCount(9);

        SaveSystem.DeleteSaveFile(Shop);

        Assert.False(SaveSystem.SaveFileExists(Shop));
        Assert.Equal(0, Saves.Shop.GetData_CurrentCoins());
        // No save was asked for in between, so reading the coins is what wrote the file again.
        Assert.True(SaveSystem.SaveFileExists(Shop));
    }
}
