namespace Sanguo.Desktop.Cli;

/// <summary>The usage text printed by --help and on a bad command line.</summary>
public static class Usage
{
    /// <summary>The full text.</summary>
    public const string Text =
"""
用法: sanguo [选项]

  --headless            不开窗口，连续运行引擎帧（不调用图形库）
  --frames N            运行 N 个引擎帧后退出（每秒 60 帧）
  --seconds S           运行 S 秒的引擎帧后退出（至少一帧，1/60 秒）
  --screenshot PATH     退出前把最后一帧保存为 PNG（仅窗口模式）
  --seed N              随机种子
  --data-dir DIR        存档与日志目录（默认 $XDG_DATA_HOME/sanguo-qizhen）
  --script FILE         按脚本输入鼠标与按键（wait/move/click/drag/key/screenshot/quit）
  --stage FILE          战斗开场时把文件中的单位摆上棋盘（每行: hero|enemy 名称 X Z [等级]）
  --speed X             窗口模式的时钟倍速（0 < X ≤ 64）
  --autoplay            自动游玩
  --monkey S            随机操作测试：按 --seed 的种子随机点击、拖动、滚轮、按键、改窗口尺寸 S 秒
  --bench               运行性能测试
  --gallery PATH        把所有美术资源画到一张图里
  --export-audio DIR    把所有合成音效导出为 WAV
  --font FILE           使用指定字体文件（也可用环境变量 SANGUO_FONT）
  --help                显示本说明

退出码: 0 正常, 1 运行失败（如无可用字体）, 2 命令行错误, 3 功能尚未提供
""";
}
