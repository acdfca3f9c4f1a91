using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Saves;

// Saves the four save files in a loop until killed; the crash test kills it at random moments.
// Every record written carries one counter in its numbers (map ids and the unlocked-map index excepted:
// they must stay valid), so a torn file is easy to spot.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Sanguo.SaveProbe DATA_DIR");
    return 2;
}

Application.DataDirectory = args[0];
int n = SaveSystem.Load<SaveData_Shop>("ArchiveData_Shop.json")?.currentCoins ?? 0;
bool announced = false;
while (true)
{
    n++;
    SaveSystem.Save("ArchiveData_Shop.json", ProbeRecords.Shop(n));
    SaveSystem.Save("ArchiveData_Map.json", ProbeRecords.Map(n));
    SaveSystem.Save("ArchiveData_Achievement.json", ProbeRecords.Achievement(n));
    SaveSystem.Save("ArchiveData_Other.json", ProbeRecords.Other(n));
    if (!announced)
    {
        Console.WriteLine("saving");
        Console.Out.Flush();
        announced = true;
    }
}

/// <summary>Records whose every number is the counter n.</summary>
public static class ProbeRecords
{
    private const int Rows = 150;
    private static readonly string Filler = new('卷', 40);

    public static SaveData_Shop Shop(int n)
    {
        var data = new SaveData_Shop { currentCoins = n };
        for (int i = 0; i < Rows; i++)
        {
            data.shopItems.Add(new ShopItemData { Index = n, Name = "物" + i, Price = n, Description = Filler });
        }

        return data;
    }

    public static SaveData_Map Map(int n)
    {
        var data = new SaveData_Map();
        for (int i = 0; i < Rows; i++)
        {
            data.maps.Add(new GameMapData("图" + i, new List<string> { Filler }) { Id = i, HighestScore = n });
        }

        return data;
    }

    public static SaveData_Achievement Achievement(int n)
    {
        var data = new SaveData_Achievement();
        for (int i = 0; i < Rows; i++)
        {
            data.AchievementDataList.Add(new AchievementData { Index = n, Name = "成" + i, Description = Filler, currentScore = n });
        }

        return data;
    }

    public static SaveData_Other Other(int n) => new() { MusicVolume_BGM = n, MusicVolume_SFX = n };
}
