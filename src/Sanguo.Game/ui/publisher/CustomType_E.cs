namespace Sanguo.Game.UI.Publisher;

/// <summary>Advertisement templates of the publisher's service.</summary>
public enum CustomType_E
{
    正常模板 = 0,
    设置签到 = 1,
    结算模板 = 2,
    自弹模板 = 3,
    其他模板 = 4,
}
