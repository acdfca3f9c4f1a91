namespace Sanguo.Game.Data.Saves;

/// <summary>
/// "Settings.json": settings of this installation beside the four saves. Every key is optional, so a player
/// can write the file by hand with only the key they want.
/// </summary>
public class SaveData_Settings : ISaveRecord
{
    /// <summary>The window fills the screen.</summary>
    public bool FullScreen;

    /// <summary>The strategy-video page the 攻略视频 seal opens (http or https); empty opens the in-game guide.</summary>
    public string GuideVideoAddress = string.Empty;

    /// <inheritdoc />
    public bool IsWellFormed() => GuideVideoAddress is not null;
}
