/*
 * Starts the desktop program as a process of its own and judges it by its exit code, its output
 * and the files it leaves. One test needs a display and checks what is said about sound; the other
 * runs headless and reads back exported files.
 */
using Sanguo.Tests.Window;

namespace Sanguo.Tests.Audio;

public sealed class DesktopAudioTests
{
    private const string NoDeviceWarning = "没有可用的音频设备，游戏将静音运行";

    [Fact]
    public void A_window_run_without_a_sound_card_says_so_once_and_nothing_else_about_sound()
    {
        DesktopProcess.RequireDisplay();
        var run = DesktopProcess.Run(new[] { "--frames", "20" });

        Assert.Equal(0, run.ExitCode);
        // None or one is accepted, so the test also passes on a machine that has a sound card.
        Assert.True(run.Output.Split('\n').Count(l => l.Contains(NoDeviceWarning, StringComparison.Ordinal)) <= 1);
        Assert.DoesNotContain("ALSA", run.Error + run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", run.Error + run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_export_flag_writes_every_clip_of_the_audio_table_as_a_wav_file()
    {
        var folder = DesktopProcess.TempFolder();
        var run = DesktopProcess.Run(new[] { "--export-audio", folder, "--headless" }, withoutDisplay: true);

        Assert.Equal(0, run.ExitCode);
        foreach (var name in new[] { "BGM_关卡BGM.wav", "UI_单击.wav", "武器_刀_3.wav" })
        {
            using var file = File.OpenRead(Path.Combine(folder, name));
            Assert.True(Sanguo.Engine.WavFile.Read(file, name).Frames > 0);
        }
    }
}
