using Sanguo.Engine;

namespace Sanguo.Game.Data.Saves;

/// <summary>
/// "Settings.json": settings of this installation beside the four saves. Every key is optional, so a player
/// can write the file by hand with only the key they want; otherwise it is read as strictly as a save.
/// </summary>
[OptionalMembers]
public class SaveData_Settings : ISaveRecord
{
    /// <summary>The window fills the screen.</summary>
    public bool FullScreen;

    /// <summary>The strategy-video page the 攻略视频 seal opens (http or https); empty opens the in-game guide.</summary>
    public string GuideVideoAddress = string.Empty;

    /// <summary>Any address is kept: the seal opens only http and https ones and says so of the rest.</summary>
    public string? FindFault() => new SaveCheck().That(GuideVideoAddress is not null, "GuideVideoAddress 为空（null）").Fault;
}
